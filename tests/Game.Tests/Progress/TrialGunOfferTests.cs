/*
 * Checks when a trial gun is offered, which gun is drawn and how the cadence text is read. Each
 * test that needs a game starts a fresh one and replaces the manager's RandomRange with a fixed
 * answer, so that a draw has one known outcome. The manager is a singleton reached through
 * Instance, so it is set up after StartUp and before the call under test.
 */
using Game.Tests.Startup;
using Korvane;

namespace Game.Tests.Progress;

/// <summary>The trial-gun offers: the cadence over a cycle of battles, the draw among eligible guns and the cadence text.</summary>
[Collection(ProgressCollection.Name)]
public sealed class TrialGunOfferTests
{
    /// <summary>
    /// The rows fit the rule "offer when the draw is below the offers owed", with battles % 3 as
    /// the place in the cycle. For 4 battles, 4 % 3 = 1 leaves two battles and two offers owed, so
    /// even the highest draw, 1, gives an offer.
    /// </summary>
    public static TheoryData<int, int, int, bool> CadenceCases => new()
    {
        // battles started, offers shown this cycle, the draw in [0, battles left), offer? (default cadence 3:2)
        { 4, 0, 1, true },  // one battle into the cycle, two owed, two left: certain
        { 5, 1, 0, true },  // two in, one owed, one left: certain
        { 5, 2, 0, false }, // both offers made
        { 6, 2, 1, true },  // a new cycle forgets the offers made: two owed over three, the draw 1 < 2
        { 6, 2, 2, false }, // the same, the draw 2 is a "no"
    };

    [Theory]
    [MemberData(nameof(CadenceCases))]
    public void The_cadence_spreads_two_offers_over_three_battles(int battles, int shown, int draw, bool expected)
    {
        using var game = new TestGame();
        game.StartUp();
        // Level 5 is past the level 2 threshold, below which the answer would be -1 whatever the
        // cadence says.
        LevelGFManager.Instance.SetNeweastLevelGM(5);
        WeaponUseGFManager manager = WeaponUseGFManager.Instance;
        AnalyzeControl.Instance.battleCounts = battles;
        for (int i = 0; i < shown; i++) manager.AddRoundShowBattleTryGunTimes();
        // The range arguments are ignored, so the row itself must give a draw that lies within the
        // range.
        manager.RandomRange = (_, _) => draw;

        Assert.Equal(expected, manager.IsCanBattleTryGun());
        // The gun is already chosen and waiting in the dictionary; the cadence decides whether the
        // call hands out that id or -1.
        int offer = manager._NextLevelBattleTryGunIdDics[ArmAimType.SniperArm];
        Assert.Equal(expected ? offer : -1, manager.GetNextBattleTryGunIdNotReset(ArmAimType.SniperArm));
    }

    [Fact]
    public void Below_progress_level_2_no_offer_is_made()
    {
        using var game = new TestGame();
        game.StartUp();
        // Zero is the draw most in favour of an offer, so the refusal comes from the progress
        // level and not from chance.
        WeaponUseGFManager.Instance.RandomRange = (_, _) => 0;
        Assert.Equal(-1, WeaponUseGFManager.Instance.GetNextBattleTryGunIdNotReset(ArmAimType.TommyArm));
    }

    [Fact]
    public void The_draw_skips_owned_and_equipped_guns_and_a_class_with_none_left_offers_nothing()
    {
        using var game = new TestGame();
        game.StartUp();
        WeaponUseGFManager manager = WeaponUseGFManager.Instance;
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        IReadOnlyList<int> candidates = manager.CandidatesOf(ArmAimType.RocketArm)!;
        Assert.True(candidates.Count >= 2, "the rocket class has trial candidates");
        int equipped = gamer.GetPlayerWeaponId(ArmAimType.RocketArm);
        // The order of the candidates is kept, because the draw picks by position in this list.
        var eligible = candidates.Where(id => id != equipped && !gamer.GetIsUnlockWepaon(id)).ToList();

        // Each draw r in 1..10n picks the ((r - 1) / 10)-th eligible gun.
        for (int k = 0; k < eligible.Count; k++)
        {
            // The lowest draw for position k: k = 0 gives 1 and k = 1 gives 11, and (11 - 1) / 10
            // = 1.
            int r = 10 * k + 1;
            manager.RandomRange = (_, _) => r;
            Assert.Equal(eligible[k], manager.GetBattleTryGunId(ArmAimType.RocketArm));
        }

        // Once all the eligible guns are owned, the draw left over from the loop has nothing to
        // pick from.
        foreach (int id in eligible) gamer.SaveUnlockWeapon(id, true);
        Assert.Equal(-1, manager.GetBattleTryGunId(ArmAimType.RocketArm));
    }

    [Fact]
    public void Taking_the_offer_picks_another_one_and_the_taken_gun_is_not_offered_again()
    {
        using var game = new TestGame();
        game.StartUp();
        WeaponUseGFManager manager = WeaponUseGFManager.Instance;
        // A constant draw of 1 lands on the first eligible gun. The second pick can therefore
        // differ only if the taken gun has left the list.
        manager.RandomRange = (_, _) => 1;
        // The slot is emptied before each InitBattleTryGunId, so a gun id read from it afterwards
        // was put there by that call.
        manager._NextLevelBattleTryGunIdDics[ArmAimType.SniperArm] = -1;
        manager.InitBattleTryGunId();
        int first = manager._NextLevelBattleTryGunIdDics[ArmAimType.SniperArm];
        Assert.True(first > 0);

        Assert.Equal(first, manager.ResetNextBattleTryGunnId(ArmAimType.SniperArm));
        // Taking the gun also sets the id that battle reports carry and raises the total count,
        // both checked below.
        manager.SetBattleTryGunId(first, 1);
        manager._NextLevelBattleTryGunIdDics[ArmAimType.SniperArm] = -1;
        manager.InitBattleTryGunId();
        Assert.NotEqual(first, manager._NextLevelBattleTryGunIdDics[ArmAimType.SniperArm]);
        Assert.Equal(first, BattleReports.TrialGunId);
        Assert.Equal(1, manager.mTotalMainBattleTryGunTimes);

        manager.ResetBattleTryGunIdId();
        Assert.Equal(0, BattleReports.TrialGunId);
    }

    /// <summary>
    /// Spaces around the numbers are accepted, and so are 0 and -1 for battles. "-5:1" falls back
    /// although both parts are whole numbers, so being parseable is not enough.
    /// </summary>
    public static TheoryData<string, int, int> CadenceTexts => new()
    {
        { "3:2", 3, 2 },
        { "1:1", 1, 1 },
        { " 0 : 1 ", 0, 1 },
        { "-1:2", -1, 2 },
        { "3", 3, 2 },
        { "a:b", 3, 2 },
        { "3:2:1", 3, 2 },
        { "-5:1", 3, 2 },
    };

    [Theory]
    [MemberData(nameof(CadenceTexts))]
    public void A_cadence_text_that_is_not_two_whole_numbers_falls_back_to_three_battles_two_offers(string text, int battles, int offers) =>
        Assert.Equal((battles, offers), WeaponUseGFManager.ParseCadence(text));
}
