namespace Platform.Engine;

/// <summary>
/// Advances every live animator once per frame, after the behaviours' Update: normal animators by game time (frozen at
/// time scale 0), unscaled ones by frame time. The host either calls <see cref="UpdateAll"/> itself or
/// <see cref="AttachToEngineLoop"/> once, which runs it on <see cref="EngineLoop.Updated"/> with the engine's clocks.
/// </summary>
public static class AnimatorSystem
{
    private static readonly List<Animator?> Animators = new();
    private static bool _updating;
    private static bool _holes;
    private static bool _attached;

    /// <summary>Live (enabled, on an active object) animators.</summary>
    public static int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < Animators.Count; i++)
            {
                if (Animators[i] is not null) count++;
            }
            return count;
        }
    }

    public static void UpdateAll(float gameDeltaTime, float unscaledDeltaTime)
    {
        _updating = true;
        try
        {
            // Animators enabled during the pass join it; ones disabled leave a hole filled afterwards.
            for (int i = 0; i < Animators.Count; i++)
            {
                Animator? animator = Animators[i];
                if (animator is null || animator.IsDestroyed) continue;
                float delta = animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : gameDeltaTime;
                try
                {
                    animator.Update(delta);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        finally
        {
            _updating = false;
            if (_holes) Compact();
        }
    }

    /// <summary>Runs <see cref="UpdateAll"/> with <see cref="Time.DeltaTime"/> and <see cref="Time.UnscaledDeltaTime"/> after every engine Update.</summary>
    public static void AttachToEngineLoop()
    {
        if (_attached) return;
        _attached = true;
        EngineLoop.Updated += UpdateFromEngineTime;
    }

    public static void DetachFromEngineLoop()
    {
        if (!_attached) return;
        _attached = false;
        EngineLoop.Updated -= UpdateFromEngineTime;
    }

    private static void UpdateFromEngineTime() => UpdateAll(Time.DeltaTime, Time.UnscaledDeltaTime);

    internal static void Register(Animator animator)
    {
        if (animator.SystemSlot >= 0) return;
        animator.SystemSlot = Animators.Count;
        Animators.Add(animator);
    }

    internal static void Unregister(Animator animator)
    {
        int slot = animator.SystemSlot;
        if (slot < 0) return;
        animator.SystemSlot = -1;
        if (slot >= Animators.Count || Animators[slot] != animator) return;
        Animators[slot] = null;
        _holes = true;
        if (!_updating) Compact();
    }

    private static void Compact()
    {
        int write = 0;
        for (int read = 0; read < Animators.Count; read++)
        {
            Animator? a = Animators[read];
            if (a is null) continue;
            a.SystemSlot = write;
            Animators[write++] = a;
        }
        Animators.RemoveRange(write, Animators.Count - write);
        _holes = false;
    }
}
