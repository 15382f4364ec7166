/*
 * Tests the kill combo and the per-battle counters of MonsterControl without an engine or a scene.
 * The clock is a delegate over a local variable, so a test sets the time and then reports a kill;
 * the control compares that time with the last kill to continue the combo or start again at 1.
 */
using Korvane;

namespace Game.Tests.Enemies;

[Collection("Engine")]
public sealed class MonsterControlTests
{
    /// <summary>
    /// After one kill a gap of exactly 8 seconds still continues the combo and 8.01 does not; after
    /// two kills 4 seconds do, after three they no longer do. Kills at the same moment all count.
    /// </summary>
    public static TheoryData<float[], bool[], int[]> Combos => new()
    {
        // kill times, a hit on the player before that kill, combo count after each kill
        { new[] { 0f, 5f, 8f, 12f }, new[] { false, false, false, false }, new[] { 1, 2, 3, 1 } },
        { new[] { 0f, 1f, 2f }, new[] { false, true, false }, new[] { 1, 1, 2 } },
        { new[] { 0f, 8f, 12f }, new[] { false, false, false }, new[] { 1, 2, 3 } },
        { new[] { 0f, 8.01f }, new[] { false, false }, new[] { 1, 1 } },
        { new[] { 4f, 4f, 4f }, new[] { false, false, false }, new[] { 1, 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(Combos))]
    public void The_combo_window_shrinks_with_the_count_and_a_hit_on_the_player_ends_it(float[] times, bool[] hitBefore, int[] counts)
    {
        float now = 0f;
        var control = new MonsterControl { GameTime = () => now };
        for (int i = 0; i < times.Length; i++)
        {
            // The hit comes before the kill is reported, so that kill starts a new combo at 1.
            if (hitBefore[i]) control.ShutDownToComboKill();
            now = times[i];
            control.DeathEnemyComboPlaySound(false);
            Assert.Equal(counts[i], control.m_ContinuityKillCount);
        }
    }

    [Fact]
    public void From_the_seventeenth_kill_on_the_window_stays_at_half_a_second()
    {
        float now = 0f;
        var control = new MonsterControl { GameTime = () => now };
        for (int i = 0; i < 20; i++)
        {
            control.DeathEnemyComboPlaySound(true);
            // Each gap is exactly the smallest window, which still counts. The loop also leaves
            // the clock half a second after the last kill, so the 0.01 added below is just too
            // late.
            now += 0.5f;
        }
        Assert.Equal(20, control.m_ContinuityKillCount);
        Assert.Equal(0.5f, control.m_KillInterval);
        now += 0.01f;
        control.DeathEnemyComboPlaySound(false);
        Assert.Equal(1, control.m_ContinuityKillCount);
    }

    [Fact]
    public void Leaving_a_battle_clears_its_head_kills_fired_flag_enemy_count_and_combo()
    {
        var control = new MonsterControl { GameTime = () => 1f };
        // Every value is moved off its default first, so the checks after OnDestroy cannot pass by
        // themselves.
        control.SetUpPlayerHasShoot();
        control.SetUpHeadKillCountFunc();
        control.LevelAllEnemyCount = 9;
        control.DeathEnemyComboPlaySound(true);

        control.OnDestroy();

        Assert.False(control.isPlayerShoot);
        Assert.Equal(0, control.GetToHeadKillCountFunc());
        Assert.Equal(0, control.GetToCurLevelFoeCount());
        Assert.Equal(0, control.m_ContinuityKillCount);
    }
}
