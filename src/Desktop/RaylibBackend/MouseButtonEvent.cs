namespace Desktop.RaylibBackend;

/// <summary>
/// One press or release as GLFW reported it, with the cursor where Raylib saw it at that moment
/// (window pixels, top-left origin) and Raylib's clock in seconds.
/// </summary>
public readonly record struct MouseButtonEvent(int Button, bool Pressed, float X, float Y, double Time);
