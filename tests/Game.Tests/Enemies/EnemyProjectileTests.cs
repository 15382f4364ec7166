/*
 * Each test shows an enemy that throws or launches, creates the projectile directly through
 * CreateHostesPellet or CreateRocketBullet, and steps once before looking it up among the live
 * bullet entities. Simulated time is then run to just before and just after the expected moment,
 * so the timing is tested from both sides. Results are read from the player's recorded hurts and
 * the scene's cover hits, which depend on covers registered before the explosion.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Enemies;

/// <summary>Grenades and missiles: where they go, when they go off, whom they hurt and which covers they damage.</summary>
[Collection("Engine")]
public sealed class EnemyProjectileTests
{
    /// <summary>
    /// Hidden entities are filtered out by Available, so an empty result means that no projectile
    /// of that type is still active.
    /// </summary>
    private static List<T> Live<T>() where T : Entity =>
        GameController.Entity.GetEntityGroup(EntityExtension.BulletGroup)!.GetAllEntities().Select(e => e.Logic).OfType<T>().Where(e => e.Available).ToList();

    private static HostesEnityBase Grenadier(EnemyBattle battle) => battle.Show(hp: 100, enemyId: 13, model: EnumEntity.EnemyEnity7);

    private static HostesEnityBase Rocketeer(EnemyBattle battle) => battle.Show(hp: 100, enemyId: 10, model: EnumEntity.EnemyEnity6);

    /// <summary>
    /// The throw changes at exactly 10 units: 9.99 still uses the short one, while 10 and 25 share
    /// the long one.
    /// </summary>
    public static TheoryData<float, float, float> Throws => new()
    {
        { 9.99f, 1.5f, 100f },
        { 10f, 2.8f, 300f },
        { 25f, 2.8f, 300f },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_throw_is_sized_by_the_distance_to_the_target(float distance, float timeBase, float upForce)
    {
        using var battle = new EnemyBattle();
        HostesEnityBase thrower = Grenadier(battle);
        Vector3 from = thrower.Transform_FirePos!.Position;
        // The target lies straight ahead of the firing point, so the distance the throw measures
        // is the one in the row.
        thrower.CreateHostesPellet(Vector3.Zero, from + new Vector3(0f, 0f, distance), true, new List<float>(), 0);
        battle.Step();

        HostesBombEntity grenade = Assert.Single(Live<HostesBombEntity>());
        Assert.Equal((timeBase, upForce), HostesBombEntity.ThrowFor(distance));
        // Forward force is distance over time base, times 100: 25 / 2.8 * 100 is about 892.86.
        Assert.Equal(distance / timeBase * 100f, grenade.ForwardForce, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_grenade_lands_ticks_three_seconds_and_hurts_only_a_player_still_at_its_target_and_damages_the_nearest_cover(bool playerStays)
    {
        using var battle = new EnemyBattle();
        HostesEnityBase thrower = Grenadier(battle);
        // The far cover is registered first, so picking the first entry instead of the nearest
        // would fail.
        battle.Scene.AddHogu("far", battle.PlayerCover.Transform.Position + new Vector3(30f, 0f, 0f));
        battle.Scene.AddHogu("near", battle.PlayerCover.Transform.Position + new Vector3(2f, 0f, 0f));
        // A non-null reference is set so that its clearing by the explosion can be seen at the
        // end.
        thrower.m_HostesEntityData!.HostesEntitySp = thrower;
        // Thrown straight up from high above the floorless test area: it touches nothing and stops after 1.5 s.
        thrower.CreateHostesPellet(Vector3.Zero, battle.PlayerCover.Transform.Position, true, new List<float>(), 0);
        battle.Step();
        HostesBombEntity grenade = Assert.Single(Live<HostesBombEntity>());
        // 1.4 s and then 1.6 s straddle the 1.5 s at which the flight ends.
        battle.RunSeconds(1.4f);
        Assert.False(grenade.IsArriveTar);
        battle.RunSeconds(0.2f);
        Assert.True(grenade.IsArriveTar);
        // The player leaves by getting another cover location; the grenade's target stays where it
        // was.
        if (!playerStays) battle.PlayerData.m_CurGamerConcealLocation = new GameObject("OtherCover").AddComponent<GamerConcealLocation>();

        // This reaches 4.4 s, just short of 1.5 s of flight plus 3 s of ticking; the next 0.3 s
        // passes that 4.5 s mark.
        battle.RunSeconds(2.8f);
        Assert.Empty(battle.Player.Hurts);
        battle.RunSeconds(0.3f);

        Assert.Equal(playerStays ? 1 : 0, battle.Player.Hurts.Count);
        // The cover is damaged whether or not the player stayed.
        Assert.Equal("near", Assert.Single(battle.Scene.CoverHits).Key);
        Assert.Null(thrower.m_HostesEntityData.HostesEntitySp);
        Assert.Empty(Live<HostesBombEntity>());
    }

    [Fact]
    public void A_grenade_thrown_from_its_throwers_hand_flies_clear_of_him_and_lands_on_the_floor_toward_the_target()
    {
        using var battle = new EnemyBattle();
        // Without a floor the grenade would touch nothing and stop only when its flight time ran
        // out.
        battle.AddFloor();
        HostesEnityBase thrower = Grenadier(battle);
        Vector3 hand = thrower.Transform_FirePos!.Position;
        Vector3 target = new(hand.X, 0f, hand.Z + 8f);
        thrower.CreateHostesPellet(Vector3.Zero, target, true, new List<float>(), 0);
        battle.Step();
        HostesBombEntity grenade = Assert.Single(Live<HostesBombEntity>());

        Assert.True(battle.RunUntil(() => grenade.IsArriveTar, 1.6f));

        Vector3 landed = grenade.CachedTransform.Position;
        // Landing within 2 units of the hand would mean it had caught on the thrower.
        Assert.True((landed - hand).Magnitude > 2f, $"landed at {landed}, by the hand at {hand}");
        Assert.True((landed - target).Magnitude < (hand - target).Magnitude, $"landed at {landed}, no nearer the target {target}");
    }

    [Fact]
    public void Clearing_the_wave_removes_a_ticking_grenade_without_an_explosion()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase thrower = Grenadier(battle);
        battle.Scene.AddHogu("near", battle.PlayerCover.Transform.Position);
        thrower.m_HostesEntityData!.HostesEntitySp = thrower;
        thrower.CreateHostesPellet(Vector3.Zero, battle.PlayerCover.Transform.Position, true, new List<float>(), 0);
        // At 2 s the grenade has stopped and is ticking, with its explosion due at about 4.5 s.
        battle.RunSeconds(2f);
        Assert.Single(Live<HostesBombEntity>());

        GameController.Event.Fire(this, OnRecycleBombEventArgs.Create());
        // Running on to 6 s goes well past that moment, so a late explosion would be noticed.
        battle.RunSeconds(4f);

        Assert.Empty(Live<HostesBombEntity>());
        Assert.Empty(battle.Player.Hurts);
        Assert.Empty(battle.Scene.CoverHits);
        // Removal leaves the reference alone, unlike an explosion, which clears it.
        Assert.Same(thrower, thrower.m_HostesEntityData.HostesEntitySp);
    }

    /// <summary>How a missile's flight ends, and whether the player standing at its target is hurt.</summary>
    public enum MissileEnd { PathEnd, ShotDown, BossKilled }

    [Theory]
    [InlineData(MissileEnd.PathEnd, 1)]
    [InlineData(MissileEnd.ShotDown, 0)]
    [InlineData(MissileEnd.BossKilled, 0)]
    public void A_missile_explodes_one_unit_short_of_its_target_and_damages_covers_closer_than_three_units(MissileEnd end, int hurts)
    {
        using var battle = new EnemyBattle();
        HostesEnityRocket rocketeer = (HostesEnityRocket)Rocketeer(battle);
        Vector3 target = battle.PlayerCover.Transform.Position;
        // The player stands on the target in all three cases, so the expected hurt depends only on
        // how the flight ends.
        battle.PlayerData.Position = target;
        rocketeer.CreateRocketBullet(target, Quaternion.LookRotation(target - rocketeer.Transform_FirePos!.Position), rocketeer.Transform_FirePos.Position);
        battle.Step();
        HostesMissilePelletEntity missile = Assert.Single(Live<HostesMissilePelletEntity>());
        // The third path point is the end of the flight, and the cover distances below are
        // measured from it rather than from the target.
        Vector3 end3 = missile.PathPoints[2];
        Assert.Equal(1f, (end3 - target).Magnitude, 3);
        // 2.9 and 3.01 units bracket the reach of three, one on each side.
        battle.Scene.AddHogu("inside", end3 + new Vector3(2.9f, 0f, 0f));
        battle.Scene.AddHogu("edge", end3 + new Vector3(0f, 0f, -3.01f));

        switch (end)
        {
            case MissileEnd.PathEnd:
                battle.RunSeconds(2.6f);
                break;
            case MissileEnd.ShotDown:
                // At 2.4 s the missile is close to its end but still flying; 2.6 s is enough to
                // finish the path.
                battle.RunSeconds(2.4f);
                missile.HitToAutoKill();
                break;
            case MissileEnd.BossKilled:
                battle.RunSeconds(2.4f);
                GameController.Event.Fire(this, EnemyBossHasBeenKillEventArgs.Create(true));
                // The boss's death is fired as an event, so the battle is stepped before the
                // result is read.
                battle.Step(2);
                break;
        }

        Assert.Empty(Live<HostesMissilePelletEntity>());
        // Only a completed flight hurts the player; a missile stopped early still explodes against
        // covers.
        Assert.Equal(hurts, battle.Player.Hurts.Count);
        // Shot down a little early the missile is still short of its end, so which covers it reaches depends on where it was.
        if (end == MissileEnd.PathEnd) Assert.Equal(new[] { "inside" }, battle.Scene.CoverHits.Select(h => h.Key));
        else Assert.NotEmpty(battle.Scene.CoverHits);
    }
}
