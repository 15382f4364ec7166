namespace Korvane;

/// <summary>The daily reset clock. Minimal for now: keeps the start of the mission day; the 05:00 reset comes with the missions.</summary>
public sealed class ClockUpdateTask : SingletonPattern<ClockUpdateTask>
{
    private long m_RefreshTime;

    private ClockUpdateTask()
    {
    }

    public long RefreshTime => m_RefreshTime;

    public void InitTimeTask() => m_RefreshTime = PlayerDataHelper.Instance.GetLong(PersistedKeys.RefreshTime, 0);

    public void SaveTimeTask() => PlayerDataHelper.Instance.SetLong(PersistedKeys.RefreshTime, m_RefreshTime);

    /// <summary>The daily reset when a boundary has passed; nothing to reset until the missions exist.</summary>
    public void DoUpdateTask()
    {
    }

    internal void ResetState() => m_RefreshTime = 0;
}
