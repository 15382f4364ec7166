/*
 * Checks the daily missions: the reset at 05:00 local time, the counting of progress, the final
 * mission that counts the others, and the stored list. DailyWorld.Start opens a run on a manual
 * clock with six small missions, and NextRun saves, moves the clock and loads again, returning
 * whether the day was reset. Count and Kill report progress, after which the tests read the list
 * held by DayAssignmentController. A mission's status goes from 0 (open) to 1 (finished) to 2
 * (claimed).
 */
using Korvane;
using Platform.Framework.Logging;

namespace Game.Tests.Progress.Daily;

[Collection(ProgressCollection.Name)]
public sealed class DailyMissionTests
{
    /// <summary>
    /// Local midnight, from which the tests count their hours; DailyWorld subtracts the offset to
    /// set the UTC clock.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 3, 2);

    private static void Count(PursuitType kind, int times = 1)
    {
        for (int i = 0; i < times; i++) DayAssignmentController.Instance.SetAssignmentCount(kind);
    }

    /// <summary>
    /// One kill counts for two missions, the second and the fourth in the list, whose targets are 2
    /// and 3; Kill(3) therefore finishes both.
    /// </summary>
    private static void Kill(int times = 1)
    {
        for (int i = 0; i < times; i++) BattleReports.CountMission(PursuitType.KillFoeTask1);
        for (int i = 0; i < times; i++) BattleReports.CountMission(PursuitType.KillFoeTask2);
    }

    /// <summary>
    /// The run starts on Monday at 10:00, so its day began at 05:00 and the next begins at hour 29.
    /// Hour 28:59 is still the same day, and −12 is Sunday noon, where a clock set back must not
    /// reset anything.
    /// </summary>
    public static TheoryData<string, double, bool> Restarts => new()
    {
        // stored day starts Monday 05:00; when the game starts again (hours after Monday 00:00) → reset?
        { "same day, later", 23, false },
        { "next day 04:59", 24 + 4 + 59 / 60.0, false },
        { "next day 05:00", 29, true },
        { "next day 05:01", 29 + 1 / 60.0, true },
        { "three days later", 24 * 3 + 12, true },
        { "clock set back a day", -12, false },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void The_day_resets_at_the_first_start_on_or_after_a_later_05_00(string when, double hoursAfterMonday, bool resets)
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10));
        // RefreshTime holds milliseconds since the Unix epoch in UTC, so 05:00 local time is
        // compared as 03:00 UTC.
        Assert.Equal(new DateTime(2026, 3, 2, 5, 0, 0) - DailyWorld.LocalOffset, DateTime.UnixEpoch.AddMilliseconds(ClockUpdateTask.Instance.RefreshTime));
        Count(PursuitType.LoginTask);
        // Leaves the first mission claimed, so its status tells the two outcomes apart: 2 when the
        // day goes on, 0 after a reset.
        DayAssignmentController.Instance.SetAssignmentByGetReward(1);

        bool reset = daily.NextRun(Monday.AddHours(hoursAfterMonday));

        Assert.True(reset == resets, when);
        Assert.Equal(resets ? 0 : 2, DailyWorld.Statuses[0]);
        // A second start on the same day never resets again.
        Assert.False(daily.NextRun(Monday.AddHours(hoursAfterMonday).AddSeconds(10)));
    }

    /// <summary>
    /// Both starts lie before 05:00, so the day they belong to began on Sunday at 05:00, and that
    /// time is stamped.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 5, 0)]
    [InlineData(3, 10, 5, 0)]
    public void A_first_start_stamps_the_latest_05_00_and_never_resets(int hour, int minute, int stampHour, int dayOffset)
    {
        DateTime start = Monday.AddHours(hour).AddMinutes(minute);
        using var daily = DailyWorld.Start(start);
        DateTime expected = (start.Hour < 5 ? Monday.AddDays(-1) : Monday).AddDays(dayOffset).AddHours(stampHour);
        Assert.Equal(expected - DailyWorld.LocalOffset, DateTime.UnixEpoch.AddMilliseconds(ClockUpdateTask.Instance.RefreshTime));
        Assert.All(DailyWorld.Missions, m => Assert.Equal(0, m.GetAssignmentStatus()));
    }

    /// <summary>
    /// At exactly 05:00 the answer is a whole day, 86400 s, and not 0, because the reset of that
    /// moment already belongs to the current day.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 3600)]
    [InlineData(5, 0, 0, 86400)]
    [InlineData(4, 59, 30, 30)]
    [InlineData(23, 0, 0, 6 * 3600)]
    public void Seconds_to_the_next_reset(int hour, int minute, int second, int expected)
    {
        using var daily = DailyWorld.Start(Monday.AddHours(hour).AddMinutes(minute).AddSeconds(second));
        Assert.Equal(expected, DayAssignmentController.Instance.GetAssignmentTime());
    }

    [Fact]
    public void Below_newest_level_4_nothing_counts_and_from_4_on_every_kind_counts()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10), progressLevel: 3);
        Count(PursuitType.LoginTask);
        Kill();
        Count(PursuitType.PassLevelTask2);
        Assert.All(DailyWorld.Missions, m => Assert.Equal(0, m.GetAssignmentCurCount()));

        // Reaching level 4 opens counting from here on; the events reported at level 3 are not
        // made up for.
        PlayerDataHelper.Instance.SetCurNearestLevel(4);
        Kill();
        Count(PursuitType.ResurgenceTask);
        // The kill gives missions 2 and 4 one count each. The fifth mission reaches its target of
        // 1, and finishing it adds the 1 seen on the final mission.
        Assert.Equal(new[] { 0, 1, 0, 1, 1, 1 }, DailyWorld.Missions.Select(m => m.GetAssignmentCurCount()).ToArray());
        Assert.Equal(new[] { 0, 0, 0, 0, 1, 0 }, DailyWorld.Statuses);
    }

    [Fact]
    public void Finished_missions_count_for_the_final_one_and_the_last_ordinary_one_finishes_it()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10));
        Count(PursuitType.LoginTask);
        // Three kills would be one too many for the second mission, whose count stops at its
        // target of 2.
        Kill(3);
        Count(PursuitType.PassLevelTask2);
        Assert.Equal(new[] { 1, 1, 1, 1, 0, 0 }, DailyWorld.Statuses);
        Assert.Equal(4, DailyWorld.Missions[5].GetAssignmentCurCount());
        // A finished mission counts no further.
        Kill();
        Assert.Equal(2, DailyWorld.Missions[1].GetAssignmentCurCount());

        // The fifth finish brings the final mission from 4 to its target of 5, so one event
        // completes two missions.
        Count(PursuitType.ResurgenceTask);
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 }, DailyWorld.Statuses);
        Assert.True(DayAssignmentController.Instance.HasFinishAssignment());
    }

    [Fact]
    public void A_claimed_final_mission_is_not_reopened_by_a_later_finish()
    {
        // The final mission reaches its own target of 2 before the last ordinary mission finishes.
        var missions = TableText.Rows<DRMission>("Mission",
            TableText.Row(("Id", 1), ("GFMissionCount", 1)), TableText.Row(("Id", 2), ("GFMissionCount", 1)),
            TableText.Row(("Id", 3), ("GFMissionCount", 1)), TableText.Row(("Id", 4), ("GFMissionCount", 9)),
            TableText.Row(("Id", 5), ("GFMissionCount", 1)), TableText.Row(("Id", 6), ("GFLastMission", 1), ("GFMissionCount", 2)));
        // With a target of 2 the login and level missions already finish the final one, which can
        // then be claimed while three ordinary missions are still open.
        using var daily = DailyWorld.Start(Monday.AddHours(10), missions: missions);
        Count(PursuitType.LoginTask);
        Count(PursuitType.PassLevelTask2);
        Assert.Equal(1, DailyWorld.Statuses[5]);
        DayAssignmentController.Instance.SetAssignmentByGetReward(6);

        Count(PursuitType.ResurgenceTask);
        // Nine kills finish the second mission on the first and the fourth on the ninth, so
        // several finishes follow the claim, and the final status has to stay 2.
        Kill(9);

        Assert.Equal(new[] { 1, 1, 1, 1, 1, 2 }, DailyWorld.Statuses);
    }

    [Fact]
    public void The_reset_opens_every_mission_with_the_present_coin_unit_and_the_record_survives_a_restart()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10));
        Count(PursuitType.LoginTask);
        DayAssignmentController.Instance.SetAssignmentByGetReward(1);
        Count(PursuitType.PassLevelTask2);
        Kill();
        string before = string.Join(",", DailyWorld.Missions.Select(m => m.GetAssignmentInfo()));

        // Ten hours later is still the same day, so the whole list must come back text for text,
        // including the claimed status 2 after id 1.
        daily.NextRun(Monday.AddHours(20));
        Assert.Equal(before, string.Join(",", DailyWorld.Missions.Select(m => m.GetAssignmentInfo())));
        Assert.StartsWith("1:2:", before);

        // Raised before the reset, so the rewards have to be worked out for level 12: the fourth
        // mission pays 1.5 units, cut to a whole number.
        PlayerDataHelper.Instance.SetCurNearestLevel(12);
        Assert.True(daily.NextRun(Monday.AddDays(1).AddHours(6)));
        double unit = DailyWorld.CoinUnit;
        Assert.All(DailyWorld.Missions, m => Assert.Equal((0, 0), (m.GetAssignmentStatus(), m.GetAssignmentCurCount())));
        Assert.Equal((int)(unit * 1.5), DailyWorld.Missions[3].GetAssignmentGold());
        Assert.False(DailyWorld.Missions[0].isShowAssignmentTip());
    }

    /// <summary>
    /// The rows hold a list that is too short, a text that is no list, a number that cannot be
    /// read, and the right ids in the wrong order. One bad entry discards the stored list as a
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("1:0:10:0:0:0:1:0")]
    [InlineData("garbage")]
    [InlineData("1:0:10:0:0:0:1:0,2:0:x:0:0:0:2:0,3:0:10:0:0:0:1:0,4:0:10:0:0:0:3:0,5:0:10:0:0:0:1:0,6:0:10:0:1:0:5:0")]
    [InlineData("6:0:10:0:1:0:5:0,2:0:10:0:0:0:2:0,3:0:10:0:0:0:1:0,4:0:10:0:0:0:3:0,5:0:10:0:0:0:1:0,1:0:10:0:0:0:1:0")]
    public void A_stored_list_that_does_not_match_the_table_starts_again_from_the_table(string stored)
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10));
        PlayerDataHelper.Instance.SetString(PersistedKeys.DailyTaskInfo, stored);
        // Clears what the start logged, so the single warning expected below comes from
        // InitAssignment reading the replaced text.
        daily.World.Logs.Clear();
        DayAssignmentController.Instance.InitAssignment();

        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, DailyWorld.Missions.Select(m => m.GetAssignmentId()).ToArray());
        Assert.Equal(new[] { 1, 2, 1, 3, 1, 5 }, DailyWorld.Missions.Select(m => m.GetAssignmentDefultCount()).ToArray());
        Assert.Single(daily.World.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("daily missions"));
    }

    [Fact]
    public void Each_finished_mission_is_announced_once_in_list_order()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10));
        // Finishes the third mission before the first, against list order; one call then marks
        // both as announced and leaves the unfinished ones alone.
        Count(PursuitType.PassLevelTask2);
        Count(PursuitType.LoginTask);
        DayAssignmentController.Instance.FnishShowAssignmentTips();
        Assert.Equal(new[] { true, false, true, false, false, false }, DailyWorld.Missions.Select(m => m.isShowAssignmentTip()).ToArray());

        // The fifth mission finishes after that announcement and needs a call of its own, while
        // the second, still without progress, stays unmarked.
        Count(PursuitType.ResurgenceTask);
        DayAssignmentController.Instance.FnishShowAssignmentTips();
        Assert.True(DailyWorld.Missions[4].isShowAssignmentTip());
        Assert.False(DailyWorld.Missions[1].isShowAssignmentTip());
    }
}
