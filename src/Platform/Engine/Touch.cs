namespace Platform.Engine;

/// <summary>One finger on the screen (the desktop's pointer acts as finger 0).</summary>
public struct Touch
{
    public int FingerId { get; set; }

    /// <summary>Pixels from the bottom-left corner.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame in pixels.</summary>
    public Vector2 DeltaPosition { get; set; }

    public float DeltaTime { get; set; }

    public int TapCount { get; set; }

    public TouchPhase Phase { get; set; }
}
