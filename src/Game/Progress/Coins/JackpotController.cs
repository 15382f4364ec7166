using Platform.Timers;

namespace Korvane;

/// <summary>
/// The coin pool of the main screen: a looped 6 s cycle on game time adds one cycle's coins until 80 cycles are
/// reached. Time spent with the game closed adds nothing; the count and the coins are kept in the record.
/// </summary>
public sealed class JackpotController : SingletonPattern<JackpotController>
{
    public const int CycleSeconds = 6;

    private readonly int _maxCycles = 80;
    private readonly int _cyclesTime = CycleSeconds;
    private int _curCycles;
    private int _curCacheCoin;
    private bool _isPopForm;
    private Timer? timer_cycles;

    private JackpotController()
    {
    }

    public void InitOnlineRevenue()
    {
        _curCycles = PlayerDataHelper.Instance.GetInt(PersistedKeys.GlodPoolTimes, 0);
        _curCacheCoin = PlayerDataHelper.Instance.GetInt(PersistedKeys.CurGlodPool, 0);
    }

    public void SaveOnlineRevenue()
    {
        PlayerDataHelper.Instance.SetInt(PersistedKeys.GlodPoolTimes, _curCycles);
        PlayerDataHelper.Instance.SetInt(PersistedKeys.CurGlodPool, _curCacheCoin);
    }

    /// <summary>Starts the cycle timer; only the first call of a run does anything.</summary>
    public void StartTimerCycles()
    {
        if (timer_cycles is not null && !timer_cycles.IsDone) return;
        FireOnline(IsMaxCycles());
        timer_cycles = TimerService.Default.Register(_cyclesTime, TimerOutCycles, isLooped: true);
        if (IsMaxCycles()) timer_cycles.Pause();
    }

    public void TimerOutCycles()
    {
        if (!IsMaxCycles())
        {
            AddCycles();
            return;
        }

        timer_cycles?.Pause();
        FireOnline(true);
    }

    /// <summary>
    /// One cycle. The count is raised before the coins are added, so the cycle that reaches 80 adds none:
    /// a full pool holds 79 cycles' coins.
    /// </summary>
    public void AddCycles()
    {
        int next = _curCycles + 1;
        _curCycles = Math.Min(next, _maxCycles);
        if (next >= _maxCycles) timer_cycles?.Pause();
        AddCurCacheCoin();
        FireOnline(IsMaxCycles());
        GameController.Event?.Fire(this, OnlineViewRefreshEventArgs.Create());
    }

    public void AddCurCacheCoin()
    {
        if (IsMaxCycles()) return;
        _curCacheCoin += (int)(GetSecondCoin() * _cyclesTime);
    }

    /// <summary>One 120th of the level coin unit per second, in single precision.</summary>
    public float GetSecondCoin()
    {
        int unit = (int)LevelAwardControl.Instance.GetNewLevelTotalReward();
        return unit * 0.25f / 30f;
    }

    public float GetCyclesProgress() => _curCycles / (float)_maxCycles;

    public int GetCurCacheCoin() => _curCacheCoin;

    public int GetCurCycles() => _curCycles;

    public bool IsMaxCycles() => _curCycles == _maxCycles;

    public bool IsShowForm() => _curCycles >= _maxCycles / 4;

    public bool IsPopForm() => _curCycles > (int)(_maxCycles * 0.75f) && !_isPopForm;

    public void SetPopForm(bool temp) => _isPopForm = temp;

    /// <summary>Empties the pool and resumes a paused timer; credits nothing (the caller pays what it read as a coin burst).</summary>
    public void CollectResetTimer()
    {
        _curCycles = 0;
        _curCacheCoin = 0;
        FireOnline(false);
        timer_cycles?.Resume();
        _isPopForm = false;
    }

    public void ResetCycles() => _curCycles = 0;

    public void ResetCacheCoin() => _curCacheCoin = 0;

    public void PauseCollectTimer() => timer_cycles?.Pause();

    public void ResumeCollectTimer() => timer_cycles?.Resume();

    internal void ResetState()
    {
        _curCycles = 0;
        _curCacheCoin = 0;
        _isPopForm = false;
        timer_cycles?.Cancel();
        timer_cycles = null;
    }

    private void FireOnline(bool isMax) => GameController.Event?.Fire(this, MainViewOnlineEventArgs.Create(isMax));
}
