using System.Globalization;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The six daily missions: five ordinary ones counted from game events and a final one that counts the others.
/// A mission that reaches its target is finished, announced by a toast in the main menu and claimed on the
/// missions screen; the daily reset opens them all again. The list is kept in the record as text.
/// </summary>
public sealed class DayAssignmentController : SingletonPattern<DayAssignmentController>
{
    public List<DayAssignmentInfo> _assignmentList = new();
    private readonly Dictionary<int, DRMission> _drTaskDic = new();
    private DateTime _assignmentRefreshTime;
    private bool m_ReportedUncountedKind;

    private DayAssignmentController()
    {
    }

    /// <summary>The next 05:00, as the last <see cref="GetAssignmentTime"/> worked it out.</summary>
    public DateTime AssignmentRefreshTime => _assignmentRefreshTime;

    /// <summary>
    /// Builds the list from the record, or from the Mission table when there is none. A stored list that does
    /// not read as one mission per table row, in table order, is rebuilt from the table (logged).
    /// </summary>
    public void InitAssignment()
    {
        string stored = PlayerDataHelper.Instance.GetString(PersistedKeys.DailyTaskInfo, string.Empty);
        _assignmentList.Clear();
        _drTaskDic.Clear();
        InitAssignmentConfig(stored);
        if (stored.Length == 0) return;

        var read = new List<DayAssignmentInfo>();
        foreach (string part in stored.Split(','))
        {
            DayAssignmentInfo? info = DayAssignmentInfo.SetAssignmentInfo(part);
            if (info is null)
            {
                read = null;
                break;
            }

            read.Add(info);
        }

        if (read is not null && MatchesTable(read))
        {
            _assignmentList.AddRange(read);
            return;
        }

        Log.Warning("The stored daily missions '{0}' do not match the Mission table; today's missions start again from the table.", stored);
        InitAssignmentConfig(string.Empty);
    }

    /// <summary>Fills the row map; with an empty record text also the list, one open mission per row.</summary>
    public void InitAssignmentConfig(string str)
    {
        double unit = LevelAwardControl.Instance.GetNewLevelTotalReward();
        foreach (DRMission row in ProgressServices.Tables.Mission.GetAllDataRows())
        {
            if (string.IsNullOrEmpty(str))
            {
                _assignmentList.Add(new DayAssignmentInfo(row.Id, DayAssignmentInfo.StatusOpen, (int)(unit * row.GFGoldReward),
                    (int)row.GFDiamondReward, row.GFLastMission, 0, row.GFMissionCount, 0));
            }

            _drTaskDic.TryAdd(row.Id, row);
        }
    }

    public void SaveAssignment() =>
        PlayerDataHelper.Instance.SetString(PersistedKeys.DailyTaskInfo, string.Join(',', _assignmentList.Select(m => m.GetAssignmentInfo())));

    public List<DayAssignmentInfo> GetAssignmentInfoList() => _assignmentList;

    /// <summary>Counts one event of a kind; missions count only once the mission feature is open.</summary>
    public void SetAssignmentCount(PursuitType assignmentType)
    {
        if (!LevelConstantSetting.IsOpenTaskLevel()) return;
        int index = (int)assignmentType - 1;
        if (index < 0 || index >= _assignmentList.Count)
        {
            if (!m_ReportedUncountedKind) Log.Warning("No daily mission of kind {0}: the event is not counted.", assignmentType);
            m_ReportedUncountedKind = true;
            return;
        }

        AddNoFinishAssignmentTimes(_assignmentList[index], (int)assignmentType);
    }

    public void AddNoFinishAssignmentTimes(DayAssignmentInfo mission, int assignmentId)
    {
        if (mission.GetAssignmentStatus() != DayAssignmentInfo.StatusOpen) return;
        mission.SetAssignmentCurCount(mission.GetAssignmentCurCount() + 1);
        if (mission.GetAssignmentCurCount() >= mission.GetAssignmentDefultCount()) FinishAssignmentStatus(assignmentId);
    }

    /// <summary>
    /// Finishes the missions of an id, counts each for the final mission, and finishes the final mission once no
    /// ordinary mission is open. A final mission already claimed stays claimed.
    /// </summary>
    public void FinishAssignmentStatus(int assignmentId)
    {
        int last = -1;
        for (int i = 0; i < _assignmentList.Count; i++) last = GetLastIndex(assignmentId, last, i);

        if (last < 0 || _assignmentList.Any(m => m.GetAssignmentLastReward() == 0 && m.GetAssignmentStatus() == DayAssignmentInfo.StatusOpen)) return;
        DayAssignmentInfo final = _assignmentList[last];
        if (final.GetAssignmentStatus() != DayAssignmentInfo.StatusOpen) return;
        final.SetAssignmentStatus(DayAssignmentInfo.StatusFinished);
        FireSDKEventUtil.TasksSucceed(final.GetAssignmentId());
        AnnounceWhenInMenu();
    }

    public int GetLastIndex(int assignmentId, int lastIndex, int i)
    {
        DayAssignmentInfo mission = _assignmentList[i];
        if (mission.GetAssignmentId() == assignmentId && mission.GetAssignmentStatus() == DayAssignmentInfo.StatusOpen)
        {
            FireSDKEventUtil.TasksSucceed(assignmentId);
            mission.SetAssignmentStatus(DayAssignmentInfo.StatusFinished);
            SetAssignmentCount(PursuitType.FinishAllTask);
            AnnounceWhenInMenu();
        }

        return mission.GetAssignmentLastReward() == 1 ? i : lastIndex;
    }

    /// <summary>One toast per finished mission not yet announced, in list order.</summary>
    public void FnishShowAssignmentTips()
    {
        for (int i = 0; i < _assignmentList.Count; i++)
        {
            DayAssignmentInfo mission = _assignmentList[i];
            if (mission.isShowAssignmentTip() || mission.GetAssignmentStatus() != DayAssignmentInfo.StatusFinished) continue;
            mission.SetShowAssignmentTips(1);
            string name = MissionName(i, mission.GetAssignmentDefultCount());
            string message = Format(Localized(LocalizationConfig.TipForm_MissionFinish), name);
            ProgressServices.Fire(this, TipViewShowEventArgs.Create(message, 2f));
        }
    }

    /// <summary>The mission name at a list position with its target filled in; empty past the six names.</summary>
    public static string MissionName(int index, int target) =>
        index >= 0 && index < LocalizationConfig.TaskForm_Name.Length ? Format(Localized(LocalizationConfig.TaskForm_Name[index]), target) : string.Empty;

    public bool HasFinishAssignment() => _assignmentList.Any(m => m.GetAssignmentStatus() == DayAssignmentInfo.StatusFinished);

    public bool IsFinishAssignment(int assignmentId) =>
        _assignmentList.FirstOrDefault(m => m.GetAssignmentId() == assignmentId)?.GetAssignmentStatus() == DayAssignmentInfo.StatusFinished;

    public void SetAssignmentByGetReward(int assignmentId) =>
        _assignmentList.FirstOrDefault(m => m.GetAssignmentId() == assignmentId)?.SetAssignmentStatus(DayAssignmentInfo.StatusClaimed);

    /// <summary>Opens every mission again with the coin reward of today's level coin unit.</summary>
    public void ResetAssignment()
    {
        double unit = LevelAwardControl.Instance.GetNewLevelTotalReward();
        foreach (DayAssignmentInfo mission in _assignmentList)
        {
            mission.SetAssignmentStatus(DayAssignmentInfo.StatusOpen);
            mission.SetAssignmentCurCount(0);
            mission.SetShowAssignmentTips(0);
            if (_drTaskDic.TryGetValue(mission.GetAssignmentId(), out DRMission? row)) mission.SetAssignmentGold((int)(unit * row.GFGoldReward));
        }
    }

    /// <summary>Whole seconds until the next 05:00 local.</summary>
    public int GetAssignmentTime()
    {
        _assignmentRefreshTime = DailyClock.NextDayStartAfter(DailyClock.LocalNow);
        return (int)(_assignmentRefreshTime - DailyClock.LocalNow).TotalSeconds;
    }

    internal void ResetState()
    {
        _assignmentList.Clear();
        _drTaskDic.Clear();
        _assignmentRefreshTime = default;
        m_ReportedUncountedKind = false;
    }

    private bool MatchesTable(List<DayAssignmentInfo> read)
    {
        IReadOnlyList<DRMission> rows = ProgressServices.Tables.Mission.GetAllDataRows();
        if (read.Count != rows.Count) return false;
        for (int i = 0; i < rows.Count; i++)
        {
            if (read[i].GetAssignmentId() != rows[i].Id) return false;
        }

        return true;
    }

    private void AnnounceWhenInMenu()
    {
        if (GameController.Procedure?.CurrentProcedure is ProcedureMainUI) FnishShowAssignmentTips();
    }

    private static string Localized(string key) => GameController.Localization is { } localization ? localization.GetString(key) : key;

    private static string Format(string format, object value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
