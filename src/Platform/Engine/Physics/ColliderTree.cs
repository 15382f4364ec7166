namespace Platform.Engine;

/// <summary>
/// A bounding-volume tree over the colliders' world boxes, so a query tests only the colliders near it.
/// <para>
/// Leaves are inserted where they grow the tree's surface least and the tree is kept height-balanced by rotations,
/// so it stays shallow whatever the order colliders arrive in. A leaf may hold a box a little larger than its
/// collider (a margin) so that small moves of bodies need no change to the tree.
/// </para>
/// <para>
/// Node tests are conservative (a parent's box holds its children's, so it passes whenever they do); the visitor makes
/// the exact decision at the leaf. Main thread only; queries never allocate once the stack has grown.
/// </para>
/// </summary>
internal sealed class ColliderTree
{
    private const int Null = -1;

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;

        /// <summary>Parent node, or the next free node while on the free list.</summary>
        public int Parent;

        public int Child1;
        public int Child2;

        /// <summary>0 for a leaf, -1 for a free node.</summary>
        public int Height;

        public Collider? Collider;

        public readonly bool IsLeaf => Child1 == Null;
    }

    private Node[] _nodes = new Node[16];
    private int _root = Null;
    private int _freeList = Null;
    private int _nodeCount;
    private int[] _stack = new int[64];
    private float[] _entries = new float[64];

    public ColliderTree() => ChainFree(0);

    /// <summary>How many colliders the tree holds.</summary>
    public int Count { get; private set; }

    /// <summary>Height of the root (0 for one leaf or none).</summary>
    public int Height => _root == Null ? 0 : _nodes[_root].Height;

    /// <summary>Adds a collider with its box widened by <paramref name="margin"/>; returns the leaf to pass back later.</summary>
    public int Insert(Collider collider, Vector3 min, Vector3 max, float margin)
    {
        int leaf = AllocateNode();
        SetLeafBox(leaf, min, max, margin);
        _nodes[leaf].Collider = collider;
        _nodes[leaf].Height = 0;
        InsertLeaf(leaf);
        Count++;
        return leaf;
    }

    public void Remove(int leaf)
    {
        CheckLeaf(leaf);
        RemoveLeaf(leaf);
        FreeNode(leaf);
        Count--;
    }

    /// <summary>
    /// Gives a leaf its collider's new box. The leaf stays where it is while the box still fits its widened box and
    /// that is not much too loose; otherwise it is taken out and put back. Returns whether it was put back.
    /// </summary>
    public bool Update(int leaf, Vector3 min, Vector3 max, float margin)
    {
        CheckLeaf(leaf);
        Vector3 fatMin = _nodes[leaf].Min, fatMax = _nodes[leaf].Max;
        float slack = margin * 4f;
        bool fits = fatMin.X <= min.X && fatMin.Y <= min.Y && fatMin.Z <= min.Z &&
                    fatMax.X >= max.X && fatMax.Y >= max.Y && fatMax.Z >= max.Z;
        bool tooLoose = min.X - fatMin.X > slack || min.Y - fatMin.Y > slack || min.Z - fatMin.Z > slack ||
                        fatMax.X - max.X > slack || fatMax.Y - max.Y > slack || fatMax.Z - max.Z > slack;
        if (fits && !tooLoose) return false;
        RemoveLeaf(leaf);
        SetLeafBox(leaf, min, max, margin);
        InsertLeaf(leaf);
        return true;
    }

    /// <summary>A box with NaN in it (a collider on a broken transform) becomes the whole world: every walk reaches it and the exact test decides.</summary>
    private void SetLeafBox(int leaf, Vector3 min, Vector3 max, float margin)
    {
        var grow = new Vector3(margin, margin, margin);
        min -= grow;
        max += grow;
        if (HasNaN(min) || HasNaN(max))
        {
            min = new Vector3(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);
            max = new Vector3(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
        }
        _nodes[leaf].Min = min;
        _nodes[leaf].Max = max;
    }

    private static bool HasNaN(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);

    public void Clear()
    {
        Array.Clear(_nodes);
        _root = Null;
        _nodeCount = 0;
        Count = 0;
        ChainFree(0);
    }

    /// <summary>
    /// Walks the leaves whose boxes, widened by <paramref name="grow"/>, the ray enters within the visitor's current
    /// limit, nearer boxes first. The visitor returns the new limit (the distance of its best hit so far, or the same).
    /// </summary>
    public void CastRay<TVisitor>(Vector3 origin, Vector3 inverseDirection, float grow, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IColliderRayVisitor
    {
        if (_root == Null) return;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z) || !float.IsFinite(grow))
        {
            // No box test is meaningful from here; let the exact tests see everything.
            var everything = new RayAsBoxVisitor<TVisitor>(visitor, maxDistance);
            Query(new Vector3(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity),
                new Vector3(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity), ref everything);
            visitor = everything.Inner;
            return;
        }
        var ray = new RaySlabs(origin, inverseDirection, grow);
        float limit = maxDistance;
        // Locals, not fields: the visitor call would otherwise make the loop reload them.
        Node[] nodes = _nodes;
        int[] stack = _stack;
        float[] entries = _entries;
        if (!ray.Enters(nodes[_root].Min, nodes[_root].Max, limit, out float rootEntry)) return;
        int top = 0;
        stack[top] = _root;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            int index = stack[top];
            if (entries[top] > limit) continue; // a nearer hit was found after this box was queued
            ref Node node = ref nodes[index];
            if (node.IsLeaf)
            {
                limit = visitor.Visit(node.Collider!, limit);
                continue;
            }
            int a = node.Child1, b = node.Child2;
            bool hitA = ray.Enters(nodes[a].Min, nodes[a].Max, limit, out float entryA);
            bool hitB = ray.Enters(nodes[b].Min, nodes[b].Max, limit, out float entryB);
            if (!hitA && !hitB) continue;
            if (top + 2 > stack.Length)
            {
                EnsureStack(top + 2);
                stack = _stack;
                entries = _entries;
            }
            if (!hitA)
            {
                stack[top] = b;
                entries[top++] = entryB;
                continue;
            }
            if (!hitB)
            {
                stack[top] = a;
                entries[top++] = entryA;
                continue;
            }
            // The nearer child goes on top so it is searched first and can shorten the limit for the other.
            if (entryB < entryA)
            {
                (a, b) = (b, a);
                (entryA, entryB) = (entryB, entryA);
            }
            stack[top] = b;
            entries[top++] = entryB;
            stack[top] = a;
            entries[top++] = entryA;
        }
    }

    /// <summary>Walks the leaves whose boxes touch the box from <paramref name="min"/> to <paramref name="max"/>, until the visitor returns false.</summary>
    public void Query<TVisitor>(Vector3 min, Vector3 max, ref TVisitor visitor) where TVisitor : struct, IColliderBoxVisitor
    {
        if (_root == Null) return;
        int top = 0;
        _stack[top++] = _root;
        while (top > 0)
        {
            int index = _stack[--top];
            ref Node node = ref _nodes[index];
            if (node.Min.X > max.X || node.Max.X < min.X || node.Min.Y > max.Y || node.Max.Y < min.Y || node.Min.Z > max.Z || node.Max.Z < min.Z)
                continue;
            if (node.IsLeaf)
            {
                if (!visitor.Visit(node.Collider!)) return;
                continue;
            }
            EnsureStack(top + 2);
            _stack[top++] = node.Child2;
            _stack[top++] = node.Child1;
        }
    }

    /// <summary>Checks every link, height and box; throws on the first broken one (tests).</summary>
    internal void Validate()
    {
        if (_root == Null)
        {
            if (Count != 0) throw new InvalidOperationException("Empty tree with a count.");
            return;
        }
        if (_nodes[_root].Parent != Null) throw new InvalidOperationException("Root has a parent.");
        int leaves = ValidateNode(_root);
        if (leaves != Count) throw new InvalidOperationException($"{leaves} leaves, count {Count}.");
    }

    private int ValidateNode(int index)
    {
        ref Node node = ref _nodes[index];
        if (node.IsLeaf)
        {
            if (node.Height != 0 || node.Collider is null) throw new InvalidOperationException($"Leaf {index} is malformed.");
            return 1;
        }
        int a = node.Child1, b = node.Child2;
        if (_nodes[a].Parent != index || _nodes[b].Parent != index) throw new InvalidOperationException($"Children of {index} lost their parent.");
        if (node.Height != 1 + Math.Max(_nodes[a].Height, _nodes[b].Height)) throw new InvalidOperationException($"Height of {index} is stale.");
        Union(a, b, out Vector3 min, out Vector3 max);
        if (!Same(min, node.Min) || !Same(max, node.Max)) throw new InvalidOperationException($"Box of {index} is stale.");
        return ValidateNode(a) + ValidateNode(b);
    }

    private static bool Same(Vector3 a, Vector3 b) => a.X.Equals(b.X) && a.Y.Equals(b.Y) && a.Z.Equals(b.Z);

    // ---- structure ----

    private void InsertLeaf(int leaf)
    {
        _nodes[leaf].Child1 = Null;
        _nodes[leaf].Child2 = Null;
        if (_root == Null)
        {
            _root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }

        // Go down towards the child whose box grows least; stop where making a new parent here is cheaper.
        Vector3 leafMin = _nodes[leaf].Min, leafMax = _nodes[leaf].Max;
        int index = _root;
        while (!_nodes[index].IsLeaf)
        {
            ref Node node = ref _nodes[index];
            float area = HalfArea(node.Min, node.Max);
            float combined = HalfArea(Vector3.Min(node.Min, leafMin), Vector3.Max(node.Max, leafMax));
            float here = 2f * combined;
            float inherited = 2f * (combined - area);
            float cost1 = DescendCost(node.Child1, leafMin, leafMax) + inherited;
            float cost2 = DescendCost(node.Child2, leafMin, leafMax) + inherited;
            if (here < cost1 && here < cost2) break;
            index = cost1 < cost2 ? node.Child1 : node.Child2;
        }

        int sibling = index;
        int oldParent = _nodes[sibling].Parent;
        int newParent = AllocateNode();
        _nodes[newParent].Parent = oldParent;
        _nodes[newParent].Collider = null;
        _nodes[newParent].Height = _nodes[sibling].Height + 1;
        _nodes[newParent].Child1 = sibling;
        _nodes[newParent].Child2 = leaf;
        _nodes[newParent].Min = Vector3.Min(leafMin, _nodes[sibling].Min);
        _nodes[newParent].Max = Vector3.Max(leafMax, _nodes[sibling].Max);
        if (oldParent == Null) _root = newParent;
        else ReplaceChild(oldParent, sibling, newParent);
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        Refit(newParent);
    }

    private float DescendCost(int child, Vector3 leafMin, Vector3 leafMax)
    {
        ref Node node = ref _nodes[child];
        float grown = HalfArea(Vector3.Min(node.Min, leafMin), Vector3.Max(node.Max, leafMax));
        return node.IsLeaf ? grown : grown - HalfArea(node.Min, node.Max);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = Null;
            return;
        }
        int parent = _nodes[leaf].Parent;
        int grandParent = _nodes[parent].Parent;
        int sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        FreeNode(parent);
        if (grandParent == Null)
        {
            _root = sibling;
            _nodes[sibling].Parent = Null;
            return;
        }
        ReplaceChild(grandParent, parent, sibling);
        _nodes[sibling].Parent = grandParent;
        Refit(grandParent);
    }

    /// <summary>From <paramref name="index"/> up to the root: rebalance, then recompute height and box.</summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            int a = _nodes[index].Child1, b = _nodes[index].Child2;
            _nodes[index].Height = 1 + Math.Max(_nodes[a].Height, _nodes[b].Height);
            Union(a, b, out _nodes[index].Min, out _nodes[index].Max);
            index = _nodes[index].Parent;
        }
    }

    /// <summary>Rotates the taller grandchild up when one side of <paramref name="a"/> is two levels deeper; returns the node now in its place.</summary>
    private int Balance(int a)
    {
        if (_nodes[a].IsLeaf || _nodes[a].Height < 2) return a;
        int b = _nodes[a].Child1, c = _nodes[a].Child2;
        int balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1) return RotateUp(a, c, b, upIsSecond: true);
        if (balance < -1) return RotateUp(a, b, c, upIsSecond: false);
        return a;
    }

    /// <summary>
    /// Lifts child <paramref name="up"/> of <paramref name="a"/> into a's place: a becomes up's child, and the shorter
    /// of up's children moves down to a beside <paramref name="stay"/>.
    /// </summary>
    private int RotateUp(int a, int up, int stay, bool upIsSecond)
    {
        int f = _nodes[up].Child1, g = _nodes[up].Child2;
        int parent = _nodes[a].Parent;
        _nodes[up].Child1 = a;
        _nodes[up].Parent = parent;
        _nodes[a].Parent = up;
        if (parent == Null) _root = up;
        else ReplaceChild(parent, a, up);

        int keep = f, give = g;
        if (_nodes[f].Height <= _nodes[g].Height)
        {
            keep = g;
            give = f;
        }
        _nodes[up].Child2 = keep;
        if (upIsSecond) _nodes[a].Child2 = give;
        else _nodes[a].Child1 = give;
        _nodes[give].Parent = a;

        Union(stay, give, out _nodes[a].Min, out _nodes[a].Max);
        _nodes[a].Height = 1 + Math.Max(_nodes[stay].Height, _nodes[give].Height);
        Union(a, keep, out _nodes[up].Min, out _nodes[up].Max);
        _nodes[up].Height = 1 + Math.Max(_nodes[a].Height, _nodes[keep].Height);
        return up;
    }

    private void ReplaceChild(int parent, int oldChild, int newChild)
    {
        if (_nodes[parent].Child1 == oldChild) _nodes[parent].Child1 = newChild;
        else _nodes[parent].Child2 = newChild;
    }

    private void Union(int a, int b, out Vector3 min, out Vector3 max)
    {
        min = Vector3.Min(_nodes[a].Min, _nodes[b].Min);
        max = Vector3.Max(_nodes[a].Max, _nodes[b].Max);
    }

    private static float HalfArea(Vector3 min, Vector3 max)
    {
        Vector3 d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    // ---- node storage ----

    private int AllocateNode()
    {
        if (_freeList == Null)
        {
            int old = _nodes.Length;
            Array.Resize(ref _nodes, old * 2);
            ChainFree(old);
        }
        int index = _freeList;
        _freeList = _nodes[index].Parent;
        _nodes[index].Parent = Null;
        _nodes[index].Child1 = Null;
        _nodes[index].Child2 = Null;
        _nodes[index].Height = 0;
        _nodeCount++;
        return index;
    }

    private void FreeNode(int index)
    {
        _nodes[index].Collider = null;
        _nodes[index].Height = -1;
        _nodes[index].Parent = _freeList;
        _freeList = index;
        _nodeCount--;
    }

    private void ChainFree(int from)
    {
        for (int i = from; i < _nodes.Length; i++)
        {
            _nodes[i].Parent = i + 1 < _nodes.Length ? i + 1 : Null;
            _nodes[i].Height = -1;
        }
        _freeList = from;
    }

    private void CheckLeaf(int leaf)
    {
        if ((uint)leaf >= (uint)_nodes.Length || !_nodes[leaf].IsLeaf || _nodes[leaf].Height != 0)
            throw new ArgumentOutOfRangeException(nameof(leaf), leaf, "Not a leaf of this tree.");
    }

    private void EnsureStack(int size)
    {
        if (size <= _stack.Length) return;
        Array.Resize(ref _stack, _stack.Length * 2);
        Array.Resize(ref _entries, _entries.Length * 2);
    }
}
