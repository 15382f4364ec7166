/*
 * Checks two timing rules with hand-fed times: whether a released sniper shot fires, and which
 * steps a rocket reload reports. SniperShotGuard.Judge takes the release flag and both time stamps
 * by ref, so the tests check what it writes back as well as its verdict. RocketReloadClock carries
 * its progress from one Advance to the next, so each case makes its own and runs it until Done.
 */
using Korvane;

namespace Game.Tests.Hud;

public sealed class SniperAndRocketRuleTests
{
    /// <summary>
    /// A release exactly 0.25 s after the scope opened is still dropped, while the exact end of the
    /// interval is enough: 10.2 - 9.2 = 1 fires. In the last row only 0.1 s has passed since time
    /// 0, yet the shot fires, because a scope stamp of 0 means there is no tap to guard against.
    /// </summary>
    [Theory]
    // scope opened, last shot, now, interval → verdict
    [InlineData(10f, 0f, 10.2f, 1f, SniperShotVerdict.DroppedTap)]
    [InlineData(10f, 0f, 10.25f, 1f, SniperShotVerdict.DroppedTap)]
    [InlineData(10f, 0f, 10.26f, 1f, SniperShotVerdict.Fired)]
    [InlineData(0f, 9.5f, 10.2f, 1f, SniperShotVerdict.DroppedTooSoon)]
    [InlineData(0f, 9.2f, 10.2f, 1f, SniperShotVerdict.Fired)]
    [InlineData(9f, 9.8f, 10.2f, 1f, SniperShotVerdict.DroppedTooSoon)]
    [InlineData(0f, 0f, 0.1f, 0f, SniperShotVerdict.Fired)]
    public void A_release_fires_only_after_the_tap_guard_and_the_fire_interval(float scope, float lastShot, float now, float interval, SniperShotVerdict expected)
    {
        bool fire = true;
        float scopeStamp = scope;
        float shotStamp = lastShot;

        SniperShotVerdict verdict = SniperShotGuard.Judge(ref fire, ref scopeStamp, ref shotStamp, now, interval);

        Assert.Equal(expected, verdict);
        Assert.False(fire);
        // A dropped tap clears the scope stamp, and only a fired shot moves the shot stamp, so a
        // refused release does not lengthen the wait.
        Assert.Equal(expected == SniperShotVerdict.DroppedTap ? 0f : scope, scopeStamp);
        Assert.Equal(expected == SniperShotVerdict.Fired ? now : lastShot, shotStamp);
    }

    [Fact]
    public void Without_a_release_nothing_changes_and_two_releases_within_one_interval_fire_once()
    {
        bool fire = false;
        float scope = 1f, shot = 0f;
        Assert.Equal(SniperShotVerdict.None, SniperShotGuard.Judge(ref fire, ref scope, ref shot, 5f, 1f));
        Assert.Equal(1f, scope);

        fire = true;
        Assert.Equal(SniperShotVerdict.Fired, SniperShotGuard.Judge(ref fire, ref scope, ref shot, 5f, 1f));
        fire = true;
        Assert.Equal(SniperShotVerdict.DroppedTooSoon, SniperShotGuard.Judge(ref fire, ref scope, ref shot, 5.6f, 1f));
        fire = true;
        Assert.Equal(SniperShotVerdict.Fired, SniperShotGuard.Judge(ref fire, ref scope, ref shot, 6.0f, 1f));
    }

    /// <summary>
    /// With a 1 s reload the launcher time stays at -1: the clock ends at 1.0, before 1.4 is
    /// reached, and that last step also shows the spare.
    /// </summary>
    [Theory]
    // steps of 0.25 s (exact in binary): past 0.8 is 1.0, at least 1.4 is 1.5
    [InlineData(2f, 1f, 1.5f, 2f)]
    [InlineData(1f, 1f, -1f, 1f)]
    public void A_reload_shows_the_spare_rocket_then_loads_the_launcher_then_ends(float reloadTime, float spareAt, float launcherAt, float doneAt)
    {
        var clock = new RocketReloadClock(reloadTime);
        float spare = -1f, launcher = -1f, done = -1f;
        for (int frame = 1; frame <= 300 && done < 0f; frame++)
        {
            RocketReloadSteps steps = clock.Advance(0.25f);
            float t = frame * 0.25f;
            if (steps.HasFlag(RocketReloadSteps.SpareShown)) spare = t;
            if (steps.HasFlag(RocketReloadSteps.LauncherReloaded)) launcher = t;
            if (steps.HasFlag(RocketReloadSteps.Done)) done = t;
        }
        Assert.Equal(spareAt, spare, 3);
        Assert.Equal(launcherAt, launcher, 3);
        Assert.Equal(doneAt, done, 3);
        Assert.Equal(RocketReloadSteps.None, clock.Advance(1f));
    }
}
