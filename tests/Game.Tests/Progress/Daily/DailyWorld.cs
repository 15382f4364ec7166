using Korvane;
using Platform.Engine;
using Platform.Framework.DataTable;
using static Game.Tests.Progress.TableText;

namespace Game.Tests.Progress.Daily;

/// <summary>
/// A progress run on a manual clock at a chosen local time (local = UTC + 2 h), with a small Mission table whose
/// targets are 1, 2, 1, 3, 1 and 5 for the final mission. <see cref="NextRun"/> restarts the game at a later time.
/// </summary>
public sealed class DailyWorld : IDisposable
{
    public static readonly TimeSpan LocalOffset = TimeSpan.FromHours(2);

    private readonly List<ProgressWorld> m_Runs = new();

    private DailyWorld(ProgressWorld world, ManualClock clock)
    {
        World = world;
        Clock = clock;
        m_Runs.Add(world);
    }

    public ProgressWorld World { get; private set; }

    public ManualClock Clock { get; }

    public static DataTable<DRMission> SmallMissions() => Rows<DRMission>("Mission",
        Row(("Id", 1), ("GFGoldReward", 0.5), ("GFMissionCount", 1)),
        Row(("Id", 2), ("GFGoldReward", 1), ("GFMissionCount", 2)),
        Row(("Id", 3), ("GFGoldReward", 1), ("GFMissionCount", 1)),
        Row(("Id", 4), ("GFGoldReward", 1.5), ("GFMissionCount", 3)),
        Row(("Id", 5), ("GFGoldReward", 0.5), ("GFMissionCount", 1)),
        Row(("Id", 6), ("GFLastMission", 1), ("GFGoldReward", 2), ("GFMissionCount", 5)));

    /// <summary>Starts a fresh record at <paramref name="local"/> with the given progress level.</summary>
    public static DailyWorld Start(DateTime local, int progressLevel = 4, DataTable<DRMission>? missions = null)
    {
        var clock = new ManualClock(DateTime.SpecifyKind(local - LocalOffset, DateTimeKind.Utc)) { LocalOffset = LocalOffset };
        Time.Reset(clock);
        var world = new ProgressWorld(tables: ProgressWorld.With(mission: missions ?? SmallMissions()));
        PlayerDataHelper.Instance.SetCurNearestLevel(progressLevel);
        GameDataHelper.Instance.LoadData();
        ClockUpdateTask.Instance.DoUpdateTask();
        return new DailyWorld(world, clock);
    }

    /// <summary>Saves, moves the clock to <paramref name="local"/> (forward or back) and starts the game again.</summary>
    public bool NextRun(DateTime local)
    {
        GameDataHelper.Instance.SaveData();
        Clock.SetUtc(local - LocalOffset);
        World = World.NextRun();
        m_Runs.Add(World);
        GameDataHelper.Instance.LoadData();
        return ClockUpdateTask.Instance.DoUpdateTask();
    }

    public static double CoinUnit => LevelAwardControl.Instance.GetNewLevelTotalReward();

    public static IReadOnlyList<DayAssignmentInfo> Missions => DayAssignmentController.Instance.GetAssignmentInfoList();

    public static int[] Statuses => Missions.Select(m => m.GetAssignmentStatus()).ToArray();

    public void Dispose()
    {
        // The first run owns the data folder: it goes last.
        for (int i = m_Runs.Count - 1; i >= 0; i--) m_Runs[i].Dispose();
        Time.Reset(new ManualClock());
    }
}
