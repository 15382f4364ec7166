/*
 * Checks how an enemy's skeleton passes between animation and physics. Alive, its bones are
 * kinematic triggers; a kill or a direct ActiveRagdoll call hands them to the simulation, and
 * BlendToAnim brings them back to the animated pose. The tests step the battle after a spawn so
 * that the ragdoll is initialised, act, and step again before reading its state. Later tests
 * follow bodies through the pool to see that no pose, state or physics object is left over, and
 * measure how far a thrown body travels.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Enemies;

/// <summary>
/// The physics world is static and one test counts everything in it, so another test of the
/// collection running at the same time would spoil the numbers.
/// </summary>
[Collection("Engine")]
public sealed class EnemyRagdollTests
{
    /// <summary>
    /// The result keeps the order of RagdollBones, so an index means the same bone in both. It
    /// holds references to the live components, so one array can be read again after later steps.
    /// </summary>
    private static RagdollController.BodyPartInfo[] Parts(RagdollControllerGen ragdoll) =>
        ragdoll.RagdollBones!.Select(b => new RagdollController.BodyPartInfo
        {
            transform = b, rigidBody = b.GetComponent<Rigidbody>(), collider = b.GetComponent<Collider>(),
        }).ToArray();

    [Fact]
    public void Alive_the_bones_are_kinematic_triggers_that_follow_the_animation_and_serve_as_hit_zones()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show();
        // Initialisation takes place during stepping, so the ragdoll is not examined straight
        // after the spawn.
        battle.Step(2);
        RagdollControllerGen ragdoll = enemy.RagdollComponent!;

        Assert.True(ragdoll.Initialized);
        Assert.Equal(11, ragdoll.BodypartCountZQ);
        Assert.Equal(RagdollState.Animated, ragdoll.State);
        Assert.All(Parts(ragdoll), p => Assert.True(p.rigidBody!.IsKinematic && p.collider!.IsTrigger));
        VyxHostesBody[] zones = ragdoll.RagdollBones!.Select(b => b.GetComponent<VyxHostesBody>()!).ToArray();
        Assert.All(zones, z => Assert.Same(enemy, z.ParentEnity));
        // Exactly one zone is the head, the bone at index 2; the rest must not count as head hits.
        Assert.Equal(new[] { 2 }, zones.Select((z, i) => (z, i)).Where(x => x.z.isHead).Select(x => x.i));

        // A shot ray finds the enemy through a bone.
        Vector3 chest = ragdoll.RagdollBones![1].Position;
        // The ray starts 5 units from the chest along +Z and runs back toward it, with the mask
        // keeping scenery out.
        Assert.True(Physics.Raycast(chest + new Vector3(0f, 0f, 5f), Vector3.Back, out RaycastHit hit, 10f, LayerMask.GetMask("Monster")));
        Assert.Same(enemy, hit.Collider!.GetComponent<VyxHostesBody>()!.ParentEnity);
    }

    [Fact]
    public void A_ragdoll_throws_the_struck_part_and_the_rest_at_their_speeds_falls_and_blends_back_to_the_animated_pose()
    {
        using var battle = new EnemyBattle();
        battle.AddFloor();
        HostesEnityBase enemy = battle.Show();
        // The twin never falls, so its bones give the pure animated pose to compare with at the
        // end.
        HostesEnityBase twin = battle.Show();
        battle.Step(2);
        RagdollControllerGen ragdoll = enemy.RagdollComponent!;
        Animator animator = enemy.EnemyEntityAnimator!;

        // Bone 4 is struck and gets 6 units a second along Z, the others 2.
        ragdoll.ActiveRagdoll(new[] { 4 }, new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 2f), false);
        Assert.True(ragdoll.GetAnimatorBlend());
        battle.Step();
        Assert.Equal(RagdollState.Ragdoll, ragdoll.State);
        // A running animator would write its own pose over the one the simulation produces.
        Assert.False(animator.Enabled);
        RagdollController.BodyPartInfo[] parts = Parts(ragdoll);
        Assert.All(parts, p => Assert.False(p.rigidBody!.IsKinematic || p.collider!.IsTrigger));

        battle.RunSeconds(2f);
        // After two seconds every bone must lie low but not have sunk through the floor.
        Assert.All(parts, p => Assert.True(p.transform!.Position.Y < 0.7f && p.transform.Position.Y > -0.1f, $"{p.transform.Name} at {p.transform.Position}"));
        Assert.True(parts[0].transform!.Position.Z > enemy.CachedTransform.Position.Z + 0.3f, "the body was not thrown along the shot");

        ragdoll.BlendToAnim();
        // The request takes effect on a step: the animator is back on and the bones are kinematic
        // triggers again while the blend still runs.
        battle.Step();
        Assert.Equal(RagdollState.Blend, ragdoll.State);
        Assert.True(animator.Enabled);
        Assert.All(parts, p => Assert.True(p.rigidBody!.IsKinematic && p.collider!.IsTrigger));
        // The blend is over within this time, and the getting-up state follows it.
        battle.RunSeconds(0.45f);

        Assert.Equal(RagdollState.GettingUpAnim, ragdoll.State);
        Assert.False(animator.ApplyRootMotion);
        Assert.Equal(AnimatorUpdateMode.Normal, animator.UpdateMode);
        // Both animators at one moment of one clip: what is left of the fall shows as a difference.
        animator.Play(EnemyAnimatorControllerBuilder.IdleState, 0, 0f);
        twin.EnemyEntityAnimator!.Play(EnemyAnimatorControllerBuilder.IdleState, 0, 0f);
        battle.Step();
        RagdollController.BodyPartInfo[] twinParts = Parts(twin.RagdollComponent!);
        for (int i = 0; i < parts.Length; i++)
        {
            // The two enemies may stand at different points, so each bone is measured from its own
            // enemy's root.
            Vector3 offset = parts[i].transform!.Position - enemy.CachedTransform.Position;
            Vector3 twinOffset = twinParts[i].transform!.Position - twin.CachedTransform.Position;
            // A bone may be off by at most a centimetre and, below, by less than one degree.
            Assert.True((offset - twinOffset).Magnitude < 0.01f, $"bone {i} is off the animated pose by {(offset - twinOffset).Magnitude}");
            Assert.True(Quaternion.Angle(parts[i].transform!.Rotation, twinParts[i].transform!.Rotation) < 1f, $"bone {i} is turned off the animated pose");
        }
    }

    [Fact]
    public void A_blend_request_while_animated_is_dropped()
    {
        using var battle = new EnemyBattle();
        HostesEnityBase enemy = battle.Show();
        battle.Step(2);
        // No ragdoll is active, so there is nothing to blend from; the state and the animator must
        // stay as they were.
        enemy.RagdollComponent!.BlendToAnim();
        battle.Step();
        Assert.Equal(RagdollState.Animated, enemy.RagdollComponent.State);
        Assert.True(enemy.EnemyEntityAnimator!.Enabled);
    }

    [Fact]
    public void A_skeleton_with_a_bone_without_a_rigid_body_never_completes_its_initialisation()
    {
        using var battle = new EnemyBattle();
        var model = new GameObject("Model");
        model.AddComponent<Animator>();
        var bone = new GameObject("Bone");
        bone.Transform.SetParent(model.Transform, false);
        // The bone gets its collider and its script but no Rigidbody, so that is the one part
        // missing.
        bone.AddComponent<BoxCollider>();
        bone.AddComponent<BodyColliderVYXScript>();
        RagdollControllerGen ragdoll = model.AddComponent<RagdollControllerGen>();
        // The bones are assigned before the first step, so initialisation sees the incomplete
        // bone.
        ragdoll.RagdollBones = new[] { bone.Transform };
        battle.Step();
        Assert.False(ragdoll.Initialized);
    }

    [Fact]
    public void A_kill_throws_the_struck_bone_along_the_shot_once_and_the_death_blends_it_back()
    {
        using var battle = new EnemyBattle();
        battle.AddFloor();
        HostesEnityBase enemy = battle.Show(hp: 10);
        battle.Step(2);
        Transform upperArm = enemy.RagdollComponent!.RagdollBones![3];
        Vector3 from = battle.PlayerData.Position;
        // The ray runs from the player to a point 0.1 below the bone's origin. Asserting the hit
        // matters, because the shot below is built from it.
        Assert.True(Physics.Raycast(from, (upperArm.Position + new Vector3(0f, -0.1f, 0f) - from).Normalized, out RaycastHit hit, 50f, LayerMask.GetMask("Monster")));
        var shot = new RayHitInfoGF { RayInfo_gf = hit };
        // The struck index is read from the collider actually hit, since another bone may lie in
        // front of the one aimed at.
        int struck = hit.Collider!.GetComponent<BodyColliderVYXScript>()!.index;

        // The attack equals the 10 hit points, so this kills, and the ragdoll is marked as running
        // at once, before any step.
        enemy.NomalToHurtFunc(10, false, shot, -1);
        Assert.True(enemy.isDoingRagDoll);
        Assert.False(enemy.EnemyDynamicBoneCpm!.Enabled);
        // The kill has already started the throw; this second request must leave it as it is.
        enemy.StartDoRagDollFunc(shot, from);
        battle.Step();

        Vector3 direction = (hit.Point - from).Normalized;
        RagdollController.BodyPartInfo[] parts = Parts(enemy.RagdollComponent);
        Assert.Equal(RagdollState.Ragdoll, enemy.RagdollComponent.State);
        // A dot product above 0.8 allows roughly 37 degrees between the bone's velocity and the
        // line of the shot.
        Assert.True(Vector3.Dot(parts[struck].rigidBody!.Velocity.Normalized, direction) > 0.8f);

        // Death ends with the enemy leaving play. By then the ragdoll flag is cleared and the
        // dynamic bone, switched off for the fall, is on again for the next spawn.
        Assert.True(battle.RunUntil(() => !enemy.Available, 3.5f));
        Assert.False(enemy.isDoingRagDoll);
        Assert.True(enemy.EnemyDynamicBoneCpm.Enabled);
    }

    [Fact]
    public void A_rocket_kill_without_a_blast_point_throws_the_body_straight_up_in_a_short_hop()
    {
        using var battle = new EnemyBattle(roleRow: 7);
        battle.AddFloor();
        HostesEnityBase enemy = battle.Show(hp: 10);
        battle.Step(2);

        // No hit is passed, so the throw has no blast point to push away from.
        enemy.HostesBeHurt(10, false, null, -1);
        battle.Step();

        RagdollController.BodyPartInfo[] parts = Parts(enemy.RagdollComponent!);
        Assert.Equal(RagdollState.Ragdoll, enemy.RagdollComponent!.State);
        // A blast's hop, about a metre high: at the shots' 10 units a second the body rose five.
        Assert.All(parts, p => Assert.True(p.rigidBody!.Velocity.Y > 3f && p.rigidBody.Velocity.Magnitude <= HostesEnityBase.BlastThrowSpeed + 0.01f,
            $"{p.transform!.Name} leaves at {p.rigidBody.Velocity}"));
    }

    [Fact]
    public void A_pooled_enemy_that_fell_as_a_ragdoll_spawns_again_standing_at_its_new_point()
    {
        using var battle = new EnemyBattle();
        battle.AddFloor();
        battle.Scene.AddSpawn(1, new Vector3(0f, 0f, 0f));
        HostesEnityBase first = battle.Show(hp: 10);
        battle.Step(2);
        first.HostesBeHurt(10, false, null, -1);
        // The body is well into its fall here, so it goes back to the pool from a displaced pose.
        battle.Step(30);
        Assert.Equal(RagdollState.Ragdoll, first.RagdollComponent!.State);
        GameObject body = first.GameObject;
        Assert.True(battle.RunUntil(() => !first.Available, 3.5f));

        Vector3 spawn = new(8f, 0f, -6f);
        // Spawn 1 is given a new point, away from where the first body fell.
        battle.Scene.AddSpawn(1, spawn);
        HostesEnityBase second = battle.Show(hp: 10);
        // The test has meaning only if the fallen body itself is reused.
        Assert.Same(body, second.GameObject);
        battle.Step();

        RagdollControllerGen ragdoll = second.RagdollComponent!;
        // A blend left over from the last death would drag the new spawn's bones from where the old body lay.
        Assert.Equal(RagdollState.Animated, ragdoll.State);
        Assert.All(Parts(ragdoll), p => Assert.True(p.rigidBody!.IsKinematic && p.collider!.IsTrigger));
        Vector3 hips = ragdoll.RagdollBones![0].Position;
        // Height is left out, since hips stand above the root; sideways they must be within half a
        // unit of it.
        Assert.True(Vector3.Distance(new Vector3(hips.X, 0f, hips.Z), new Vector3(second.CachedTransform.Position.X, 0f, second.CachedTransform.Position.Z)) < 0.5f,
            $"the hips are at {hips}, the enemy at {second.CachedTransform.Position}");
    }

    [Fact]
    public void Deaths_and_returns_to_the_pool_leave_the_physics_world_no_bigger()
    {
        using var battle = new EnemyBattle();
        battle.AddFloor();
        battle.Scene.AddSpawn(1, Vector3.Zero);
        (int Bodies, int Colliders, int Joints, int Simulated) Census() =>
            (PhysicsWorld.Bodies.Count, PhysicsWorld.Colliders.Count, PhysicsWorld.Joints.Count, PhysicsWorld.Simulation.RigidBodies.Count);

        (int, int, int, int)? afterFirst = null;
        // The first round fills the pool and sets the numbers; the three that follow must match
        // them exactly.
        for (int round = 0; round < 4; round++)
        {
            // Two at once, so the pool holds two bodies and each round reuses both.
            HostesEnityBase[] enemies = { battle.Show(hp: 10), battle.Show(hp: 10) };
            battle.Step(2);
            foreach (HostesEnityBase enemy in enemies) enemy.HostesBeHurt(10, false, null, -1);
            battle.Step(20);
            // Both bodies must really have become ragdolls, or the round would not exercise the
            // change to physics and back.
            Assert.All(enemies, e => Assert.Equal(RagdollState.Ragdoll, e.RagdollComponent!.State));
            Assert.True(battle.RunUntil(() => enemies.All(e => !e.Available), 3.5f));
            // One more step after the enemies leave lets the world settle before it is counted.
            battle.Step();
            // The baseline is taken after the first round rather than before it, because the
            // pooled bodies themselves remain in the world.
            afterFirst ??= Census();
            Assert.Equal(afterFirst, Census());
        }
    }

    [Fact]
    public void A_body_thrown_by_the_kill_comes_to_rest_a_few_metres_off_instead_of_skidding_away()
    {
        using var battle = new EnemyBattle();
        battle.AddFloor();
        battle.Scene.AddSpawn(1, Vector3.Zero);
        HostesEnityBase enemy = battle.Show(hp: 10);
        battle.Step(2);
        Transform hips = enemy.RagdollComponent!.RagdollBones![0];
        // The position is stored before the kill because the hips move with the throw.
        Vector3 start = hips.Position;

        // The player stands at z = 20: the body leaves at 10 m/s away from him (frictionless bones slid some 18 m).
        enemy.HostesBeHurt(10, false, null, -1);
        // The time is long enough to come to rest but short enough that the body is still a
        // ragdoll, as checked next; a blend would move the hips and spoil the distance.
        battle.RunSeconds(2.4f);

        Assert.Equal(RagdollState.Ragdoll, enemy.RagdollComponent.State);
        float travelled = Vector3.Distance(new Vector3(start.X, 0f, start.Z), new Vector3(hips.Position.X, 0f, hips.Position.Z));
        // Less than a metre would mean the throw had failed, more than nine that the body kept
        // sliding. Only the horizontal distance counts.
        Assert.True(travelled is > 1f and < 9f, $"the body came to rest {travelled:0.0} m from where it stood");
        // The hips must end up lying near the floor, neither below it nor still upright.
        Assert.True(hips.Position.Y is > 0f and < 0.5f, $"the hips lie at {hips.Position.Y:0.00} m");
    }
}
