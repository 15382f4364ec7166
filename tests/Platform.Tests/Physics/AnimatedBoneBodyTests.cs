/*
 * Follows a two-bone limb from animation to free fall and back again. The test moves the upper
 * bone by its transform, switches both bodies to dynamic, lets them drop, then makes them
 * kinematic again, and checks at each stage the reported positions and whether the joint is built.
 */
using Platform.Engine;
using EnginePhysics = Platform.Engine.Physics;

namespace Platform.Tests.Physics;

/// <summary>
/// Kinematic trigger bodies moved by their transforms (animated ragdoll bones) are not handed to the simulation, and
/// their joints do nothing, until they turn dynamic; nothing of that may show in what the bodies report.
/// </summary>
public sealed class AnimatedBoneBodyTests : PhysicsTestBase
{
    private static (Rigidbody Upper, Rigidbody Lower, CharacterJoint Joint) Limb()
    {
        BoxCollider upper = Box(new Vector3(0f, 2f, 0f), new Vector3(0.2f, 0.5f, 0.2f), PhysicsLayers.Monster, trigger: true, name: "upper");
        BoxCollider lower = Box(new Vector3(0f, 1.5f, 0f), new Vector3(0.2f, 0.5f, 0.2f), PhysicsLayers.Monster, trigger: true, name: "lower");
        // Keeps the world pose, so the lower bone stays in place now and follows when only the
        // upper one is moved.
        lower.Transform.SetParent(upper.Transform, true);
        Rigidbody a = upper.GameObject.AddComponent<Rigidbody>();
        Rigidbody b = lower.GameObject.AddComponent<Rigidbody>();
        a.IsKinematic = b.IsKinematic = true;
        a.UseGravity = b.UseGravity = false;
        CharacterJoint joint = lower.GameObject.AddComponent<CharacterJoint>();
        // The boxes are 0.5 high and centred at y 2 and 1.5, so they meet at 1.75, which is 0.25
        // above the lower centre.
        joint.Anchor = new Vector3(0f, 0.25f, 0f);
        joint.ConnectedBody = a;
        joint.Axis = Vector3.Down;
        return (a, b, joint);
    }

    [Fact]
    public void An_animated_bone_reports_its_transform_and_falls_from_where_the_animation_left_it()
    {
        Floor();
        (Rigidbody upper, Rigidbody lower, CharacterJoint joint) = Limb();
        for (int i = 0; i < 20; i++)
        {
            upper.Transform.Position = new Vector3(i * 0.1f, 2f, 0f);
            EnginePhysics.Simulate(0.02f);
        }
        // The last pass has i = 19, giving x 1.9. Equality is exact because the bodies must report
        // their transforms, not a simulated copy.
        Assert.Equal(new Vector3(1.9f, 2f, 0f), upper.Position);
        Assert.Equal(new Vector3(1.9f, 1.5f, 0f), lower.Position);
        Assert.False(joint.IsBuilt);

        foreach (Rigidbody rb in new[] { upper, lower })
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
            rb.GetComponent<Collider>()!.IsTrigger = false;
        }
        EnginePhysics.Simulate(0.02f);
        Assert.True(joint.IsBuilt);
        // A body that entered the simulation at its old pose would start near x 0 rather than at
        // 1.9.
        Assert.True(MathF.Abs(upper.Position.X - 1.9f) < 0.05f, $"the fall started at {upper.Position}");

        for (int i = 0; i < 150; i++) EnginePhysics.Simulate(0.02f);
        // Compares the joint's anchor with the bottom of the upper bone, the point where the two
        // met at the start; after 3 s of falling they must still coincide.
        float separation = (joint.WorldAnchor - upper.Transform.TransformPoint(new Vector3(0f, -0.25f, 0f))).Magnitude;
        Assert.True(separation < 0.05f, $"the joint opened by {separation}");
        Assert.True(upper.Transform.Position.Y < 0.5f && lower.Transform.Position.Y < 0.5f);

        upper.IsKinematic = lower.IsKinematic = true;
        // The joint is taken down during a step, so one has to run before the check.
        EnginePhysics.Simulate(0.02f);
        Assert.False(joint.IsBuilt);
    }
}
