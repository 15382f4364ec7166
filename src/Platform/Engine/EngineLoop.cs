namespace Platform.Engine;

/// <summary>
/// The engine's share of a frame, in phases the host calls in order:
/// <see cref="BeginFrame"/> (time, input), <see cref="RunFixedSteps"/>, <see cref="Update"/>,
/// <see cref="StepRoutines"/>, <see cref="LateUpdate"/>, (drawing), <see cref="EndFrame"/>.
/// The host slots the framework, tweens and timers between them; <see cref="Frame"/> runs them all back to back.
/// Behaviours are called in creation order; objects created during a phase get Start before their first update.
/// </summary>
public static class EngineLoop
{
    private static double _fixedAccumulator;

    /// <summary>Runs after the behaviours' FixedUpdate in each fixed step (the physics world steps here).</summary>
    public static event Action? FixedStepped;

    /// <summary>Runs after the behaviours' Update (animation, navigation, particles advance here).</summary>
    public static event Action? Updated;

    /// <summary>Runs after the behaviours' LateUpdate.</summary>
    public static event Action? LateUpdated;

    /// <summary>Runs when a frame opens, after time has advanced and input was read.</summary>
    public static event Action? FrameBegun;

    /// <summary>
    /// Runs at the end of <see cref="Reset"/>, after every object was destroyed: subsystems with registries of their
    /// own (physics, navigation) clear them here, so nothing else has to know they exist.
    /// </summary>
    public static event Action? Resetting;

    /// <summary>At most this many fixed steps run in one frame, so a long stall cannot snowball.</summary>
    public static int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>Destroys every object and clears the registries (then <see cref="Resetting"/>); the scene list starts over with an empty default scene.</summary>
    public static void Reset()
    {
        World.Reset();
        SceneManager.Reset();
        Camera.ResetRegistry();
        RenderRegistry.Reset();
        RenderSettings.Reset();
        AudioSource.ResetState();
        AudioListener.ResetState();
        Input.Reset();
        Application.Reset();
        _fixedAccumulator = 0;
        Time.InFixedStep = false;
        Resetting?.Invoke();
    }

    /// <summary>Opens a frame that lasted <paramref name="unscaledDelta"/> seconds.</summary>
    public static void BeginFrame(float unscaledDelta)
    {
        Time.BeginFrame(unscaledDelta);
        Input.BeginFrame(Platform.Backend.Backends.Input);
        FrameBegun?.Invoke();
    }

    /// <summary>Runs as many fixed steps as the game time of this frame calls for; returns how many ran.</summary>
    public static int RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f) return 0;
        _fixedAccumulator += Time.DeltaTime;
        int count = 0;
        while (_fixedAccumulator + 1e-7 >= step && count < MaxFixedStepsPerFrame)
        {
            FixedUpdate();
            _fixedAccumulator -= step;
            count++;
        }
        if (count == MaxFixedStepsPerFrame && _fixedAccumulator > step) _fixedAccumulator = 0;
        return count;
    }

    /// <summary>One fixed step: pending Starts, FixedUpdate of every live behaviour, then <see cref="FixedStepped"/>.</summary>
    public static void FixedUpdate()
    {
        RunPendingStarts();
        Time.InFixedStep = true;
        try
        {
            int count = World.BehaviourSlotCount;
            for (int i = 0; i < count; i++)
            {
                MonoBehaviour? b = World.BehaviourAt(i);
                if (b is not null && b.IsLive && b.IsStarted) b.RunFixedUpdate();
            }
            FixedStepped?.Invoke();
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    /// <summary>Pending Starts, then Update of every live behaviour, then <see cref="Updated"/>.</summary>
    public static void Update()
    {
        RunPendingStarts();
        int count = World.BehaviourSlotCount;
        for (int i = 0; i < count; i++)
        {
            MonoBehaviour? b = World.BehaviourAt(i);
            if (b is not null && b.IsLive && b.IsStarted) b.RunUpdate();
        }
        Updated?.Invoke();
    }

    /// <summary>Resumes every routine whose wait is over, in start order (each at most once per frame).</summary>
    public static void StepRoutines()
    {
        int count = World.RoutineSlotCount;
        for (int i = 0; i < count; i++) World.RoutineAt(i)?.StepIfDue();
    }

    /// <summary>LateUpdate of every live, started behaviour, then <see cref="LateUpdated"/>; then particles and trails move on.</summary>
    public static void LateUpdate()
    {
        int count = World.BehaviourSlotCount;
        for (int i = 0; i < count; i++)
        {
            MonoBehaviour? b = World.BehaviourAt(i);
            if (b is not null && b.IsLive && b.IsStarted) b.RunLateUpdate();
        }
        LateUpdated?.Invoke();
        RenderRegistry.Advance();
    }

    /// <summary>
    /// Resumes routines waiting for the end of the frame, brings the audio backend up to date, then destroys what was
    /// destroyed this frame.
    /// </summary>
    public static void EndFrame()
    {
        AudioSource.UpdateAll(Time.UnscaledDeltaTime);
        int count = World.RoutineSlotCount;
        for (int i = 0; i < count; i++) World.RoutineAt(i)?.StepAtEndOfFrame();
        World.ProcessDestroys();
    }

    /// <summary>A whole engine frame with nothing in between (tests, tools).</summary>
    public static void Frame(float unscaledDelta)
    {
        BeginFrame(unscaledDelta);
        RunFixedSteps();
        Update();
        StepRoutines();
        LateUpdate();
        EndFrame();
    }

    /// <summary>Tells every live behaviour the application was paused (true) or resumed (false).</summary>
    public static void NotifyApplicationPause(bool paused)
    {
        int count = World.BehaviourSlotCount;
        for (int i = 0; i < count; i++)
        {
            MonoBehaviour? b = World.BehaviourAt(i);
            if (b is not null && b.IsLive) b.RunApplicationPause(paused);
        }
    }

    /// <summary>Tells every live behaviour the application is quitting.</summary>
    public static void NotifyApplicationQuit()
    {
        int count = World.BehaviourSlotCount;
        for (int i = 0; i < count; i++)
        {
            MonoBehaviour? b = World.BehaviourAt(i);
            if (b is not null && b.IsLive) b.RunApplicationQuit();
        }
    }

    private static void RunPendingStarts()
    {
        // Starts may create behaviours; those start in the same pass.
        for (int i = 0; i < World.BehaviourSlotCount; i++)
        {
            MonoBehaviour? b = World.BehaviourAt(i);
            if (b is not null && b.IsLive && !b.IsStarted) b.RunStart();
        }
    }
}
