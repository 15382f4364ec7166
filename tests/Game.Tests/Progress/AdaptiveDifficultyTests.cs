/*
 * Checks two jobs of LoveController: shifting enemy strength after runs of wins or defeats, and
 * pacing enemy attacks inside a level area. Each test opens a ProgressWorld first. Streak then
 * feeds battle results to the LevelGFManager singleton, and LoveController answers from that
 * shared state. The pacing tests also replace its RandomSource with ScriptedRandom, so their
 * expected waits and draw counts follow from a fixed list of numbers.
 */
using Korvane;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class AdaptiveDifficultyTests
{
    /// <summary>Hands out the given numbers in turn, so each draw of the pacing is known.</summary>
    private sealed class ScriptedRandom : System.Random
    {
        private readonly Queue<int> m_Values;

        public ScriptedRandom(params int[] values) => m_Values = new Queue<int>(values);

        public int Draws { get; private set; }

        /// <summary>
        /// Clamps a scripted value into the asked range, so 3 asked for in 0 to 3 (exclusive)
        /// becomes 2. An exhausted script yields minValue but still counts as a draw. While values
        /// remain, maxValue must exceed minValue, or Math.Clamp throws.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return m_Values.Count > 0 ? Math.Clamp(m_Values.Dequeue(), minValue, maxValue - 1) : minValue;
        }
    }

    private static void Streak(int wins, int fails, bool onNewestLevel = true)
    {
        LevelGFManager manager = LevelGFManager.Instance;
        // Battles are recorded under the newest-level flag even when the caller wants an older
        // level; the wanted flag is set last, so it decides how a streak already recorded is read.
        manager.SetBattleNewLv(true);
        for (int i = 0; i < wins; i++)
        {
            manager.AddBattleFailTimes(null, true);
        }

        for (int i = 0; i < fails; i++)
        {
            manager.AddBattleFailTimes(null, false);
        }

        manager.SetBattleNewLv(onNewestLevel);
    }

    /// <summary>
    /// From three wins on, health is 1 + 0.04 × (wins − 1) and attack 1 + 0.01 × (wins − 1), both
    /// level from six wins. The hit rate scales with health: 0.5 × 1.08 = 0.54.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 1f, 1f, 0.5f)]
    [InlineData(3, 0, 1, 1.08f, 1.02f, 0.54f)]
    [InlineData(4, 0, 1, 1.12f, 1.03f, 0.56f)]
    [InlineData(5, 0, 1, 1.16f, 1.04f, 0.58f)]
    [InlineData(6, 0, 1, 1.2f, 1.05f, 0.6f)]
    [InlineData(9, 0, 1, 1.2f, 1.05f, 0.6f)]
    public void Wins_in_a_row_harden_the_newest_level(int wins, int fails, int mode, float hp, float attack, float hitRate)
    {
        using var world = new ProgressWorld();
        Streak(wins, fails);
        LoveController love = LoveController.Instance;

        Assert.Equal(mode, love.GetToLoveWinOrFail());
        Assert.Equal(hp, love.GetToLoveEnemyHpWin(), 5);
        Assert.Equal(attack, love.GetToLoveEnemyAttackWin(), 5);
        Assert.Equal(hitRate, love.GetToLoveEnemyHitRateWin(0.5f), 5);
        // At six wins 0.99 × 1.2 would be 1.188, so this holds only if the rate is capped at 1.
        Assert.True(love.GetToLoveEnemyHitRateWin(0.99f) <= 1f);
    }

    /// <summary>
    /// Easing starts one battle earlier than hardening, at two defeats. Each defeat after the first
    /// takes 0.04 off health, 0.03 off attack and 0.03 off a 0.5 hit rate, until six.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1f, 1f, 0.5f)]
    [InlineData(2, 2, 0.96f, 0.97f, 0.47f)]
    [InlineData(3, 2, 0.92f, 0.94f, 0.44f)]
    [InlineData(4, 2, 0.88f, 0.91f, 0.41f)]
    [InlineData(5, 2, 0.84f, 0.88f, 0.38f)]
    [InlineData(6, 2, 0.8f, 0.85f, 0.35f)]
    [InlineData(7, 2, 0.8f, 0.85f, 0.35f)]
    public void Defeats_in_a_row_ease_the_newest_level(int fails, int mode, float hp, float attack, float hitRate)
    {
        using var world = new ProgressWorld();
        Streak(0, fails);
        LoveController love = LoveController.Instance;

        Assert.Equal(mode, love.GetToLoveWinOrFail());
        Assert.Equal(hp, love.GetToLoveEnemyHpFail(), 5);
        Assert.Equal(attack, love.GetToLoveEnemyAttackFail(), 5);
        Assert.Equal(hitRate, love.GetToLoveEnemyHitRateFail(0.5f), 5);
    }

    [Fact]
    public void An_older_level_is_never_adjusted()
    {
        using var world = new ProgressWorld();
        Streak(0, 7, onNewestLevel: false);
        LoveController love = LoveController.Instance;

        Assert.Equal(0, love.GetToLoveWinOrFail());
        Assert.Equal((1f, 1f, 0.5f), (love.GetToLoveEnemyHpFail(), love.GetToLoveEnemyAttackFail(), love.GetToLoveEnemyHitRateFail(0.5f)));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void An_area_deals_its_four_waiting_times_then_draws_from_one_to_two_and_a_half(bool easing, float extra)
    {
        using var world = new ProgressWorld();
        Streak(0, easing ? 7 : 0);
        LoveController love = LoveController.Instance;
        // The first four draws act as indexes into what is left of 1, 1.5, 2, 2.5: index 3 gives
        // 2.5, then 0 gives 1, 1 gives 2 and 0 gives 1.5. The fifth, 500,000 millionths of the 1.5
        // s span, gives 1.75.
        love.RandomSource = new ScriptedRandom(3, 0, 1, 0, 500_000);

        love.PassLevelArea();
        float[] dealt = Enumerable.Range(0, 4).Select(_ => love.GetToLoveNewBarrierTypeByAll()).ToArray();
        float fifth = love.GetToLoveNewBarrierTypeByAll();

        Assert.Equal(new[] { 2.5f, 1f, 2f, 1.5f }.Select(t => t + extra), dealt);
        Assert.Equal(1.75f + extra, fifth, 5);
    }

    [Fact]
    public void The_first_enemy_of_an_area_attacks_and_later_ones_wait_for_long_shots_or_long_waits()
    {
        using var world = new ProgressWorld();
        LoveController love = LoveController.Instance;
        var random = new ScriptedRandom(99, 99, 10);
        love.RandomSource = random;

        love.PassLevelArea();
        Assert.True(love.CheckToLoveNewBarrierTypeByOne(0, 0));
        Assert.False(love.CheckToLoveNewBarrierTypeByOne(0, 0));
        Assert.True(love.CheckToLoveNewBarrierTypeByOne(4, 0));
        Assert.True(love.CheckToLoveNewBarrierTypeByOne(0, 2));
        Assert.Equal(0, random.Draws);

        // These arguments leave the answer to chance: both draws of 99 fail here, while the single
        // draw of 10 below succeeds.
        Assert.False(love.CheckToLoveNewBarrierTypeByOne(3, 1));
        Assert.Equal(2, random.Draws);
        Assert.True(love.CheckToLoveNewBarrierTypeByOne(3, 0));
        Assert.Equal(3, random.Draws);

        // Entering the next area restores the free first attack; the same (0, 0) was refused above
        // once that had been used.
        love.PassLevelArea();
        Assert.True(love.CheckToLoveNewBarrierTypeByOne(0, 0));
    }
}
