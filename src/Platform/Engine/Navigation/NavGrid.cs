/*
 * Bakes ground and obstacle boxes into one height per cell, then answers nearest-point, path and
 * line-of-sight queries from that table. Heights do not change after the constructor, so NavMesh
 * drops the whole grid when a box or setting changes and builds another on next use.
 * NavMesh.CalculatePath first moves both ends onto walkable cells with Sample, then calls
 * FindPath, which searches the cells and hands the cell chain to StringPull for reduction to
 * corners. Searches share the scratch arrays, the queue and the cell list, so two must not
 * overlap. Cells are numbered z * Columns + x throughout.
 */
namespace Platform.Engine;

/// <summary>
/// The walkable ground baked into a square grid on the XZ plane: each cell is walkable (with the height of the ground
/// there) or blocked. Paths are A* over the cells (8 neighbours, no corner cutting), then string-pulled into
/// straight runs by line of sight. Main thread only.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>
    /// Bounds memory: the four per-cell arrays take 16 bytes a cell, so 64 MB at this cap.
    /// </summary>
    private const int MaxCells = 4_000_000;
    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    /// <summary>
    /// Ground height per cell; NaN marks a blocked or groundless cell, and IsWalkable tests just
    /// that.
    /// </summary>
    private readonly float[] _height;
    private readonly float[] _cost;
    private readonly int[] _parent;
    /// <summary>
    /// Number of the search that last wrote a cell's _cost and _parent. Entries with another number
    /// count as unvisited, which spares clearing the arrays for each search.
    /// </summary>
    private readonly int[] _stamp;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cellPath = new();
    private int _search;

    public NavGrid(List<Bounds> walkable, List<Bounds> obstacles, float cellSize, float agentRadius)
    {
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        foreach (Bounds b in walkable)
        {
            minX = MathF.Min(minX, b.Min.X);
            minZ = MathF.Min(minZ, b.Min.Z);
            maxX = MathF.Max(maxX, b.Max.X);
            maxZ = MathF.Max(maxZ, b.Max.Z);
        }
        // Doubles the cell side until the grid fits the cap. A 1000 x 1000 area at 0.25 needs 16
        // million cells; at 0.5 it needs exactly 4 million, which is allowed. The long casts keep
        // the product from overflowing int. Expects at least one walkable box, which NavMesh.Grid
        // ensures.
        CellSize = cellSize;
        while ((long)MathF.Ceiling((maxX - minX) / CellSize) * (long)MathF.Ceiling((maxZ - minZ) / CellSize) > MaxCells) CellSize *= 2f;
        if (CellSize != cellSize) Debug.LogWarning($"The navigation area is large; cells grow from {cellSize} to {CellSize}.");
        OriginX = minX;
        OriginZ = minZ;
        // Ground with no width still gets one column, so the arrays are never empty.
        Columns = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / CellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / CellSize));
        int count = Columns * Rows;
        _height = new float[count];
        _cost = new float[count];
        _parent = new int[count];
        _stamp = new int[count];
        // Without this fill, untouched cells would read as walkable ground at height 0.
        Array.Fill(_height, float.NaN);
        for (int z = 0; z < Rows; z++)
        {
            for (int x = 0; x < Columns; x++)
            {
                // The cell's centre alone decides whether it has ground and whether it is blocked.
                float cx = OriginX + (x + 0.5f) * CellSize, cz = OriginZ + (z + 0.5f) * CellSize;
                float best = float.NaN;
                foreach (Bounds b in walkable)
                {
                    if (cx < b.Min.X || cx > b.Max.X || cz < b.Min.Z || cz > b.Max.Z) continue;
                    // Where boxes overlap the highest top wins, so tops at 0 and 3 give 3; a cell
                    // holds a single level.
                    if (float.IsNaN(best) || b.Max.Y > best) best = b.Max.Y;
                }
                if (float.IsNaN(best)) continue;
                bool blocked = false;
                foreach (Bounds o in obstacles)
                {
                    // An obstacle blocks the ground it stands on; what floats above head height does not.
                    if (o.Max.Y < best || o.Min.Y > best + 2f) continue;
                    if (cx >= o.Min.X - agentRadius && cx <= o.Max.X + agentRadius && cz >= o.Min.Z - agentRadius && cz <= o.Max.Z + agentRadius)
                    {
                        blocked = true;
                        break;
                    }
                }
                if (!blocked) _height[z * Columns + x] = best;
            }
        }
    }

    public float CellSize { get; }

    public float OriginX { get; }

    public float OriginZ { get; }

    public int Columns { get; }

    public int Rows { get; }

    public bool IsWalkable(int cell) => !float.IsNaN(_height[cell]);

    public bool TryCell(float x, float z, out int cell)
    {
        // Floor, not a bare cast: a cast rounds toward zero and would put -0.4 into cell 0 instead
        // of outside the grid.
        int cx = (int)MathF.Floor((x - OriginX) / CellSize), cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        cell = -1;
        if (cx < 0 || cz < 0 || cx >= Columns || cz >= Rows) return false;
        cell = cz * Columns + cx;
        return true;
    }

    public Vector3 CellCenter(int cell)
    {
        int x = cell % Columns, z = cell / Columns;
        return new Vector3(OriginX + (x + 0.5f) * CellSize, _height[cell], OriginZ + (z + 0.5f) * CellSize);
    }

    /// <summary>The nearest point on walkable ground within <paramref name="maxDistance"/> (3D distance).</summary>
    public bool Sample(Vector3 source, float maxDistance, out Vector3 position)
    {
        position = default;
        // Ground straight above or below within range is taken at once, keeping X and Z unchanged.
        if (TryCell(source.X, source.Z, out int own) && IsWalkable(own) && MathF.Abs(_height[own] - source.Y) <= maxDistance)
        {
            position = new Vector3(source.X, _height[own], source.Z);
            return true;
        }
        // Worked out again because TryCell gives no column or row for a point off the grid; these
        // may be negative or past the last cell.
        int cx = (int)MathF.Floor((source.X - OriginX) / CellSize), cz = (int)MathF.Floor((source.Z - OriginZ) / CellSize);
        // A distance of 5 with 0.25 cells gives 21 rings. The second term caps the count for huge
        // distances while still reaching across the grid from an outside point.
        int reach = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1f, Math.Max(Columns, Rows) + Math.Abs(cx) + Math.Abs(cz));
        // Squared distance, hence the square root in the ring test and the squared limit at the
        // end.
        float best = float.PositiveInfinity;
        for (int ring = 0; ring <= reach; ring++)
        {
            // Once a ring starts beyond the best distance found, nothing nearer can follow.
            if ((ring - 1) * CellSize > MathF.Sqrt(best)) break;
            for (int dz = -ring; dz <= ring; dz++)
            {
                for (int dx = -ring; dx <= ring; dx++)
                {
                    // Visits just the outline of the square, since the inner cells belonged to
                    // earlier rings.
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    int x = cx + dx, z = cz + dz;
                    if (x < 0 || z < 0 || x >= Columns || z >= Rows) continue;
                    int cell = z * Columns + x;
                    if (!IsWalkable(cell)) continue;
                    Vector3 nearest = ClampToCell(cell, source);
                    float d = (nearest - source).SqrMagnitude;
                    if (d < best)
                    {
                        best = d;
                        position = nearest;
                    }
                }
            }
        }
        // On false, position may still hold a point that is too far away, so callers must check
        // the result.
        return best <= maxDistance * maxDistance;
    }

    private Vector3 ClampToCell(int cell, Vector3 p)
    {
        int x = cell % Columns, z = cell / Columns;
        float minX = OriginX + x * CellSize, minZ = OriginZ + z * CellSize;
        // Stay a hair inside so the point maps back to this cell.
        float inset = CellSize * 0.001f;
        return new Vector3(Math.Clamp(p.X, minX + inset, minX + CellSize - inset), _height[cell], Math.Clamp(p.Z, minZ + inset, minZ + CellSize - inset));
    }

    /// <summary>Fills <paramref name="path"/> from <paramref name="from"/> to <paramref name="to"/> (both already on walkable cells).</summary>
    public void FindPath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        // Cleared and marked invalid first, so the early returns below leave no old corners
        // behind.
        path.CornerList.Clear();
        path.Status = NavMeshPathStatus.PathInvalid;
        if (!TryCell(from.X, from.Z, out int start) || !IsWalkable(start)) return;
        if (!TryCell(to.X, to.Z, out int goal) || !IsWalkable(goal)) return;

        // Incremented before use, so the initial zero stamps of a new grid do not match the first
        // search.
        _search++;
        _open.Clear();
        _cost[start] = 0f;
        _parent[start] = -1;
        _stamp[start] = _search;
        _open.Enqueue(start, Heuristic(start, goal));
        // Tracks the expanded cell with the lowest estimate to the goal; the path ends there if
        // the queue runs dry first.
        int closest = start;
        float closestH = Heuristic(start, goal);
        bool reached = false;
        while (_open.TryDequeue(out int cell, out float priority))
        {
            if (cell == goal)
            {
                reached = true;
                break;
            }
            float g = _cost[cell];
            // The queue cannot lower a priority, so an improved cell is queued again. If its cost
            // fell from 2.83 to 2, the old entry still implies 2.83 and is dropped.
            if (priority - Heuristic(cell, goal) > g + 1e-4f) continue; // a stale queue entry
            float h = Heuristic(cell, goal);
            if (h < closestH)
            {
                closestH = h;
                closest = cell;
            }
            int x = cell % Columns, z = cell / Columns;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= Columns || nz >= Rows) continue;
                    int next = nz * Columns + nx;
                    if (!IsWalkable(next)) continue;
                    // A diagonal step needs both cells beside it walkable, or the agent would clip
                    // a blocked corner.
                    if (dx != 0 && dz != 0 && (!IsWalkable(z * Columns + nx) || !IsWalkable(nz * Columns + x))) continue;
                    float step = dx != 0 && dz != 0 ? Sqrt2 : 1f;
                    // Costs count cells, not world units, to match Heuristic.
                    float cost = g + step;
                    if (_stamp[next] == _search && _cost[next] <= cost) continue;
                    _stamp[next] = _search;
                    _cost[next] = cost;
                    _parent[next] = cell;
                    _open.Enqueue(next, cost + Heuristic(next, goal));
                }
            }
        }

        int end = reached ? goal : closest;
        _cellPath.Clear();
        // The start's parent of -1 ends the walk back.
        for (int c = end; c >= 0; c = _parent[c]) _cellPath.Add(c);
        _cellPath.Reverse();
        Vector3 finish = reached ? to : CellCenter(end);
        StringPull(from, finish, path.CornerList);
        path.Status = reached ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
    }

    /// <summary>
    /// Cost over open ground: 5 columns and 2 rows apart is 2 diagonal plus 3 straight steps, 5.83.
    /// It does not exceed the real cost, so the goal's first dequeue is its cheapest route.
    /// </summary>
    private float Heuristic(int a, int b)
    {
        int dx = Math.Abs(a % Columns - b % Columns), dz = Math.Abs(a / Columns - b / Columns);
        return Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz);
    }

    private void StringPull(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Add(from);
        Vector3 anchor = from;
        int lastVisible = -1;
        for (int i = 1; i < _cellPath.Count; i++)
        {
            Vector3 target = i == _cellPath.Count - 1 ? to : CellCenter(_cellPath[i]);
            if (LineWalkable(anchor, target))
            {
                lastVisible = i;
                continue;
            }
            // Applies when even the first step is not visible from the start point; that cell then
            // becomes the corner.
            if (lastVisible < 0) lastVisible = i;
            anchor = CellCenter(_cellPath[lastVisible]);
            corners.Add(anchor);
            // Cell i neighbours the new anchor or is the anchor itself, so it counts as visible
            // without a test. If cell 4 is hidden from cell 0, cell 3 becomes a corner and
            // scanning resumes at cell 5.
            lastVisible = i;
        }
        // Skips a duplicate end point but leaves at least two corners, even for a zero-length
        // path; NavMeshAgent starts walking at corner 1.
        if ((corners[^1] - to).SqrMagnitude > 1e-10f || corners.Count == 1) corners.Add(to);
    }

    /// <summary>Every cell a straight walk from a to b crosses is walkable (sampled at a quarter cell).</summary>
    public bool LineWalkable(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        float length = MathF.Sqrt(dx * dx + dz * dz);
        // At least one sample, so equal points do not divide by zero. One unit at 0.25 cells makes
        // 16 intervals, with both ends tested.
        int samples = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        for (int s = 0; s <= samples; s++)
        {
            float t = (float)s / samples;
            if (!TryCell(a.X + dx * t, a.Z + dz * t, out int cell) || !IsWalkable(cell)) return false;
        }
        return true;
    }

    public float HeightAt(Vector3 p, float fallback) =>
        TryCell(p.X, p.Z, out int cell) && IsWalkable(cell) ? _height[cell] : fallback;
}
