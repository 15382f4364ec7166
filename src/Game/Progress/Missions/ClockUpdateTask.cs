namespace Korvane;

/// <summary>
/// The game's day: it starts at 05:00 local. Holds the start of the current day (Unix milliseconds) and, once
/// per start of the game, resets the daily missions and the ad-coin claims when a later day has begun.
/// </summary>
public sealed class ClockUpdateTask : SingletonPattern<ClockUpdateTask>
{
    private long mUpdateTime;
    private readonly int mStartUpdateHour = DailyClock.ResetHour;

    private ClockUpdateTask()
    {
    }

    /// <summary>The current day's start in Unix milliseconds; 0 until the first start has stamped it.</summary>
    public long RefreshTime => mUpdateTime;

    public void InitTimeTask() => mUpdateTime = PlayerDataHelper.Instance.GetLong(PersistedKeys.RefreshTime, 0);

    public void SaveTimeTask() => PlayerDataHelper.Instance.SetLong(PersistedKeys.RefreshTime, mUpdateTime);

    /// <summary>Resets the day's missions and ad-coin claims when a new day has begun since the last start.</summary>
    public bool DoUpdateTask()
    {
        if (!CheckUpdateTask()) return false;
        DayAssignmentController.Instance.ResetAssignment();
        GainMoneyControl.Instance.ResetGetCoinAtNextDay();
        return true;
    }

    public bool CheckUpdateTask()
    {
        DateTime now = DailyClock.LocalNow;
        if (mUpdateTime == 0)
        {
            FirstUpdateTime(now.Hour);
            return false;
        }

        if (GetTaskTSByDT(now) < mUpdateTime)
        {
            // Moving the stored start back would reopen today's claimed missions once the clock comes right again.
            Platform.Framework.Logging.Log.Warning("The stored start of the mission day lies ahead of the clock; the missions reset once the clock passes it by a day.");
        }

        return DoUpdateTime(now);
    }

    /// <summary>A first start stamps today's 05:00 (yesterday's before 05:00) and never resets.</summary>
    public void FirstUpdateTime(int curHhour)
    {
        DateTime today = DailyClock.LocalNow.Date;
        DateTime day = curHhour < mStartUpdateHour ? today.AddDays(-1) : today;
        mUpdateTime = GetTaskTSByDT(day.AddHours(mStartUpdateHour));
    }

    /// <summary>
    /// True when <paramref name="d"/> lies a whole day or more past the stored start; the start then moves on by
    /// whole days to the latest boundary not after <paramref name="d"/>. A clock set back resets nothing.
    /// </summary>
    public bool DoUpdateTime(DateTime d)
    {
        long t = GetTaskTSByDT(d);
        if (t < mUpdateTime + DailyClock.DayMilliseconds) return false;
        long days = (t - mUpdateTime) / DailyClock.DayMilliseconds;
        mUpdateTime += days * DailyClock.DayMilliseconds;
        return true;
    }

    public long GetTaskTSByDT(DateTime d) => DailyClock.ToUnixMilliseconds(d);

    public void SetUpdateTime(long time) => mUpdateTime = time;

    internal void ResetState() => mUpdateTime = 0;
}
