/*
 * Checks how battle results move level progress and streaks, and how level tables, remote
 * overrides and the progress level decide chapters, rates, rewards and open features. A test
 * builds a ProgressWorld, usually with a generated level table, sets the progress level in the
 * player data and then asks the singleton managers. They share that world's data, so the world has
 * to exist before any of them is used.
 */
using Korvane;
using Platform.Framework.DataTable;
using static Game.Tests.Progress.TableText;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class LevelProgressTests
{
    /// <summary>
    /// Counts the calls, so a test can see at which failure the manager clears the run times.
    /// </summary>
    private sealed class RunCounter : IPlayerRunCounter
    {
        public int Cleared { get; private set; }

        public void CleanCurTotalRunTimesFunc() => Cleared++;
    }

    /// <summary>
    /// Builds rows with ids 1 to count and an aim type cycling 0, 1, 2. The extra callback adds
    /// columns per id; without it a row has just these two.
    /// </summary>
    private static DataTable<DRLevel> Levels(int count, Func<int, (string, object)[]>? extra = null) =>
        Rows<DRLevel>("Level", Enumerable.Range(1, count).Select(id =>
            Row(new[] { ("Id", (object)id), ("GFLevelOfAimType", (object)((id - 1) % 3)) }.Concat(extra?.Invoke(id) ?? Array.Empty<(string, object)>()).ToArray())).ToArray());

    private static ProgressWorld StartWith(int levelCount, int progressLevel)
    {
        var world = new ProgressWorld(tables: ProgressWorld.With(level: Levels(levelCount)));
        // Comes after the constructor, which hands the singletons their new data tree; set
        // earlier, the level would land in the previous one.
        PlayerDataHelper.Instance.SetCurNearestLevel(progressLevel);
        GameDataHelper.Instance.LoadData();
        return world;
    }

    private static void Win(int level)
    {
        LevelGFManager manager = LevelGFManager.Instance;
        manager.SetCurSelectLevel(level);
        // The comparison must run before SetNeweastLevel, which may move the newest level.
        // Replaying an older level thus counts as not new.
        manager.SetBattleNewLv(level == manager.GetNeweastLevel());
        manager.AddBattleFailTimes(null, true);
        manager.SetNeweastLevel();
    }

    /// <summary>
    /// With 30 levels, winning level 30 stores 31, one past the table, while the newest playable
    /// level stays 30. Winning it again at 31 adds nothing, and winning level 7 at progress 9
    /// leaves 9.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(29, 29, 30)]
    [InlineData(30, 30, 31)]
    [InlineData(31, 30, 31)]
    [InlineData(9, 7, 9)]
    public void Winning_moves_the_progress_level_only_from_the_newest_level(int progressLevel, int won, int progressAfter)
    {
        using var world = StartWith(30, progressLevel);

        Win(won);

        Assert.Equal(progressAfter, PlayerDataHelper.Instance.GetCurNearestLevel());
        Assert.Equal(Math.Min(progressAfter, 30), LevelGFManager.Instance.GetNeweastLevel());
    }

    [Fact]
    public void After_the_last_level_the_level_row_and_the_coin_unit_come_from_the_highest_level()
    {
        using var world = new ProgressWorld();
        // The shipped level table ends at 33 but the reward table has a row 34, so progress 34
        // takes its level row from 33 and its coins from 34.
        PlayerDataHelper.Instance.SetCurNearestLevel(34);
        GameDataHelper.Instance.LoadData();
        LevelAwardControl award = LevelAwardControl.Instance;

        Assert.Equal(33, LevelDataContrll.Instance.GetDRLevel()!.Id);
        // An id beyond the table is answered with the highest row, not with null.
        Assert.Equal(33, LevelDataContrll.Instance.GetSelectDRLevel(99)!.Id);
        Assert.Equal(award.GetLDRLevelReward(34)!.GFFirstWinGold, award.GetNewLevelTotalReward());

        // Levels beyond the reward table keep the last unit the table has.
        PlayerDataHelper.Instance.SetCurNearestLevel(40);
        // The direct lookup gives null past the table; only the total falls back to row 34.
        Assert.Null(award.GetLDRLevelReward(40));
        Assert.Equal(award.GetLDRLevelReward(34)!.GFFirstWinGold, award.GetNewLevelTotalReward());
    }

    [Fact]
    public void An_older_level_changes_no_streak_and_streaks_reset_each_other()
    {
        using var world = StartWith(30, 9);
        LevelGFManager manager = LevelGFManager.Instance;
        var counter = new RunCounter();

        manager.SetBattleNewLv(false);
        manager.AddBattleFailTimes(counter, false);
        // With the new-level flag off, a loss touches neither the win streak nor the fail streak.
        Assert.Equal((0, 0), (manager.GetGameinTimes(), manager.GetBattleFailTimes()));

        manager.SetBattleNewLv(true);
        manager.AddBattleFailTimes(counter, false);
        Assert.Equal(0, counter.Cleared);
        manager.AddBattleFailTimes(counter, false);
        // The first loss clears nothing; the second brings the fail streak to 2, clears the run
        // times once and raises CareFailCount to 1. The win below puts both fail counts back to 0
        // and starts a win streak of 1.
        Assert.Equal((0, 2, 1), (manager.GetGameinTimes(), manager.GetBattleFailTimes(), counter.Cleared));
        Assert.Equal(1, AnalyzeControl.Instance.CareFailCount);

        manager.AddBattleFailTimes(counter, true);
        Assert.Equal((1, 0), (manager.GetGameinTimes(), manager.GetBattleFailTimes()));
        Assert.Equal(0, AnalyzeControl.Instance.CareFailCount);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(11, 1)]
    [InlineData(12, 2)]
    [InlineData(22, 2)]
    [InlineData(23, 3)]
    public void Chapters_hold_eleven_levels(int level, int chapter)
    {
        using var world = StartWith(30, 1);

        Assert.Equal(chapter, LevelGFManager.Instance.GetChapterId(level));
        // Turns the chapter back into a level: 12 is chapter 2, position 12 - 11 = 1, and that
        // pair must give 12 again.
        Assert.Equal(level, LevelGFManager.Instance.GetLevelID(chapter, level - (11 * (chapter - 1))));
    }

    /// <summary>
    /// The count is levels / 11 in whole numbers, plus 1: 30 gives 3, while 33 fills three chapters
    /// and still gives 4.
    /// </summary>
    [Theory]
    [InlineData(30, 3)]
    [InlineData(33, 4)]
    [InlineData(22, 3)]
    [InlineData(10, 1)]
    public void The_chapter_count_keeps_a_page_after_a_full_last_chapter(int levelCount, int maxChapter)
    {
        using var world = StartWith(levelCount, 1);

        Assert.Equal(maxChapter, LevelGFManager.Instance.MaxChapterId());
    }

    [Fact]
    public void The_remote_attack_rate_replaces_both_table_rates_of_its_level_only()
    {
        // All three levels get the same rates, so any difference between level 1 and level 2 must
        // come from the overrides, not from the rows.
        using var world = new ProgressWorld(tables: ProgressWorld.With(level: Levels(3, id => new (string, object)[] { ("GFattackRate", 0.9), ("GFattackToObsRate", 1.2), ("GFhealthRate", 1.5) })));
        GameDataHelper.Instance.LoadData();
        LevelDataContrll levels = LevelDataContrll.Instance;

        Assert.Equal(0.5f, levels.GetLevelAttackBuff());
        Assert.Equal(0.5f, levels.GetLevelAttackToObsValue());
        // Level 1 reads 1 although its row says 1.5, so its health rate is overridden as well;
        // level 2 below reads its row.
        Assert.Equal(1f, levels.GetLevelHPBuff());
        Assert.Equal(4, levels.GetLevelFoeMinBuff(1));
        PlayerDataHelper.Instance.SetCurNearestLevel(2);
        Assert.Equal(0.9f, levels.GetLevelAttackBuff());
        Assert.Equal(1.2f, levels.GetLevelAttackToObsValue());
        Assert.Equal(1.5f, levels.GetLevelHPBuff());
        Assert.Equal(0, levels.GetLevelFoeMinBuff(2));
    }

    [Fact]
    public void Remote_override_entries_that_do_not_parse_are_skipped()
    {
        using var world = StartWith(5, 1);
        LevelDataContrll levels = LevelDataContrll.Instance;

        // Skipped are an entry without a colon, one with a non-numeric value and one without a
        // level. Level 4 appears twice and the later value, 6, wins. A level left without an entry
        // reads 0.
        levels.InitLevelFoeMaxDictionary("2:3,bad,3:x,:4,4:5,4:6");

        Assert.Equal(3, levels.GetLevelFoeMaxBuff(2));
        Assert.Equal(0, levels.GetLevelFoeMaxBuff(3));
        Assert.Equal(6, levels.GetLevelFoeMaxBuff(4));
        Assert.True(world.Logs.Contains(Platform.Framework.Logging.LogLevel.Warning, "'bad'"));
    }

    /// <summary>
    /// Level 26 stays closed, so the levels are a fixed set and not every tenth one from 6.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(16, true)]
    [InlineData(26, false)]
    [InlineData(36, true)]
    public void The_rating_prompt_opens_at_levels_6_16_and_36(int progressLevel, bool open)
    {
        using var world = StartWith(40, progressLevel);

        Assert.Equal(open, LevelConstantSetting.IsOpenRemarkedLevel());
    }

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(4, true, true, false)]
    [InlineData(5, true, true, true)]
    public void Features_open_at_their_levels(int progressLevel, bool gunShop, bool tryGun, bool airdrop)
    {
        using var world = StartWith(30, progressLevel);

        Assert.Equal(gunShop, LevelConstantSetting.IsOpenGunShopLevel());
        Assert.Equal(tryGun, LevelConstantSetting.IsOpenTryGunLevel());
        Assert.Equal(airdrop, LevelConstantSetting.IsOpenAirdropLevel());
        // The online box has no column of its own: it is expected to open at the same level as the
        // airdrop.
        Assert.Equal(airdrop, LevelConstantSetting.IsOpenOnlineBoxLevel());
    }

    [Fact]
    public void One_kill_pays_the_level_reward_shared_by_its_enemies()
    {
        using var world = new ProgressWorld();
        GameDataHelper.Instance.LoadData();
        LevelAwardControl award = LevelAwardControl.Instance;
        LevelGFManager.Instance.SetCurSelectLevel(2);

        // Until an enemy count is supplied the share is 0, not a failed division. With 10 enemies
        // it is 12.5, a level reward of 125, and a head kill pays half of that.
        Assert.Equal(0, award.GetOneFoeReward());
        award.LevelAllEnemyCount = () => 10;
        Assert.Equal(12.5, award.GetOneFoeReward());
        Assert.Equal(6.25, award.GetOneFoeHeadKillReward());
    }
}
