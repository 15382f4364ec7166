namespace Platform.Engine;

/// <summary>Colliders in creation order (by instance id).</summary>
internal sealed class ColliderIdComparer : IComparer<Collider>
{
    public static readonly ColliderIdComparer Instance = new();

    public int Compare(Collider? a, Collider? b) => (a?.GetInstanceID() ?? 0).CompareTo(b?.GetInstanceID() ?? 0);
}
