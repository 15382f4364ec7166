/*
 * Verifies the two-bone IK solver in both its forms: TrySolveMidpoint, which works on plain
 * points, and Solve, which rotates a chain of transforms. The point tests share one arm of two
 * unit bones, so its reach is 2, and cover targets inside and beyond that reach. The transform
 * test also checks which side the elbow bends to.
 */
using Platform.Engine;
using Platform.Tests.Engine;

namespace Platform.Tests.Animation;

public class TwoBoneIKSolverTests : EngineTestBase
{
    // Shoulder at the origin, elbow 1 below, wrist 1 further down: a hanging arm with two bones of length 1.
    private static readonly Vector3 Root = Vector3.Zero;
    /// <summary>
    /// The tiny Z offset keeps the three points off one line; it alters the bone lengths by less
    /// than a millionth.
    /// </summary>
    private static readonly Vector3 Mid = new(0f, -1f, 0.001f);
    private static readonly Vector3 Tip = new(0f, -2f, 0f);

    [Theory]
    [InlineData(1f, -1f, 0f)]
    [InlineData(0f, 0f, 1.5f)]
    [InlineData(0.3f, -0.2f, 0.4f)]
    [InlineData(0f, -1.99f, 0f)]
    public void Reachable_target_is_reached_with_bone_lengths_kept(float x, float y, float z)
    {
        var target = new Vector3(x, y, z);
        Assert.True(TwoBoneIKSolver.TrySolveMidpoint(Root, Mid, Tip, target, Vector3.Back, out Vector3 mid, out Vector3 tip));
        Assert.True(Vector3.Distance(tip, target) < 1e-3f, $"tip {tip} target {target}");
        Assert.Equal(1f, Vector3.Distance(Root, mid), 3);
        Assert.Equal(1f, Vector3.Distance(mid, tip), 3);
    }

    /// <summary>
    /// Both targets lie beyond the reach of 2 (5 and about 4.24 away), so the joints must sit at 1
    /// and 2 along the direction to the target.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(0f, 3f, 3f)]
    public void Unreachable_target_gets_a_straight_chain_pointing_at_it(float x, float y, float z)
    {
        var target = new Vector3(x, y, z);
        TwoBoneIKSolver.TrySolveMidpoint(Root, Mid, Tip, target, Vector3.Back, out Vector3 mid, out Vector3 tip);
        Vector3 direction = target.Normalized;
        Assert.True(Vector3.Distance(mid, direction) < 1e-3f, $"mid {mid}");
        Assert.True(Vector3.Distance(tip, direction * 2f) < 1e-3f, $"tip {tip}");
    }

    [Fact]
    public void Solving_on_transforms_moves_the_hand_onto_the_target_and_keeps_the_bend_side()
    {
        var shoulder = new GameObject("Shoulder");
        var elbow = new GameObject("Elbow");
        var hand = new GameObject("Hand");
        elbow.Transform.SetParent(shoulder.Transform, false);
        hand.Transform.SetParent(elbow.Transform, false);
        elbow.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        hand.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        // A slight bend backwards: the elbow must stay behind the line to the target.
        elbow.Transform.LocalRotation = Quaternion.Euler(-10f, 0f, 0f);
        shoulder.Transform.LocalRotation = Quaternion.Euler(5f, 0f, 0f);
        // About 0.40 from the shoulder with a reach of 0.6, so the elbow has to bend.
        var target = new Vector3(0f, -0.2f, 0.35f);

        TwoBoneIKSolver.Solve(shoulder.Transform, elbow.Transform, hand.Transform, target, Vector3.Back);

        Assert.True(Vector3.Distance(hand.Transform.Position, target) < 1e-3f, $"hand at {hand.Transform.Position}");
        Vector3 lineToTarget = target.Normalized;
        // Subtracts the part of the elbow's position along the line to the target, leaving its
        // sideways offset. This works without a shift because the shoulder is at the origin.
        Vector3 elbowOffset = elbow.Transform.Position - lineToTarget * Vector3.Dot(elbow.Transform.Position, lineToTarget);
        Assert.True(elbowOffset.Z < 0f, $"elbow swung to the front: {elbow.Transform.Position}");
    }
}
