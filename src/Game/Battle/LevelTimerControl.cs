using Platform.Timers;

namespace Korvane;

/// <summary>
/// The named one-shot game-time timers of a battle: paused and resumed with the pause screen, all
/// cancelled when the battle ends. Reusing a name replaces that timer.
/// </summary>
public sealed class LevelTimerControl : SingletonPattern<LevelTimerControl>
{
    private readonly TimerService m_TimerService;

    private LevelTimerControl()
        : this(TimerService.Default)
    {
    }

    /// <summary>For tests: timers on a service of their own.</summary>
    internal LevelTimerControl(TimerService timerService)
    {
        m_TimerService = timerService;
    }

    /// <summary>Timers by name; a finished timer keeps its entry until the name is reused or the map is cleared.</summary>
    public Dictionary<string, Timer> LevelTimerDic { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// A negative (or NaN) time runs the action at the next tick: the old timer is already cancelled by then,
    /// so refusing the new one would leave the name with no timer at all.
    /// </summary>
    public void AddLevelTimer(string str, float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(str);
        ArgumentNullException.ThrowIfNull(action);
        if (!(time >= 0f)) time = 0f;
        if (LevelTimerDic.TryGetValue(str, out Timer? old)) old.Cancel();
        LevelTimerDic[str] = m_TimerService.Register(time, action);
    }

    public void CancelOneLevelTimer(string str)
    {
        if (!LevelTimerDic.Remove(str, out Timer? timer)) return;
        timer.Cancel();
    }

    public void PauseAllLevelTimer()
    {
        foreach (Timer timer in LevelTimerDic.Values) timer.Pause();
    }

    public void ResumeAllLevelTimer()
    {
        foreach (Timer timer in LevelTimerDic.Values) timer.Resume();
    }

    public void CancelAllLevelTimer()
    {
        foreach (Timer timer in LevelTimerDic.Values) timer.Cancel();
        LevelTimerDic.Clear();
    }
}
