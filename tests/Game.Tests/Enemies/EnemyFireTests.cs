/*
 * Checks what an enemy's volley sends out and what its bullets do on arrival. FireShoot starts a
 * volley of three bullets that leave over several steps, so the tests fix the random source first,
 * fire, step the battle and then inspect the live bullet data or the recorded player and cover
 * hits. A fixed draw decides whether the volley hurts and which offsets it takes. Other tests
 * interrupt a volley part way, or time the gap between volleys and the muzzle flash.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Enemies;

/// <summary>
/// Random.Source and GameController are static, so these tests must not run beside others of the
/// same collection.
/// </summary>
[Collection("Engine")]
public sealed class EnemyFireTests
{
    /// <summary>
    /// X is zero, so a bullet's target X is directly its sideways offset.
    /// </summary>
    private static readonly Vector3 Target = new(0f, 1.4f, 20f);

    /// <summary>The enemy bullets alive now, oldest first.</summary>
    private static List<HostesPelletData> Bullets() =>
        GameController.Entity.GetEntityGroup(EntityExtension.BulletGroup)!.GetAllEntities()
            .Select(e => ((HostesNormalPelletEntity)e.Logic).PelletData!)
            .OrderByDescending(d => d.Id)
            .ToList();

    /// <summary>
    /// With the same draw the offsets still differ by exposure: 0 and -1 for a covered player, 0.1
    /// and 0.3 for an exposed one.
    /// </summary>
    public static TheoryData<double, bool, float[]> Volleys => new()
    {
        // Draws at the bottom of every range: the roll (0) hurts, offsets come off the front of the list.
        { 0d, false, new[] { 0f, -1f } },
        { 0d, true, new[] { 0.1f, 0.3f } },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void A_hurting_volley_sends_two_offset_bullets_and_then_the_true_one_with_the_callback(double draw, bool exposed, float[] offsets)
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show();
        Platform.Engine.Random.Source = new FixedRandom(draw);
        battle.Player.Exposed = exposed;

        enemy.FireShoot(battle.PlayerCover.Transform.Position, Target);
        // The bullets leave 0.11 s apart, so the third goes 0.22 s after the first; twenty steps
        // are enough for it to be out.
        battle.Step(20);

        List<HostesPelletData> bullets = Bullets();
        Assert.Equal(3, bullets.Count);
        for (int i = 0; i < 2; i++)
        {
            Assert.Null(bullets[i].GetHitAction());
            Assert.False(bullets[i].IsHurt);
            // An offset bullet also aims half a unit low: for the second one at a covered player
            // the target is (-1, 0.9, 20).
            Assert.Equal(Target + new Vector3(offsets[i], -0.5f, 0f), bullets[i].TargetPos);
        }
        // The damaging bullet comes last, carries the callback and aims at the exact target.
        Assert.NotNull(bullets[2].GetHitAction());
        Assert.True(bullets[2].IsHurt);
        Assert.Equal(Target, bullets[2].TargetPos);
        Assert.All(bullets, b => Assert.Equal(enemy.Id, b.OwnerId));
        Assert.All(bullets, b => Assert.Equal(exposed, b.PlayerIsShoot));
    }

    [Fact]
    public void A_missing_volley_sends_three_offset_bullets_each_from_a_different_entry_of_the_list()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show();
        // The level's hit rate is below one half, so a roll in the middle misses.
        Assert.True(enemy.HitToRateFunc() < 0.5f);
        // The roll must be at or above the hit rate checked above; the same 0.5 also drives the
        // choice of offsets.
        Platform.Engine.Random.Source = new FixedRandom(0.5);

        enemy.FireShoot(battle.PlayerCover.Transform.Position, Target);
        battle.Step(20);

        List<HostesPelletData> bullets = Bullets();
        Assert.Equal(3, bullets.Count);
        Assert.All(bullets, b => Assert.Null(b.GetHitAction()));
        float[] xs = bullets.Select(b => b.TargetPos.X - Target.X).ToArray();
        // Three different values show that an offset is not drawn twice within a volley.
        Assert.Equal(new[] { 0f, 1f, -1f }, xs);
    }

    [Fact]
    public void A_volley_cut_short_by_a_return_to_the_pool_is_not_finished_by_the_next_spawn_of_that_body()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show();
        // The body is kept now so that the next spawn can be compared with it after the enemy is
        // hidden.
        GameObject body = enemy.GameObject;
        Platform.Engine.Random.Source = new FixedRandom(0);

        enemy.FireShoot(battle.PlayerCover.Transform.Position, Target);
        // Two of the three bullets have left (0.11 s apart) when the body goes back to the pool.
        battle.Step(9);
        GameController.Entity.HideEntity(enemy);
        HostesEnityBase next = battle.Show();
        // If the pool handed out another body, the check below would pass without testing the
        // leftover volley.
        Assert.Same(body, next.GameObject);
        battle.Step(20);

        // The bullets out went back with the body they hang from; the third must not leave from the new spawn.
        Assert.Empty(Bullets());
    }

    [Fact]
    public void An_enemy_killed_just_after_its_volley_began_fires_only_the_first_bullet()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show();
        Platform.Engine.Random.Source = new FixedRandom(0);

        enemy.FireShoot(battle.PlayerCover.Transform.Position, Target);
        // Three steps are shorter than the 0.11 s gap, so the second bullet has not left when the
        // enemy dies.
        battle.Step(3);
        enemy.HostesBeHurt(1000, false, null, -1);
        battle.Step(20);

        // The bullet already in flight survives its shooter; the two still to come are dropped.
        Assert.Single(Bullets());
    }

    [Fact]
    public void The_true_bullet_hurts_the_player_once_and_an_offset_bullet_that_strikes_the_player_does_nothing()
    {
        using var battle = new EnemyBattle();
        battle.AddPlayerBody();
        HostesEnityBase enemy = battle.Show();
        Platform.Engine.Random.Source = new FixedRandom(0);

        // Aimed at the body's middle, the first two bullets land on it too (half a unit lower).
        enemy.FireShoot(battle.PlayerCover.Transform.Position, battle.HitPoint.Position);
        battle.RunSeconds(1.5f);

        // Comparing the whole list checks both the amount and that just one of the three striking
        // bullets caused harm.
        Assert.Equal(new[] { enemy.m_HostesEntityData!.GetToHostesCareRate() }, battle.Player.Hurts);
        Assert.Empty(battle.Scene.CoverHits);
    }

    /// <summary>
    /// A player in cover has all three bullets count against the wall on either layer tried. Once
    /// exposed, hits on Default scenery no longer count, while a wall on Defence still takes all
    /// three.
    /// </summary>
    [Theory]
    [InlineData("Default", false, 3)]
    [InlineData("Barrier", false, 3)]
    [InlineData("Default", true, 0)]
    [InlineData("Defence", true, 3)]
    public void A_bullet_that_strikes_scenery_damages_its_cover_from_where_it_left(string layer, bool exposed, int hits)
    {
        using var battle = new EnemyBattle();
        battle.Player.Exposed = exposed;
        var wall = new GameObject("Wall") { Layer = LayerMask.NameToLayer(layer) };
        // The wall stands at z = 10, short of the target at z = 20, and is wide enough to stop
        // bullets offset by a unit to either side.
        wall.Transform.Position = new Vector3(0f, 1f, 10f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 4f, 0.5f);
        HostesEnityBase enemy = battle.Show();
        // A missing volley is used, so cover damage is shown to need no hurt callback.
        Platform.Engine.Random.Source = new FixedRandom(0.5);

        enemy.FireShoot(battle.PlayerCover.Transform.Position, Target);
        battle.RunSeconds(1f);

        Assert.Equal(hits, battle.Scene.CoverHits.Count);
        // Cover hits are keyed by the struck object's instance id written as culture-neutral text.
        string key = wall.GetInstanceID().ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.All(battle.Scene.CoverHits, hit => Assert.Equal(key, hit.Key));
        Assert.All(battle.Scene.CoverHits, hit => Assert.Equal(enemy.m_HostesEntityData!.GetATKToHoguValue(), hit.Atk));
        // The hit reports where the bullet was fired, not where it struck; Z is compared to one
        // decimal.
        Assert.All(battle.Scene.CoverHits, hit => Assert.Equal(enemy.Transform_FirePos!.Position.Z, hit.From.Z, 1));
    }

    [Fact]
    public void The_time_between_volleys_counts_from_the_spawn_for_the_first()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show();
        battle.RunSeconds(3f);
        enemy.FireShoot(battle.PlayerCover.Transform.Position, Target);
        Assert.Equal(3, enemy.shootToTime_Value);
        // The second value is 2, not 5, because each volley restarts the count.
        battle.RunSeconds(2f);
        enemy.FireShoot(battle.PlayerCover.Transform.Position, Target);
        Assert.Equal(2, enemy.shootToTime_Value);
    }

    [Fact]
    public void Two_flash_requests_a_tenth_apart_show_one_flash_of_its_own_length()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show();
        MonsterFireMuzzleFlashes flash = enemy.OpenFireMuzzleFlash!;
        flash.init();
        battle.RunSeconds(0.1f);
        flash.init();
        // This is 0.35 s after the first request and 0.25 s after the second, with the flash still
        // lit; a tenth later it is off, so the requests do not add their lengths together.
        battle.RunSeconds(0.25f);
        Assert.True(flash.obj!.ActiveSelf);
        battle.RunSeconds(0.1f);
        Assert.False(flash.obj.ActiveSelf);
    }
}
