namespace Korvane;

/// <summary>The daily missions. Minimal for now: keeps the stored mission record; counting and claiming come with the missions.</summary>
public sealed class DayAssignmentController : SingletonPattern<DayAssignmentController>
{
    private string m_DailyTaskRecord = string.Empty;

    private DayAssignmentController()
    {
    }

    public void InitAssignment() => m_DailyTaskRecord = PlayerDataHelper.Instance.GetString(PersistedKeys.DailyTaskInfo, string.Empty);

    public void SaveAssignment() => PlayerDataHelper.Instance.SetString(PersistedKeys.DailyTaskInfo, m_DailyTaskRecord);

    internal void ResetState() => m_DailyTaskRecord = string.Empty;
}
