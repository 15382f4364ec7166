namespace Platform.Engine;

/// <summary>A path over the walkable ground as a polyline of corners, from the start to the (reachable) end.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> CornerList = new();

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public int CornerCount => CornerList.Count;

    public Vector3[] Corners => CornerList.ToArray();

    public Vector3 GetCorner(int index) => CornerList[index];

    public void ClearCorners()
    {
        CornerList.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length of the polyline.</summary>
    public float Length
    {
        get
        {
            float total = 0f;
            for (int i = 1; i < CornerList.Count; i++) total += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return total;
        }
    }
}
