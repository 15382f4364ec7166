namespace Platform.Engine;

/// <summary>
/// A scene box that is walkable ground (or, with <see cref="IsObstacle"/>, something agents walk around) while its
/// object is active: the unit box of the object scaled by its transform, grown by <see cref="Size"/>. Level scenes put
/// one on each floor piece so agents walk the ground the scene shows.
/// </summary>
public sealed class NavMeshSurface : MonoBehaviour
{
    private Bounds? m_Added;

    /// <summary>Size of the box in local units (1, 1, 1 takes the object's own scale as the box).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    public bool IsObstacle { get; set; }

    /// <summary>The world box this surface stands for (axis aligned; rotation about Y is ignored).</summary>
    public Bounds WorldBounds
    {
        get
        {
            Vector3 scale = Transform.LossyScale;
            var size = new Vector3(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y), MathF.Abs(Size.Z * scale.Z));
            return new Bounds(Transform.TransformPoint(Center), size);
        }
    }

    protected override void OnEnable()
    {
        Bounds bounds = WorldBounds;
        if (IsObstacle) NavMesh.AddObstacle(bounds);
        else NavMesh.AddWalkableBox(bounds);
        m_Added = bounds;
    }

    protected override void OnDisable()
    {
        if (m_Added is not { } bounds) return;
        m_Added = null;
        if (IsObstacle) NavMesh.RemoveObstacle(bounds);
        else NavMesh.RemoveWalkableBox(bounds);
    }
}
