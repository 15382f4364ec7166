/*
 * Drops a chain of jointed capsule bones onto the floor and checks that it comes to rest in one
 * piece. The test builds the chain lying or hanging, pushes the middle bone and watches position
 * and speed at each step. At the end it checks that the bones are slow, lie near the floor and are
 * still joined.
 */
using Platform.Engine;
using EnginePhysics = Platform.Engine.Physics;

namespace Platform.Tests.Physics;

public sealed class RagdollTests : PhysicsTestBase
{
    /// <summary>
    /// A chain of capsule bones, each a child of the one before (as a skeleton is), joined end to end and dropped
    /// onto the floor with a push on one bone.
    /// </summary>
    private static List<Rigidbody> Chain(int bones, bool horizontal)
    {
        var result = new List<Rigidbody>();
        Transform? parent = null;
        Rigidbody? previous = null;
        const float length = 0.5f;
        for (int i = 0; i < bones; i++)
        {
            var bone = new GameObject($"bone{i}") { Layer = PhysicsLayers.Monster };
            if (parent is not null) bone.Transform.SetParent(parent, false);
            // The root is placed high enough to fall: 2 for a lying chain, and for ten hanging
            // bones 10 * 0.5 + 1 = 6, which leaves the lower end at y = 1. Later bones sit one
            // length along their parent, so their origin is the parent's far end.
            bone.Transform.LocalPosition = parent is null ? new Vector3(0f, horizontal ? 2f : bones * length + 1f, 0f) : (horizontal ? new Vector3(length, 0f, 0f) : new Vector3(0f, -length, 0f));
            var capsule = bone.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.1f;
            capsule.Height = length;
            capsule.Direction = horizontal ? 0 : 1;
            // Shifts the capsule by half a length, so the bone reaches from its own origin to the
            // origin of the next bone.
            capsule.Center = horizontal ? new Vector3(length * 0.5f, 0f, 0f) : new Vector3(0f, -length * 0.5f, 0f);
            var rb = bone.AddComponent<Rigidbody>();
            rb.Mass = 2f;
            // The root has no bone before it and so gets no joint.
            if (previous is not null)
            {
                var joint = bone.AddComponent<CharacterJoint>();
                joint.ConnectedBody = previous;
                joint.Axis = horizontal ? Vector3.Right : Vector3.Down;
                joint.Swing1Limit = 45f;
                joint.Swing2Limit = 30f;
            }
            result.Add(rb);
            parent = bone.Transform;
            previous = rb;
        }
        return result;
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(10, false)]
    public void A_ragdoll_of_joined_capsules_settles_without_exploding(int bones, bool horizontal)
    {
        Floor();
        List<Rigidbody> chain = Chain(bones, horizontal);
        chain[bones / 2].AddForce(new Vector3(3f, 0f, 2f), ForceMode.VelocityChange);

        float worstSpeed = 0f;
        // 300 steps of 0.02 make 6 simulated seconds.
        for (int step = 0; step < 300; step++)
        {
            EnginePhysics.Simulate(0.02f);
            foreach (Rigidbody rb in chain)
            {
                Vector3 p = rb.Transform.Position;
                // Checked at each step so that a failure names the step at which the position
                // stopped being finite.
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"bone left the world at step {step}");
                worstSpeed = MathF.Max(worstSpeed, rb.Velocity.Magnitude);
            }
        }

        // Falling freely from 6 m gives about 11 m/s, so 20 allows for the fall and the push but
        // not for joints that feed in energy.
        Assert.True(worstSpeed < 20f, $"a bone reached {worstSpeed} m/s");
        for (int i = 0; i < bones; i++)
        {
            Rigidbody rb = chain[i];
            Assert.True(rb.Velocity.Magnitude < 0.3f, $"bone {i} still moves at {rb.Velocity.Magnitude}");
            Assert.True(rb.Transform.Position.Y > -0.05f && rb.Transform.Position.Y < 0.5f, $"bone {i} rests at {rb.Transform.Position}");
            if (i == 0) continue;
            // The joint anchor (this bone's origin) stays where the previous bone's far end is.
            CharacterJoint joint = rb.GetComponent<CharacterJoint>()!;
            CapsuleCollider previous = chain[i - 1].GetComponent<CapsuleCollider>()!;
            // Center is half a length from the origin, so twice Center is the far end: (0.25, 0,
            // 0) becomes (0.5, 0, 0) for a lying bone. The allowed gap of 0.05 is a tenth of a
            // bone.
            Vector3 farEnd = previous.Transform.TransformPoint(previous.Center * 2f);
            float separation = (joint.WorldAnchor - farEnd).Magnitude;
            Assert.True(separation < 0.05f, $"joint {i} opened by {separation}");
        }
    }
}
