namespace Platform.Engine;

/// <summary>
/// Analytic two-bone inverse kinematics (shoulder, elbow, hand or hip, knee, foot): the chain keeps its bone lengths,
/// bends in the plane of its current bend (or <c>bendHint</c> when it is straight) and lies straight toward a target
/// out of reach.
/// </summary>
public static class TwoBoneIKSolver
{
    private const float Epsilon = 1e-5f;

    /// <summary>Turns <paramref name="upper"/> and <paramref name="lower"/> so <paramref name="end"/> reaches <paramref name="target"/>.</summary>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 bendHint)
    {
        ArgumentNullException.ThrowIfNull(upper);
        ArgumentNullException.ThrowIfNull(lower);
        ArgumentNullException.ThrowIfNull(end);
        Vector3 root = upper.Position, mid = lower.Position, tip = end.Position;
        if (!TrySolveMidpoint(root, mid, tip, target, bendHint, out Vector3 newMid, out Vector3 newTip)) return;
        upper.Rotation = Quaternion.FromToRotation(mid - root, newMid - root) * upper.Rotation;
        Vector3 movedMid = lower.Position, movedTip = end.Position;
        lower.Rotation = Quaternion.FromToRotation(movedTip - movedMid, newTip - movedMid) * lower.Rotation;
    }

    /// <summary>
    /// Where the middle joint and the tip go for a chain root→mid→tip reaching for <paramref name="target"/>.
    /// False when the chain is degenerate (a zero-length bone or a target on the root).
    /// </summary>
    public static bool TrySolveMidpoint(Vector3 root, Vector3 mid, Vector3 tip, Vector3 target, Vector3 bendHint,
        out Vector3 newMid, out Vector3 newTip)
    {
        newMid = mid;
        newTip = tip;
        float upperLength = (mid - root).Magnitude, lowerLength = (tip - mid).Magnitude;
        Vector3 toTarget = target - root;
        float distance = toTarget.Magnitude;
        if (upperLength < Epsilon || lowerLength < Epsilon || distance < Epsilon) return false;
        Vector3 direction = toTarget / distance;
        float reach = upperLength + lowerLength;
        if (distance >= reach)
        {
            newMid = root + direction * upperLength;
            newTip = root + direction * reach;
            return true;
        }
        // Too close to fold that far: the best the chain can do is fully bent.
        float minimum = MathF.Abs(upperLength - lowerLength);
        float d = MathF.Max(distance, minimum + Epsilon);
        float cos = Mathf.Clamp((upperLength * upperLength + d * d - lowerLength * lowerLength) / (2f * upperLength * d), -1f, 1f);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        Vector3 bend = PerpendicularPart(mid - root, direction);
        if (bend.SqrMagnitude < 1e-8f) bend = PerpendicularPart(bendHint, direction);
        if (bend.SqrMagnitude < 1e-8f) bend = PerpendicularPart(Vector3.Up, direction);
        if (bend.SqrMagnitude < 1e-8f) bend = PerpendicularPart(Vector3.Forward, direction);
        bend = bend.Normalized;
        newMid = root + (direction * cos + bend * sin) * upperLength;
        newTip = root + direction * d;
        return true;
    }

    private static Vector3 PerpendicularPart(Vector3 v, Vector3 unitAxis) => v - unitAxis * Vector3.Dot(v, unitAxis);
}
