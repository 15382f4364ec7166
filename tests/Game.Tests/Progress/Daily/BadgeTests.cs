/*
 * Checks the notice badges of RedPointControl, which keeps the last result of an inspection and
 * hands it out through IsShowNotice. A change in sign-in or missions therefore shows only after
 * the next inspection, and only while IsInMainMenu says the menu is open.
 */
using Korvane;
using Platform.Engine;
using Platform.Timers;

namespace Game.Tests.Progress.Daily;

[Collection(ProgressCollection.Name)]
public sealed class BadgeTests
{
    private static readonly DateTime Monday = new(2026, 3, 2);

    [Fact]
    public void The_sign_in_and_mission_badges_follow_their_conditions_in_the_main_menu_and_freeze_outside_it()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10));
        RedPointControl badges = RedPointControl.Instance;
        bool inMenu = true;
        badges.IsInMainMenu = () => inMenu;

        badges.InspectShowNotice();
        Assert.True(badges.IsShowNotice(ObserveType.SignInEnum));
        Assert.False(badges.IsShowNotice(ObserveType.DailyMissionEnum));

        RemarkGFControl.Instance.SigninSignIn(1, Vector3.Zero);
        // The login mission has a target of 1, so a single count finishes it and leaves a reward
        // to claim.
        DayAssignmentController.Instance.SetAssignmentCount(PursuitType.LoginTask);
        badges.InspectShowNotice();
        Assert.False(badges.IsShowNotice(ObserveType.SignInEnum));
        Assert.True(badges.IsShowNotice(ObserveType.DailyMissionEnum));

        inMenu = false;
        // The claim removes the reason for the badge, but an inspection outside the menu keeps the
        // old result; the one after returning clears it.
        DayAssignmentController.Instance.SetAssignmentByGetReward(1);
        badges.InspectShowNotice();
        Assert.True(badges.IsShowNotice(ObserveType.DailyMissionEnum));

        inMenu = true;
        badges.InspectShowNotice();
        Assert.False(badges.IsShowNotice(ObserveType.DailyMissionEnum));
        Assert.False(badges.IsShowNotice(ObserveType.NULL));
    }

    [Fact]
    public void The_role_badge_asks_the_role_rule_and_a_second_set_up_starts_no_second_poll()
    {
        using var daily = DailyWorld.Start(Monday.AddHours(10));
        RedPointControl badges = RedPointControl.Instance;
        badges.IsInMainMenu = () => true;
        // The rule is static and outlives this test, so it is put back in the finally block even
        // when an assertion fails.
        Func<bool> before = RedPointControl.ActorShopNotice;
        try
        {
            RedPointControl.ActorShopNotice = () => true;
            badges.InspectNotice();
            Assert.True(badges.IsShowNotice(ObserveType.ActorShopEnum));
        }
        finally
        {
            RedPointControl.ActorShopNotice = before;
        }

        // TimerService.Default is shared, so the count is compared with its value just before the
        // call, not with a fixed number.
        int timers = TimerService.Default.Count;
        badges.InitRedpoint();
        Assert.Equal(timers, TimerService.Default.Count);
    }
}
