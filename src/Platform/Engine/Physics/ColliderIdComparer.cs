namespace Platform.Engine;

/// <summary>Colliders in creation order (by instance id).</summary>
internal sealed class ColliderIdComparer : IComparer<Collider>
{
    public static readonly ColliderIdComparer Instance = new();

    /// <summary>For List.Sort: sorting through the comparer object wraps it in a new delegate on every call.</summary>
    public static readonly Comparison<Collider> Comparison = Instance.Compare;

    public int Compare(Collider? a, Collider? b) => (a?.GetInstanceID() ?? 0).CompareTo(b?.GetInstanceID() ?? 0);
}
