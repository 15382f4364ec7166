namespace Platform.Engine;

/// <summary>
/// Frame time seen by everything in the game. The host advances it once per frame
/// (<see cref="BeginFrame"/>); game time stands still while <see cref="TimeScale"/> is 0,
/// unscaled and real time keep running.
/// </summary>
public static class Time
{
    private static float _timeScale = 1f;

    public static IClock Clock { get; private set; } = new SystemClock();

    /// <summary>Multiplier of game time; 0 pauses game time.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    private static float _deltaTime;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    /// <summary>Scaled frame time smoothed over recent frames.</summary>
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>True while the engine runs a fixed step (physics and FixedUpdate).</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>Seconds of this frame regardless of the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public static double GameTime { get; private set; }

    /// <summary>Unscaled seconds since start-up, summed frame by frame.</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up, read from the clock.</summary>
    public static double RealtimeSinceStartup => Clock.RealSeconds - _startReal;

    /// <summary>The fixed step of the physics world.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    public static int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 means as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    private static double _startReal;

    /// <summary>Starts the time base over on a clock (the host calls this once; tests call it per test).</summary>
    public static void Reset(IClock clock)
    {
        Clock = clock;
        _startReal = clock.RealSeconds;
        _timeScale = 1f;
        _deltaTime = 0f;
        SmoothDeltaTime = 0f;
        InFixedStep = false;
        UnscaledDeltaTime = 0f;
        GameTime = 0;
        UnscaledTime = 0;
        FrameCount = 0;
    }

    /// <summary>Opens a frame that lasted <paramref name="unscaledDelta"/> seconds.</summary>
    public static void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        _deltaTime = unscaledDelta * _timeScale;
        SmoothDeltaTime = FrameCount == 0 ? _deltaTime : SmoothDeltaTime + (_deltaTime - SmoothDeltaTime) * 0.2f;
        UnscaledTime += unscaledDelta;
        GameTime += _deltaTime;
        FrameCount++;
    }
}
