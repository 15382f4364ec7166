/*
 * Tests the pool that hands out ready-made hit effects, blood, bullet holes and a landing marker
 * instead of creating them in battle. Effects sit in rings: each ask takes the next member,
 * wrapping to the oldest, and a used member is later parked out of sight by its own timer. Hit,
 * blood and marker objects appear when the pool is filled, but bullet holes must be made with
 * InitBulletHole and are removed with ClearBulletHole.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Hud;

public sealed class EffectPoolTests : HudWorld
{
    /// <summary>
    /// Filling at once lets a test use the pool without depending on which call fills it first.
    /// </summary>
    private static AltofrequencyPool CreatePool()
    {
        var go = new GameObject("CustomComponent");
        AltofrequencyPool pool = go.AddComponent<AltofrequencyPool>();
        pool.EnsureFilled();
        return pool;
    }

    [Fact]
    public void Rings_are_not_filled_by_the_start_but_at_the_first_ask()
    {
        var go = new GameObject("CustomComponent");
        AltofrequencyPool pool = go.AddComponent<AltofrequencyPool>();
        // Two frames give the component's start code time to run; the missing root then proves it
        // filled nothing. The ask for one ring below also creates the landing marker.
        Step();
        Step();
        Assert.Null(pool.m_AltofrequencyInstanceRoot);

        Assert.Equal(3, pool.HitRing(HitObstacleType.StoneTypeObs).Count);
        Assert.NotNull(pool.MineWarning);
    }

    [Fact]
    public void One_index_steps_through_every_material_ring_and_reuses_the_oldest_member()
    {
        AltofrequencyPool pool = CreatePool();
        IReadOnlyList<HitEffectMono> wood = pool.HitRing(HitObstacleType.WoodTypeObs);
        IReadOnlyList<HitEffectMono> iron = pool.HitRing(HitObstacleType.IronTypeObs);
        Assert.Equal(3, wood.Count);
        Assert.All(wood, effect => Assert.Equal(0.2f, effect.DestoryTime_Value));

        // The index moves before it is used and is shared by the materials: three asks give 1, 2
        // and then 3 % 3 = 0, whichever ring each ask names.
        Assert.Same(wood[1], pool.GetHitEffect(HitObstacleType.WoodTypeObs));
        Assert.Same(iron[2], pool.GetHitEffect(HitObstacleType.IronTypeObs));
        Assert.Same(wood[0], pool.GetHitEffect(HitObstacleType.WoodTypeObs));
        for (int i = 0; i < 10; i++) Assert.NotNull(pool.GetHitEffect(HitObstacleType.StoneTypeObs));

        // Max marks the end of the materials and has no ring, so the answer is null and not an
        // exception.
        Assert.Null(pool.GetHitEffect(HitObstacleType.Max));
    }

    [Fact]
    public void Blood_plays_from_its_origin_and_parks_after_its_hide_time()
    {
        AltofrequencyPool pool = CreatePool();
        Step();
        ParticleSystem? blood = pool.GetHitBloodPar();
        Assert.NotNull(blood);
        Assert.True(blood.IsPlaying);
        Assert.Equal(Vector3.Zero, blood.Transform.LocalPosition);
        Assert.Same(blood, pool.GetHitBloodPar()); // a ring of one reuses its member

        // The effect is moved away first, so the parked position below must come from the timer
        // and not from where it was played.
        blood.Transform.Position = new Vector3(3f, 1f, 5f);
        Run(1.1f);
        Assert.Equal(UIExtension.FarAwayPosition, blood.Transform.LocalPosition);
    }

    [Fact]
    public void Bullet_holes_wrap_around_the_ring_leave_it_when_destroyed_and_are_cleared_with_the_level()
    {
        AltofrequencyPool pool = CreatePool();
        var shield = new GameObject("Shield");
        shield.Transform.Position = new Vector3(0f, 1f, 10f);
        var otherShield = new GameObject("OtherShield");
        pool.GetBulletHole(Vector3.Zero, shield.Transform, Vector3.Zero); // none before the level makes them
        pool.InitBulletHole();
        Assert.Equal(5, pool.BulletHoles.Count);

        EinschussMono first = pool.BulletHoles[0];
        // The facing target is 1.5 lower than the hole, so a level forward direction shows that
        // the height difference is ignored.
        pool.GetBulletHole(new Vector3(0f, 1.5f, 9.9f), shield.Transform, new Vector3(0f, 0f, 0f));
        Assert.Same(shield.Transform, first.Transform.Parent);
        Assert.False(first.IsParked);
        Vector3 facing = first.Transform.Forward;
        Assert.Equal(0f, facing.Y, 3); // turned to the player horizontally
        Step();
        Run(0.6f);
        Assert.True(first.IsParked);

        // These four take members 1 to 4, which leaves the next ask to wrap to member 0.
        for (int i = 0; i < 4; i++) pool.GetBulletHole(new Vector3(0f, 1f, 9.9f), shield.Transform, Vector3.Zero);
        pool.GetBulletHole(new Vector3(2f, 1f, 9.9f), otherShield.Transform, Vector3.Zero);
        Assert.Same(otherShield.Transform, first.Transform.Parent); // the sixth reuses the first

        EinschussMono doomed = pool.BulletHoles[3];
        // DestroyImmediate takes effect at once, so the list must shrink without a frame passing.
        // Member 0 was used last, and plain stepping would go on to 1; the loss sends the next ask
        // back to 0.
        Platform.Engine.Object.DestroyImmediate(doomed.GameObject);
        Assert.Equal(4, pool.BulletHoles.Count);
        pool.GetBulletHole(Vector3.Zero, shield.Transform, Vector3.Zero);
        Assert.Same(shield.Transform, pool.BulletHoles[0].Transform.Parent); // back to the start of the ring

        pool.ClearBulletHole();
        Assert.Empty(pool.BulletHoles);
        pool.GetBulletHole(Vector3.Zero, shield.Transform, Vector3.Zero); // nothing to place, nothing thrown
    }

    [Fact]
    public void The_ground_marker_stands_at_the_cover_above_the_player_and_starts_its_second_ripple_a_second_later()
    {
        AltofrequencyPool pool = CreatePool();
        var cover = new GameObject("Cover").AddComponent<GamerConcealLocation>();
        cover.Transform.Position = new Vector3(4f, 7f, -2f);
        Step();

        // The marker takes x and z from the cover and its height from the player plus 0.1: 0.5 +
        // 0.1 = 0.6. The cover's own height of 7 plays no part.
        pool.ShowBombWarnning(cover, new Vector3(3.5f, 0.5f, -2.5f));
        MineWarnMono marker = pool.MineWarning!;
        Assert.Equal(new Vector3(4f, 0.6f, -2f), marker.Transform.Position);
        Assert.True(marker.Animator_Ripple[0].GetBool(MineWarnMono.ShowParameter));
        Assert.False(marker.Animator_Ripple[1].GetBool(MineWarnMono.ShowParameter));
        Run(1.05f);
        Assert.True(marker.Animator_Ripple[1].GetBool(MineWarnMono.ShowParameter));

        pool.ShowBombWarnning(cover, Vector3.Zero);
        // Hiding must also cancel the second ripple that the new showing had scheduled. After 1.1
        // seconds that ripple would have started, so its flag being off proves the cancel.
        pool.HideBombWarnning();
        Run(1.1f);
        Assert.Equal(UIExtension.FarAwayPosition, marker.Transform.LocalPosition);
        Assert.False(marker.Animator_Ripple[1].GetBool(MineWarnMono.ShowParameter));
    }

    /// <summary>The landing marker lies on the ground however far its ripples have grown: no column in front of the camera.</summary>
    [Fact]
    public void The_landing_marker_stays_a_flat_ring_while_its_ripples_grow()
    {
        AltofrequencyPool pool = CreatePool();
        var cover = new GameObject("Cover").AddComponent<GamerConcealLocation>();
        Step();
        pool.ShowBombWarnning(cover, Vector3.Zero);
        MineWarnMono marker = pool.MineWarning!;

        float tallest = 0f, widest = 0f;
        // The size is sampled on each of 150 frames because the ripples change constantly, and one
        // late look could miss the tallest moment.
        for (int frame = 0; frame < 150; frame++)
        {
            Step();
            foreach (MeshRenderer ring in marker.GameObject.GetComponentsInChildren<MeshRenderer>())
            {
                Vector3 size = ring.Transform.LossyScale; // the shared cylinder is 2 high and 1 across
                tallest = MathF.Max(tallest, size.Y * 2f);
                widest = MathF.Max(widest, MathF.Max(size.X, size.Z));
            }
        }

        Assert.True(tallest <= 0.05f, $"the ring stood {tallest:0.00} m high");
        // The lower bound matters as much as the upper: with no ring found, or none that grew, the
        // height check alone would pass.
        Assert.InRange(widest, 1f, 2.4f);
    }
}
