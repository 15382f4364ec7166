/*
 * Covers the rules around the player in a battle: when a hit lands, which cover is his, how the
 * magazine counts, and when tips and reloads are allowed. All tests but the one on fire clip
 * length run on a fresh RunningBattle and call its Control or Data directly. Where a rule shows
 * itself through an event, the test subscribes first, acts, and runs one frame before it reads
 * what was collected.
 */
using Korvane;
using Platform.Engine;
using Platform.Framework.Event;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class PlayerRulesTests
{
    /// <summary>
    /// Cover stops an ordinary hit but not a grenade or rocket, and running escapes even those.
    /// Once the cover is destroyed, hiding and reloading no longer protect.
    /// </summary>
    public static TheoryData<GamerFsmState, bool, bool, bool> Hits => new()
    {
        // requested state, grenade or rocket (no defence), cover destroyed, the hit lands
        { GamerFsmState.StandIdleState, false, false, true },
        { GamerFsmState.HideIdleState, false, false, false },
        { GamerFsmState.HideIdleState, true, false, true },
        { GamerFsmState.RunState, true, false, false },
        { GamerFsmState.ReloadState, false, true, true },
        { GamerFsmState.HideIdleState, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_sub_machine_gunner_is_hit_only_when_exposed_or_his_cover_is_gone(GamerFsmState state, bool noDefence, bool coverDestroyed, bool lands)
    {
        using var battle = new RunningBattle();
        battle.Player!.ChangeToPlayerFsmState(state);
        if (coverDestroyed)
        {
            // Every cover of the district is brought down, so it does not matter which one the
            // player is using.
            foreach (HoguHp cover in battle.Game.SceneData!.GetCurSceneDistrictOracle()!._HoguHpDic.Values) cover.HitHugoCallback(100000f);
        }
        int hp = battle.Data.HP;

        Assert.Equal(lands, battle.Control.PlayerHurt(40, null, false, noDefence));
        Assert.Equal(lands ? hp - 40 : hp, battle.Data.HP);
    }

    [Fact]
    public void A_lethal_hit_kills_before_the_bar_updates_and_a_second_one_in_the_next_0_4_s_is_refused()
    {
        using var battle = new RunningBattle();
        battle.Player!.ChangeToPlayerFsmState(GamerFsmState.StandIdleState);
        var hpEvents = new List<int>();
        LevelStatus statusAtHpEvent = LevelStatus.None;
        GameBase game = battle.Game;
        GameController.Event.Subscribe(BattleViewPlayerHpEventArgs.EventId, (_, e) =>
        {
            hpEvents.Add(((BattleViewPlayerHpEventArgs)e).CurHp);
            // The status is taken inside the handler, since by the end of the test it would no
            // longer show whether the death came before the bar's update.
            statusAtHpEvent = game.GameLevelStatus;
        });

        // The damage equals the hit points left, the smallest hit that kills. The next call
        // follows without a frame between, well inside the 0.4 seconds.
        Assert.True(battle.Control.PlayerHurt(battle.Data.HP, null, false, false));
        Assert.False(battle.Control.PlayerHurt(10, null, false, false));
        battle.Frames(1);

        Assert.True(battle.Data.IsDeath);
        // One event with 0 shows that the refused hit raised none of its own.
        Assert.Equal(new[] { 0 }, hpEvents);
        Assert.Equal(LevelStatus.GAME_FAIL, statusAtHpEvent);
    }

    [Fact]
    public void The_nearer_of_the_first_two_covers_is_the_players_and_equal_distances_pick_the_second()
    {
        using var battle = new RunningBattle();
        HoguHp[] covers = battle.Game.SceneData!.GetCurSceneDistrictOracle()!._HoguHpDic.Values.Take(2).ToArray();
        // The midpoint is equally far from both covers, which makes it the tie the last assertion
        // needs.
        Vector3 middle = (covers[0].Transform.Position + covers[1].Transform.Position) * 0.5f;

        battle.Data.Position = covers[0].Transform.Position;
        Assert.Same(covers[0], battle.Control.GetToPlayerCurHideObs());
        battle.Data.Position = middle;
        Assert.Same(covers[1], battle.Control.GetToPlayerCurHideObs());
    }

    [Fact]
    public void The_magazine_never_goes_below_zero_and_a_sniper_revive_refills_it_to_three()
    {
        using var battle = new RunningBattle();
        ArmsEntityData gun = battle.Data.Weapon_Oracle!;
        var counts = new List<int>();
        GameController.Event.Subscribe(BattleViewBulletCountEventArgs.EventId, (_, e) => counts.Add(((BattleViewBulletCountEventArgs)e).Count));
        gun.CurBulletNumber = 1;

        gun.ReduceBulletCount();
        gun.ReduceBulletCount();
        gun.ResetBulletCount(isRelive: true);
        gun.ResetBulletCount(isRelive: false);
        battle.Frames(1);

        // From one bullet, the first shot gives 0 and the second stays at 0 but is still reported.
        // The revive then gives 3, and an ordinary reset the full magazine.
        Assert.Equal(new[] { 0, 0, 3, gun.GetMagezineCount() }, counts);
    }

    /// <summary>
    /// The expected values follow 0.11667 divided by the interval, with 0.1 as the floor: 0.05
    /// gives 2.3333 and 0.12 gives 0.9722, while 2 would give 0.058 and is raised to 0.1. An
    /// interval of 0 must give the floor too, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.1f)]
    [InlineData(0.05f, 2.3333335f)]
    [InlineData(0.12f, 0.9722223f)]
    [InlineData(0f, 0.1f)]
    public void The_fire_clip_plays_once_per_shot_and_never_slower_than_a_tenth(float interval, float duration) =>
        Assert.Equal(duration, PTGState_StandIdle.FireDuration(interval), 4);

    [Fact]
    public void Three_enemies_attacking_one_hide_point_raise_the_change_cover_tip_unless_a_grenade_targets_it()
    {
        using var battle = new RunningBattle();
        GamerConcealLocation point = battle.Data.GetCurGamerConcealLocation()!;
        var enemy = new HostesEnityBase();
        int tips = 0;
        // Events marked IsIgnore are left out, so only tips that are really raised are counted.
        GameController.Event.Subscribe(BattleViewChangeHideTipEventArgs.EventId, (_, e) => { if (!((BattleViewChangeHideTipEventArgs)e).IsIgnore) tips++; });

        for (int i = 0; i < 3; i++) battle.Control.PlayerMoveTipsHandleFunc(point, enemy);
        // The first three attacks have raised the one expected tip. After this call three more on
        // the same point must add none, so the total stays at 1.
        battle.Control.GrenadeAttackTipFunc(point);
        for (int i = 0; i < 3; i++) battle.Control.PlayerMoveTipsHandleFunc(point, enemy);
        battle.Frames(1);

        Assert.Equal(1, tips);
    }

    [Fact]
    public void The_reload_button_is_refused_with_a_full_magazine_and_while_reloading()
    {
        using var battle = new RunningBattle();
        Assert.False(battle.Control.ReloadBulletClick());
        // Emptying the magazine removes the first reason for refusal, so the second refusal below
        // can only come from the reload already under way.
        battle.Data.Weapon_Oracle!.CurBulletNumber = 0;
        Assert.True(battle.Control.ReloadBulletClick());
        Assert.False(battle.Control.ReloadBulletClick());
        Assert.Equal(GamerFsmState.ReloadState, battle.Player!.CurrentPlayerFsmState);
    }
}
