namespace Platform.Engine;

/// <summary>Nearest first; equal distances in a fixed order (by collider id) so results do not flicker.</summary>
internal sealed class RaycastHitComparer : IComparer<RaycastHit>
{
    public static readonly RaycastHitComparer Instance = new();

    /// <summary>For List.Sort: sorting through the comparer object wraps it in a new delegate on every call.</summary>
    public static readonly Comparison<RaycastHit> Comparison = Instance.Compare;

    public int Compare(RaycastHit a, RaycastHit b)
    {
        int byDistance = a.Distance.CompareTo(b.Distance);
        if (byDistance != 0) return byDistance;
        return (a.Collider?.GetInstanceID() ?? 0).CompareTo(b.Collider?.GetInstanceID() ?? 0);
    }
}
