namespace Platform.Engine;

/// <summary>
/// The walkable ground of the loaded level: boxes whose tops agents walk on, minus obstacles (grown by
/// <see cref="AgentRadius"/>). It is baked into a grid of <see cref="CellSize"/> on first use after a change.
/// With no walkable ground at all, agents walk straight to their destination at their own height.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    private static readonly List<Bounds> Walkable = new();
    private static readonly List<Bounds> Obstacles = new();
    private static NavGrid? _grid;
    private static float _cellSize = 0.25f;
    private static float _agentRadius = 0.3f;

    static NavMesh() => EngineLoop.Resetting += Reset;

    /// <summary>Side of a grid cell in world units.</summary>
    public static float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A cell size must be above 0.");
            _cellSize = value;
            _grid = null;
        }
    }

    /// <summary>How far agents keep from obstacles.</summary>
    public static float AgentRadius
    {
        get => _agentRadius;
        set
        {
            _agentRadius = MathF.Max(0f, value);
            _grid = null;
        }
    }

    /// <summary>True once any walkable ground was added.</summary>
    public static bool HasWalkableGround => Walkable.Count > 0;

    /// <summary>Adds ground: agents walk on the top face of the box.</summary>
    public static void AddWalkableBox(Bounds bounds)
    {
        Walkable.Add(bounds);
        _grid = null;
    }

    /// <summary>Adds something agents go around (it blocks the ground under it).</summary>
    public static void AddObstacle(Bounds bounds)
    {
        Obstacles.Add(bounds);
        _grid = null;
    }

    /// <summary>Takes back one box given to <see cref="AddWalkableBox"/>; false when it was not there.</summary>
    public static bool RemoveWalkableBox(Bounds bounds)
    {
        if (!Walkable.Remove(bounds)) return false;
        _grid = null;
        return true;
    }

    /// <summary>Takes back one box given to <see cref="AddObstacle"/>; false when it was not there.</summary>
    public static bool RemoveObstacle(Bounds bounds)
    {
        if (!Obstacles.Remove(bounds)) return false;
        _grid = null;
        return true;
    }

    /// <summary>Forgets all ground and obstacles (when a level unloads).</summary>
    public static void Clear()
    {
        Walkable.Clear();
        Obstacles.Clear();
        _grid = null;
    }

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of <paramref name="sourcePosition"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        hit = default;
        NavGrid? grid = Grid;
        if (grid is null || !(maxDistance >= 0f)) return false;
        if (!grid.Sample(sourcePosition, maxDistance, out Vector3 position)) return false;
        hit = new NavMeshHit { Position = position, Distance = Vector3.Distance(position, sourcePosition), Hit = true };
        return true;
    }

    /// <summary>
    /// A path from <paramref name="sourcePosition"/> to <paramref name="targetPosition"/> (each first moved onto the ground
    /// within <paramref name="snapDistance"/>). False when there is no ground near either end; an unreachable target
    /// gives a partial path to the nearest reachable point.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path, float snapDistance = 5f)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        NavGrid? grid = Grid;
        if (grid is null) return false;
        if (!grid.Sample(sourcePosition, snapDistance, out Vector3 from) || !grid.Sample(targetPosition, snapDistance, out Vector3 to)) return false;
        grid.FindPath(from, to, path);
        return path.Status != NavMeshPathStatus.PathInvalid;
    }

    internal static NavGrid? Grid => Walkable.Count == 0 ? null : _grid ??= new NavGrid(Walkable, Obstacles, _cellSize, _agentRadius);

    internal static void Reset()
    {
        Clear();
        _cellSize = 0.25f;
        _agentRadius = 0.3f;
    }
}
