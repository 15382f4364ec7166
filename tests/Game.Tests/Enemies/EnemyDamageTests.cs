/*
 * Checks how enemies take damage, die and pay out. The tests open an EnemyBattle, show enemies in
 * it, strike them through NomalToHurtFunc, HostesBeHurt or a fired boss-death event, then step the
 * battle and read hit points, death state and the events the battle has counted. Payout and combo
 * tests compare event values as well as counts. The battle is disposed at the end of each test, so
 * all reads happen inside its scope.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Enemies;

/// <summary>
/// The tests replace static state such as Random.Source and fire on the static GameController, so
/// they share an xUnit collection, whose tests do not run in parallel with each other.
/// </summary>
[Collection("Engine")]
public sealed class EnemyDamageTests
{
    /// <summary>
    /// Hit points are not clamped at zero: 30 on the head counts as 60, so 50 becomes -10. Exactly
    /// 0 already counts as killed, while 0.5 left does not. Paused, result and success levels leave
    /// all 50 points untouched even for an attack of 100.
    /// </summary>
    public static TheoryData<float, double, bool, LevelStatus, float, bool> Hits => new()
    {
        // hit points, attack, head, level status → hit points after, killed
        { 50f, 30d, true, LevelStatus.GAME_START, -10f, true },
        { 50f, 50d, false, LevelStatus.GAME_START, 0f, true },
        { 50f, 25d, true, LevelStatus.GAME_CONTINUE, 0f, true },
        { 50f, 49.5d, false, LevelStatus.GAME_CONTINUE, 0.5f, false },
        { 50f, 30d, false, LevelStatus.GAME_KILLTIME, 20f, false },
        { 50f, 100d, false, LevelStatus.GAME_PAUSE, 50f, false },
        { 50f, 100d, true, LevelStatus.GAME_RESULT, 50f, false },
        { 50f, 100d, false, LevelStatus.GAME_SUCCESS, 50f, false },
        { 0f, 0.5d, false, LevelStatus.GAME_START, -0.5f, true },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Damage_doubles_on_the_head_kills_at_zero_and_waits_for_a_running_level(float hp, double atk, bool head, LevelStatus status, float left, bool killed)
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show(hp: (int)hp);
        battle.Mode.m_GameLevelStatus = status;
        var shot = new RayHitInfoGF();

        enemy.NomalToHurtFunc(atk, head, shot, -1);
        battle.Step();

        Assert.Equal(left, enemy.m_HostesEntityData!.m_curHostesHp, 3);
        Assert.Equal(killed, enemy.GetToIsDeath());
        // One kill gives one kill event and one coin event; a survivor gives neither, so a stray
        // payout fails the row.
        Assert.Equal(killed ? 1 : 0, battle.Count<EnemyHasBeenKillEventArgs>());
        Assert.Equal(killed ? 1 : 0, battle.Count<BattleGoldUpdateAnimEventArgs>());
        // A head hit that leaves the enemy alive must not count, hence both conditions.
        Assert.Equal(killed && head ? 1 : 0, battle.Count<BattleViewHeadKillEventArgs>());
        Assert.Equal(killed && head ? 1 : 0, battle.Monsters.m_HeadKillValue);
        // The flinch shows whatever the level status let through.
        Assert.NotEqual(Quaternion.Identity, enemy.TransformRoot_Hurt!.LocalRotation);
    }

    [Fact]
    public void An_enemy_without_its_row_fights_harmlessly_and_says_so()
    {
        using var battle = new EnemyBattle();
        // The body gives the bullets something to strike; without it an empty Hurts list would
        // prove nothing.
        battle.AddPlayerBody();
        HostesEnityBase enemy = battle.Show(enemyId: 999);
        Platform.Engine.Random.Source = new FixedRandom(0);

        enemy.FireShoot(battle.PlayerCover.Transform.Position, battle.HitPoint.Position);
        battle.RunSeconds(1.5f);

        Assert.Contains(battle.Game.LogSink.Entries, e => e.Message.Contains("999"));
        Assert.Empty(battle.Player.Hurts);
        // Missing data must not make the enemy immortal: a large enough hit still kills it.
        enemy.HostesBeHurt(1000, false, null, -1);
        Assert.True(enemy.GetToIsDeath());
    }

    [Fact]
    public void Hits_on_a_corpse_are_counted_and_change_nothing_else()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show(hp: 40);
        Assert.False(enemy.GetToIsMaxDeathBeHurtTimes());

        enemy.HostesBeHurt(40, false, new RayHitInfoGF(), -1);
        // The killing blow itself is counted, so the counter stands at 1 and the limit is reached
        // before any further hit.
        Assert.True(enemy.GetToIsMaxDeathBeHurtTimes());
        Assert.Equal(1, enemy.m_HostesEntityData!.DeathHostesHitTimes);
        enemy.HostesBeHurt(40, true, new RayHitInfoGF(), -1);
        battle.Step();

        Assert.Equal(2, enemy.m_HostesEntityData.DeathHostesHitTimes);
        Assert.Equal(0f, enemy.m_HostesEntityData.m_curHostesHp);
        Assert.Equal(1, battle.Count<EnemyHasBeenKillEventArgs>());
        // The second hit is on the head, but the enemy was already dead, so it must not be
        // credited as a head kill.
        Assert.Equal(0, battle.Monsters.m_HeadKillValue);
    }

    /// <summary>
    /// The pairs sit on either side of the kill line for 50 points: 25 on the head makes exactly 50
    /// and kills, 24.9 makes 49.8 and does not.
    /// </summary>
    public static TheoryData<float, double, bool, bool> WouldKill => new()
    {
        { 50f, 25d, true, true },
        { 50f, 24.9d, true, false },
        { 50f, 50d, false, true },
        { 50f, 49.9d, false, false },
    };

    [Theory]
    [MemberData(nameof(WouldKill))]
    public void The_final_shot_question_counts_the_head_double_and_changes_nothing(float hp, double atk, bool head, bool expected)
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show(hp: (int)hp);
        Assert.Equal(expected, enemy.GetIsHurtDeathFunc(atk, head));
        Assert.Equal(hp, enemy.m_HostesEntityData!.m_curHostesHp);
    }

    [Fact]
    public void A_kill_pays_the_level_coins_over_its_enemy_count_half_again_for_the_head_and_nothing_for_a_final_shot_target()
    {
        using var battle = new EnemyBattle();
        battle.Monsters.LevelAllEnemyCount = 8;
        double levelCoins = LevelAwardControl.Instance.GetAllRewardInLevel();
        // With no level reward every expected payment would be zero and the share and head bonus
        // could not be told apart.
        Assert.True(levelCoins > 0);
        HostesEnityBase body = battle.Show(hp: 10);
        HostesEnityBase head = battle.Show(hp: 10);
        HostesEnityBase final = battle.Show(hp: 10);
        final.IsFinalToShoot = true;

        body.HostesBeHurt(10, false, null, -1);
        head.HostesBeHurt(10, true, null, -1);
        final.HostesBeHurt(10, false, null, -1);
        battle.Step();

        double[] paid = battle.Values<BattleGoldUpdateAnimEventArgs>().ToArray();
        // Payments are compared in the order of the blows: a plain eighth for the body, one and a
        // half eighths for the head. The final-shot target adds no entry, though its death is
        // among the three counted below.
        Assert.Equal(new[] { levelCoins / 8, levelCoins / 8 * 1.5 }, paid);
        Assert.Equal(3, battle.Count<EnemyHasBeenKillEventArgs>());
    }

    [Fact]
    public void The_boss_s_death_kills_every_live_enemy_at_once_each_with_its_coins_and_a_combo_step()
    {
        using var battle = new EnemyBattle();
        battle.Monsters.LevelAllEnemyCount = 5;
        HostesEnityBase[] enemies = { battle.Show(hp: 30), battle.Show(hp: 70), battle.Show(hp: 5) };
        // One enemy dies beforehand, so the boss's death meets both living enemies and a corpse.
        enemies[2].HostesBeHurt(5, false, null, -1);
        battle.Step();
        int killsBefore = battle.Count<EnemyHasBeenKillEventArgs>();

        GameController.Event.Fire(this, EnemyBossHasBeenKillEventArgs.Create(true));
        battle.Step();

        Assert.All(enemies, e => Assert.True(e.GetToIsDeath()));
        // Only the two still alive add kills; the corpse must not be killed a second time.
        Assert.Equal(killsBefore + 2, battle.Count<EnemyHasBeenKillEventArgs>());
        // The corpse does receive the blow: one count from its own death and one from the boss's.
        Assert.Equal(2, enemies[2].m_HostesEntityData!.DeathHostesHitTimes);
        // The combo runs on from the earlier kill: 1, then two more steps to 3. The three coin
        // events add up the same way.
        Assert.Equal(3, battle.Values<BattleViewComboEventArgs>().Last());
        Assert.Equal(3, battle.Count<BattleGoldUpdateAnimEventArgs>());
    }
}
