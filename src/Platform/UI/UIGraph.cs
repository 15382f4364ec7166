/*
 * Flattens the canvas hierarchy into lists linked by index, then answers hit tests and alpha
 * queries from them. Rebuild walks each active root canvas with Visit, gathers the nodes of each
 * sort group into a slice of _drawOrder, and sorts the groups bottom to top. Raycast reads that
 * order backwards, while AlphaOf, BlocksRaycasts and the clip and mask tests climb parent links
 * until they reach -1. Rebuild clears and refills the lists, so an index taken earlier must not be
 * used after it.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The canvases flattened into draw order: every drawn graphic with the canvas groups, rectangle clips and stencil
/// masks that apply to it. Rebuilt only after a structural change (a graphic, mask, group or canvas switched on or
/// off, a reparent, a sibling move, a sorting change); values that change every frame (positions, alpha, colour)
/// are read live from the components.
/// </summary>
internal sealed class UIGraph
{
    /// <summary>
    /// Group, Clip, Mask and OwnMask index the matching lists, with -1 for none. Group, Clip and
    /// Mask name the innermost link; the outer ones are found through Parent.
    /// </summary>
    internal struct Node
    {
        public Graphic Graphic;
        public int SortGroup;
        public int Group;
        public int Clip;
        public int Mask;
        public int OwnMask;
        public bool Inverted;
    }

    /// <summary>
    /// Parent is the index of the next enclosing link, or -1 at the outermost, and is smaller than
    /// the link's own index because parents are added first.
    /// </summary>
    internal struct GroupLink
    {
        public CanvasGroup Group;
        public int Parent;
    }

    internal struct ClipLink
    {
        public RectMask2D Clip;
        public int Parent;
    }

    internal struct MaskLink
    {
        public Mask Mask;
        public Graphic Graphic;
        public int Parent;
        /// <summary>
        /// 1 for an outermost mask, 2 for a mask inside it, and so on; it restarts at 1 inside a
        /// canvas that overrides sorting.
        /// </summary>
        public int Depth;
        /// <summary>
        /// Index in _nodes, not a draw position, of the last node added in the mask's subtree; it
        /// is the mask's own node when nothing below it draws.
        /// </summary>
        public int LastNode;
    }

    /// <summary>
    /// First and Count delimit the group's slice of _drawOrder. Canvas supplies the sorting order,
    /// while Root supplies the render mode and camera, also for a nested canvas.
    /// </summary>
    internal struct SortGroup
    {
        public Canvas Canvas;
        public Canvas Root;
        public int Sequence;
        public int First;
        public int Count;
    }

    private readonly List<Node> _nodes = new();
    private readonly List<GroupLink> _groups = new();
    private readonly List<ClipLink> _clips = new();
    private readonly List<MaskLink> _masks = new();
    private readonly List<SortGroup> _sortGroups = new();
    /// <summary>
    /// Node indices arranged by sort group. The array can be longer than the node list, so read it
    /// only through a group's First and Count.
    /// </summary>
    private int[] _drawOrder = Array.Empty<int>();

    // Screen bounds of overlay graphics, kept while their placement and size are unchanged: most raycasts miss
    // most graphics, and the bounds reject those without the exact plane test.
    private ScreenBounds[] _bounds = Array.Empty<ScreenBounds>();

    // Per raycast: 0 not yet tested, 1 the point is inside this clip and its parents, 2 outside.
    private byte[] _clipResults = Array.Empty<byte>();

    /// <summary>
    /// A cached rectangle holds only while both version numbers still equal those of the rect
    /// transform.
    /// </summary>
    private struct ScreenBounds
    {
        public bool Valid;
        public int ChangeVersion;
        public int RectVersion;
        public Rect Rect;
    }
    private int[] _sortGroupOrder = Array.Empty<int>();
    private readonly SortGroupComparer _sortComparer;

    internal UIGraph() => _sortComparer = new SortGroupComparer(this);

    /// <summary>Nodes in their own order (grouped by sort group, each group in hierarchy order).</summary>
    internal List<Node> Nodes => _nodes;

    internal List<GroupLink> Groups => _groups;

    internal List<ClipLink> Clips => _clips;

    internal List<MaskLink> Masks => _masks;

    internal List<SortGroup> SortGroups => _sortGroups;

    /// <summary>Sort group indices from the bottom-most to the top-most.</summary>
    internal ReadOnlySpan<int> SortGroupOrder => _sortGroupOrder.AsSpan(0, _sortGroups.Count);

    internal void Rebuild(List<Canvas> canvases)
    {
        _nodes.Clear();
        _groups.Clear();
        _clips.Clear();
        _masks.Clear();
        _sortGroups.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            // Nested canvases are skipped here because Visit reaches them from their root.
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            int sg = AddSortGroup(canvas, canvas);
            Visit(canvas.Transform, sg, -1, -1, -1, canvas);
        }

        // Nodes were added depth first, with an overriding canvas's nodes interleaved; gather them per sort group.
        if (_drawOrder.Length < _nodes.Count) _drawOrder = new int[Math.Max(_nodes.Count, _drawOrder.Length * 2)];
        if (_bounds.Length < _nodes.Count) _bounds = new ScreenBounds[_drawOrder.Length];
        // Node indices now stand for other graphics, so bounds cached under the old ones must go.
        Array.Clear(_bounds);
        int written = 0;
        for (int s = 0; s < _sortGroups.Count; s++)
        {
            SortGroup group = _sortGroups[s];
            group.First = written;
            // Nodes with sort groups 0, 1, 0 give a draw order of 0, 2, 1: group 0 gets First 0
            // and Count 2, group 1 gets First 2 and Count 1.
            for (int n = 0; n < _nodes.Count; n++)
            {
                if (_nodes[n].SortGroup == s) _drawOrder[written++] = n;
            }
            group.Count = written - group.First;
            // SortGroup is a struct, so the changed copy has to be stored back.
            _sortGroups[s] = group;
        }

        if (_sortGroupOrder.Length < _sortGroups.Count) _sortGroupOrder = new int[Math.Max(_sortGroups.Count, 8)];
        for (int s = 0; s < _sortGroups.Count; s++) _sortGroupOrder[s] = s;
        // Only the first _sortGroups.Count entries are in use; the comparer reads the groups
        // themselves, so they must be complete by now.
        Array.Sort(_sortGroupOrder, 0, _sortGroups.Count, _sortComparer);

        for (int s = 0; s < _sortGroups.Count; s++)
        {
            SortGroup group = _sortGroups[s];
            // Depth starts again at 0 in each sort group, so depths compare only within one group.
            for (int k = 0; k < group.Count; k++) _nodes[_drawOrder[group.First + k]].Graphic.Depth = k;
        }
    }

    /// <summary>The node index at a position of a sort group's draw order.</summary>
    internal int NodeAt(in SortGroup group, int position) => _drawOrder[group.First + position];

    /// <summary>
    /// Null also results when a canvas that is not an overlay has no WorldCamera; the comparer
    /// ranks such a canvas with the overlays.
    /// </summary>
    internal static Camera? CameraOf(in SortGroup group) =>
        group.Root.RenderMode == RenderMode.ScreenSpaceOverlay ? null : group.Root.WorldCamera;

    internal float AlphaOf(in Node node)
    {
        float alpha = 1f;
        // Multiplies from the innermost group outwards. Alpha 0.5 inside 0.8 gives 0.4, but stays
        // 0.5 if the inner group ignores its parents, because that group is applied before the
        // loop stops.
        for (int g = node.Group; g >= 0; g = _groups[g].Parent)
        {
            CanvasGroup group = _groups[g].Group;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    internal bool BlocksRaycasts(in Node node)
    {
        for (int g = node.Group; g >= 0; g = _groups[g].Parent)
        {
            CanvasGroup group = _groups[g].Group;
            // One group that does not block is enough to let the ray through, unless a group
            // further in ignores its parents.
            if (!group.BlocksRaycasts) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    internal int MaskDepth(int mask) => mask < 0 ? 0 : _masks[mask].Depth;

    /// <summary>Appends every graphic under <paramref name="screenPoint"/>, top-most first.</summary>
    internal void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        if (_clipResults.Length < _clips.Count) _clipResults = new byte[Math.Max(_clips.Count, 16)];
        // The remembered clip answers hold for one point only, so they are reset for each raycast.
        Array.Clear(_clipResults, 0, _clips.Count);
        // Groups and their nodes are both walked backwards, since the last one drawn is on top.
        for (int o = _sortGroups.Count - 1; o >= 0; o--)
        {
            SortGroup group = _sortGroups[_sortGroupOrder[o]];
            GraphicRaycaster? raycaster = group.Canvas.GameObject.GetComponent<GraphicRaycaster>();
            if (raycaster is not null && !raycaster.Enabled) continue;
            Camera? camera = CameraOf(group);
            int sortingOrder = group.Canvas.SortingOrder;
            for (int k = group.Count - 1; k >= 0; k--)
            {
                int nodeIndex = NodeAt(group, k);
                Node node = _nodes[nodeIndex];
                Graphic graphic = node.Graphic;
                if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled) continue;
                if (node.Clip >= 0 && !InsideClip(node.Clip, screenPoint, camera)) continue;
                // The cached bounds are world corners compared directly with the screen point,
                // which fits only when there is no camera.
                if (camera is null && !OverlayBoundsContain(nodeIndex, graphic.RectTransform, screenPoint)) continue;
                if (!BlocksRaycasts(node)) continue;
                if (!graphic.Raycast(screenPoint, camera)) continue;
                bool insideMasks = InsideMasks(node.Mask, screenPoint, camera);
                // An inverted graphic is hit only outside the intersection of its masks.
                // InsideMasks returns true when there is no mask, so the index check keeps an
                // inverted graphic without one hittable.
                if (node.Inverted && node.Mask >= 0 ? insideMasks : !insideMasks) continue;
                if (!AncestorFiltersPass(graphic, group.Canvas, screenPoint, camera)) continue;

                RectTransformUtility.ScreenPointToWorldPointInRectangle(graphic.RectTransform, screenPoint, camera, out Vector3 world);
                float distance = camera is null ? 0f : Vector3.Distance(camera.Transform.Position, world);
                results.Add(new RaycastResult
                {
                    GameObject = graphic.GameObject,
                    Graphic = graphic,
                    Distance = distance,
                    Index = results.Count,
                    Depth = graphic.Depth,
                    SortingOrder = sortingOrder,
                    ScreenPosition = screenPoint,
                    WorldPosition = world,
                    EventCamera = camera,
                });
            }
        }
    }

    /// <summary>
    /// Takes the upright box around the four corners, so it can only reject. Corners (10,0),
    /// (20,10), (10,20), (0,10) give a box from 0 to 20 on both axes: point (1,1) passes here
    /// although it lies outside the rectangle, and Graphic.Raycast decides.
    /// </summary>
    private bool OverlayBoundsContain(int nodeIndex, RectTransform rect, Vector2 point)
    {
        // Taken by reference so that the refreshed bounds land in the array.
        ref ScreenBounds bounds = ref _bounds[nodeIndex];
        int rectVersion = rect.RectVersion;
        if (!bounds.Valid || bounds.RectVersion != rectVersion || bounds.ChangeVersion != rect.ChangeVersion)
        {
            rect.GetWorldCorners(out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d);
            bounds.Rect = Rect.MinMaxRect(
                MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
            bounds.ChangeVersion = rect.ChangeVersion;
            bounds.RectVersion = rectVersion;
            bounds.Valid = true;
        }
        Rect r = bounds.Rect;
        // A hair of slack so points on an edge still go to the exact test.
        return point.X >= r.XMin - 0.01f && point.X <= r.XMax + 0.01f && point.Y >= r.YMin - 0.01f && point.Y <= r.YMax + 0.01f;
    }

    /// <summary>Whether the point is inside a clip rectangle and all the clips above it, remembered for this raycast.</summary>
    private bool InsideClip(int clip, Vector2 point, Camera? camera)
    {
        byte known = _clipResults[clip];
        if (known != 0) return known == 1;
        ClipLink link = _clips[clip];
        // The parent is asked only if this rectangle contains the point, and the recursive call
        // remembers the parent's answer for other clips that share it.
        bool inside = RectTransformUtility.RectangleContainsScreenPoint(link.Clip.RectTransform, point, camera) &&
                      (link.Parent < 0 || InsideClip(link.Parent, point, camera));
        _clipResults[clip] = inside ? (byte)1 : (byte)2;
        return inside;
    }

    /// <summary>
    /// Needs the point inside each mask from the innermost outwards, by rectangle and then by the
    /// mask graphic's own location test.
    /// </summary>
    private bool InsideMasks(int mask, Vector2 point, Camera? camera)
    {
        for (int m = mask; m >= 0; m = _masks[m].Parent)
        {
            Graphic maskGraphic = _masks[m].Graphic;
            if (!RectTransformUtility.RectangleContainsScreenPoint(maskGraphic.RectTransform, point, camera)) return false;
            if (!maskGraphic.IsRaycastLocationValid(point, camera)) return false;
        }
        return true;
    }

    private static bool AncestorFiltersPass(Graphic graphic, Canvas sortCanvas, Vector2 point, Camera? camera)
    {
        // Starts at the parent, so filters on the graphic's own object are not consulted here.
        for (Transform? t = graphic.Transform.Parent; t is not null; t = t.Parent)
        {
            List<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                // A graphic's own hit-test shape concerns only that graphic.
                if (c is ICanvasRaycastFilter filter && c is not Graphic && !c.IsDestroyed &&
                    (c is not Behaviour b || b.IsActiveAndEnabled) && !filter.IsRaycastLocationValid(point, camera))
                {
                    return false;
                }
            }
            // Checked after the components, so filters on the sorting canvas's own object still
            // count.
            if (t == sortCanvas.Transform) break;
        }
        return true;
    }

    private int AddSortGroup(Canvas canvas, Canvas root)
    {
        // Sequence equals the group's index and settles ties in sorting order.
        _sortGroups.Add(new SortGroup { Canvas = canvas, Root = root, Sequence = _sortGroups.Count });
        return _sortGroups.Count - 1;
    }

    /// <summary>
    /// Adds this object's entries, then its children's, so parents draw before children and earlier
    /// siblings before later ones. The indices are passed by value: what an object changes reaches
    /// its own subtree and not its siblings. An inactive object ends the walk for its whole
    /// subtree.
    /// </summary>
    private void Visit(Transform transform, int sortGroup, int group, int clip, int mask, Canvas root)
    {
        GameObject go = transform.GameObject;
        if (!go.ActiveInHierarchy) return;

        Canvas? canvas = null;
        CanvasGroup? canvasGroup = null;
        Mask? maskComponent = null;
        RectMask2D? rectMask = null;
        Graphic? graphic = null;
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when c.IsActiveAndEnabled: canvas ??= c; break;
                case CanvasGroup cg when cg.IsActiveAndEnabled: canvasGroup ??= cg; break;
                case Mask m when m.IsActiveAndEnabled: maskComponent ??= m; break;
                case RectMask2D r when r.IsActiveAndEnabled: rectMask ??= r; break;
                case Graphic g when g.IsActiveAndEnabled: graphic ??= g; break;
            }
        }

        // Comparing with the current group's canvas stops a root canvas from opening a second
        // group for itself. A nested canvas without OverrideSorting stays in the surrounding
        // group.
        if (canvas is not null && canvas != _sortGroups[sortGroup].Canvas && canvas.OverrideSorting)
        {
            // Stencil and clipping start over in a canvas that sorts on its own.
            sortGroup = AddSortGroup(canvas, root);
            clip = -1;
            mask = -1;
        }
        if (canvasGroup is not null)
        {
            // Added before the node, so the group also applies to a graphic on the same object.
            // Unlike clip and mask, the chain continues into a canvas that sorts on its own.
            _groups.Add(new GroupLink { Group = canvasGroup, Parent = group });
            group = _groups.Count - 1;
        }

        int ownMask = -1;
        if (graphic is not null)
        {
            // A graphic that is not a MaskableGraphic counts as maskable; only Maskable set to
            // false frees it from clips and masks.
            bool maskable = graphic is not MaskableGraphic mg || mg.Maskable;
            // A mask works through the graphic on its object; without an active one, no link is
            // made and the children keep the outer mask.
            if (maskComponent is not null)
            {
                _masks.Add(new MaskLink { Mask = maskComponent, Graphic = graphic, Parent = mask, Depth = MaskDepth(mask) + 1 });
                ownMask = _masks.Count - 1;
            }
            _nodes.Add(new Node
            {
                Graphic = graphic,
                SortGroup = sortGroup,
                Group = group,
                Clip = maskable ? clip : -1,
                Mask = maskable ? mask : -1,
                OwnMask = ownMask,
                Inverted = graphic is MaskableGraphic { InvertMask: true } && ownMask < 0,
            });
            // Switched only after the node is added, so the mask's graphic is tested against the
            // outer masks and its children against this one.
            if (ownMask >= 0) mask = ownMask;
        }
        if (rectMask is not null)
        {
            // Comes after the node too, so a rectangle mask clips its descendants but not the
            // graphic on its own object.
            _clips.Add(new ClipLink { Clip = rectMask, Parent = clip });
            clip = _clips.Count - 1;
        }

        List<Transform> children = transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], sortGroup, group, clip, mask, root);

        // LastNode is known only once the children have been visited.
        if (ownMask >= 0)
        {
            MaskLink link = _masks[ownMask];
            link.LastNode = _nodes.Count - 1;
            _masks[ownMask] = link;
        }
    }

    /// <summary>Overlays above camera and world canvases, then by sorting order, then creation order.</summary>
    private sealed class SortGroupComparer : IComparer<int>
    {
        private readonly UIGraph _graph;

        public SortGroupComparer(UIGraph graph) => _graph = graph;

        /// <summary>
        /// An overlay with sorting order 0 ranks above a camera canvas with order 100, because the
        /// order counts only between canvases of the same kind. Array.Sort is not stable, so the
        /// unique Sequence is what keeps equal orders in creation order.
        /// </summary>
        public int Compare(int a, int b)
        {
            SortGroup ga = _graph._sortGroups[a], gb = _graph._sortGroups[b];
            int overlayA = ga.Root.RenderMode == RenderMode.ScreenSpaceOverlay || ga.Root.WorldCamera is null ? 1 : 0;
            int overlayB = gb.Root.RenderMode == RenderMode.ScreenSpaceOverlay || gb.Root.WorldCamera is null ? 1 : 0;
            if (overlayA != overlayB) return overlayA.CompareTo(overlayB);
            int order = ga.Canvas.SortingOrder.CompareTo(gb.Canvas.SortingOrder);
            return order != 0 ? order : ga.Sequence.CompareTo(gb.Sequence);
        }
    }
}
