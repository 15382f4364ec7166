namespace Platform.Backend;

/// <summary>
/// The backends the engine talks to. Headless ones are in place until the host installs real ones;
/// <see cref="UseHeadless"/> puts fresh headless ones back (tests, --headless).
/// </summary>
public static class Backends
{
    public static IWindowBackend Window { get; set; } = new HeadlessWindow();

    public static IInputBackend Input { get; set; } = new ScriptedInput();

    public static IAudioBackend Audio { get; set; } = new SilentAudio();

    public static IDrawBackend Draw { get; set; } = new NullDraw();

    public static void UseHeadless()
    {
        Window = new HeadlessWindow();
        Input = new ScriptedInput();
        Audio = new SilentAudio();
        Draw = new NullDraw();
    }
}
