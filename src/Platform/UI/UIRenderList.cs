/*
 * Turns the flattened UI graph into flat lists a renderer can walk, starting from empty lists on
 * each Build. Build takes the sort groups in order and, for each drawn graphic, emits its shadow
 * copies and then the graphic itself. A stack of open masks tells it when to insert the items that
 * erase a mask's stencil bit, once the mask's last descendant has passed. Vertices, indices and
 * text runs go to shared lists, and items hold a start and a count into them. Particles, trails
 * and the like are placed once a group's items are complete, because their positions are item
 * indices.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Everything the UI draws this frame, bottom to top: <see cref="Canvases"/> in sorting order, each a run of
/// <see cref="Items"/> in hierarchy order (later siblings on top). A mesh item's triangles are
/// <see cref="Indices"/>[IndexStart .. +IndexCount], each index relative to VertexStart in <see cref="Vertices"/>
/// (positions in screen pixels, origin bottom-left, y up; z is the distance from the camera, 0 for overlays).
/// A text item's pieces are <see cref="TextRuns"/>[TextRunStart .. +TextRunCount]. Lists are reused every frame.
/// </summary>
public sealed class UIRenderList
{
    private readonly List<UIDrawItem> _items = new();
    private readonly List<UIVertex> _vertices = new();
    private readonly List<int> _indices = new();
    private readonly List<UIScreenTextRun> _textRuns = new();
    private readonly List<UICanvasBatch> _canvases = new();
    /// <summary>
    /// Stack of indices into the graph's masks whose scope has not ended yet, innermost last;
    /// emptied for each sort group.
    /// </summary>
    private readonly List<int> _openMasks = new();
    /// <summary>
    /// Scratch list holding the shadows of the graphic being added; AddEffects refills it per
    /// graphic.
    /// </summary>
    private readonly List<Shadow> _effects = new();
    private readonly List<UIEffectDraw> _screenEffects = new();
    /// <summary>
    /// Filled once per build with the effects of all canvases; PlaceEffects then picks out those of
    /// one canvas.
    /// </summary>
    private readonly List<UIScreenEffects.Pending> _pendingEffects = new();

    public IReadOnlyList<UIDrawItem> Items => _items;

    public IReadOnlyList<UIVertex> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    public IReadOnlyList<UIScreenTextRun> TextRuns => _textRuns;

    public IReadOnlyList<UICanvasBatch> Canvases => _canvases;

    /// <summary>Particles, trails, lines and sprites under canvases, by the item they are drawn before (ascending).</summary>
    public IReadOnlyList<UIEffectDraw> Effects => _screenEffects;

    /// <summary>The screen height the positions were made for (to flip y for a top-left origin: y' = ScreenHeight − y).</summary>
    public float ScreenHeight { get; private set; }

    /// <summary>
    /// Fills the lists from a graph that must already be rebuilt for the current structure. Earlier
    /// contents are overwritten, so a caller holding the lists from a previous build sees the new
    /// frame.
    /// </summary>
    internal void Build(UIGraph graph)
    {
        _items.Clear();
        _vertices.Clear();
        _indices.Clear();
        _textRuns.Clear();
        _canvases.Clear();
        _screenEffects.Clear();
        ScreenHeight = UISystem.ScreenSize.Y;
        UIScreenEffects.Collect(_pendingEffects);

        ReadOnlySpan<int> order = graph.SortGroupOrder;
        for (int o = 0; o < order.Length; o++)
        {
            UIGraph.SortGroup group = graph.SortGroups[order[o]];
            Camera? camera = UIGraph.CameraOf(group);
            int first = _items.Count;
            // The batch is added only at the end of the loop, so the current count is the index it
            // will get, and items can store it now.
            int canvasIndex = _canvases.Count;
            _openMasks.Clear();
            for (int k = 0; k < group.Count; k++)
            {
                int nodeIndex = graph.NodeAt(group, k);
                UIGraph.Node node = graph.Nodes[nodeIndex];
                // Masks that end before this node must be cleared first, or the node would be
                // drawn while their stencil bits are still set. Its own mask is opened only after
                // AddNode, so the clearing item follows the item that writes the bit.
                CloseMasksNotContaining(graph, nodeIndex, canvasIndex, camera);
                AddNode(graph, node, canvasIndex, camera);
                if (node.OwnMask >= 0) _openMasks.Add(node.OwnMask);
            }
            // No node index exceeds int.MaxValue, so this closes the masks still open and the next
            // group starts with their bits erased.
            CloseMasksNotContaining(graph, int.MaxValue, canvasIndex, camera);
            PlaceEffects(group.Canvas, canvasIndex, camera, first);
            _canvases.Add(new UICanvasBatch(group.Canvas, group.Root.RenderMode, group.Canvas.SortingOrder, group.Root.ScaleFactor, first, _items.Count - first));
        }
    }

    /// <summary>Each effect of this canvas goes before the first item of a graphic that follows it in the hierarchy.</summary>
    private void PlaceEffects(Canvas canvas, int canvasIndex, Camera? camera, int first)
    {
        int start = _screenEffects.Count;
        for (int e = 0; e < _pendingEffects.Count; e++)
        {
            UIScreenEffects.Pending pending = _pendingEffects[e];
            if (pending.Canvas != canvas) continue;
            // Stays one past the last item when no later graphic exists, so a reader must also
            // handle effects whose index equals the end of the canvas's items.
            int before = _items.Count;
            for (int i = first; i < _items.Count; i++)
            {
                UIDrawItem item = _items[i];
                // With AfterDepth 3 the effect goes before the first item of depth 4 or more; with
                // -1 it goes before depth 0. Shadow copies share their graphic's depth, so the
                // effect lands beneath them too. Mask clears are skipped because they carry the
                // depth of the mask's graphic, not that of their place in the list.
                if (!item.IsMaskClear && item.Graphic.Depth > pending.AfterDepth)
                {
                    before = i;
                    break;
                }
            }

            (bool hasClip, Rect clip) = EffectClip(pending.Effect.Transform, canvas.Transform, camera);
            _screenEffects.Add(new UIEffectDraw(pending.Effect, canvasIndex, before, camera, pending.Alpha, hasClip, clip));
        }

        // Stable: effects bound for the same item keep their own order.
        for (int i = start + 1; i < _screenEffects.Count; i++)
        {
            UIEffectDraw moving = _screenEffects[i];
            int j = i - 1;
            while (j >= start && _screenEffects[j].BeforeItem > moving.BeforeItem)
            {
                _screenEffects[j + 1] = _screenEffects[j];
                j--;
            }

            _screenEffects[j + 1] = moving;
        }
    }

    /// <summary>The rectangle masks between an effect and its canvas, intersected, like a graphic's clip.</summary>
    private static (bool HasClip, Rect Clip) EffectClip(Transform effect, Transform canvas, Camera? camera)
    {
        bool has = false;
        Rect clip = default;
        // Walks up from the effect and stops before the canvas object, so a mask on the canvas
        // itself is not counted. Disabled masks are passed over, and without any mask the result
        // is false with a default rectangle.
        for (Transform? t = effect; t is not null && t != canvas; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask2D>() is not { IsActiveAndEnabled: true } mask || t is not RectTransform) continue;
            Rect r = ScreenBounds(mask.RectTransform, camera);
            clip = has ? Intersect(clip, r) : r;
            has = true;
        }

        return (has, clip);
    }

    /// <summary>
    /// Pops finished masks and adds an item for each that redraws the mask's shape to zero its bit.
    /// Innermost goes first because the clear at depth 2 only passes where bits 1 and 2 are both
    /// set; clearing depth 1 earlier would make it fail.
    /// </summary>
    private void CloseMasksNotContaining(UIGraph graph, int nodeIndex, int canvasIndex, Camera? camera)
    {
        // Nodes of a sort group are contiguous in hierarchy order, so a mask's scope ends at its last descendant.
        while (_openMasks.Count > 0)
        {
            int mask = _openMasks[^1];
            UIGraph.MaskLink link = graph.Masks[mask];
            // The innermost mask ends no later than those around it, so if it still contains the
            // node, the rest do too. With open masks ending at 9 and 5, node 6 closes only the
            // second.
            if (nodeIndex <= link.LastNode) return;
            _openMasks.RemoveAt(_openMasks.Count - 1);
            var item = new UIDrawItem
            {
                Graphic = link.Graphic,
                Kind = UIDrawKind.Mesh,
                CanvasIndex = canvasIndex,
                Stencil = UIStencil.Clear(link.Depth),
                IsMaskClear = true,
            };
            AppendMesh(ref item, link.Graphic, Color.Clear, Vector2.Zero, camera, true);
            _items.Add(item);
        }
    }

    /// <summary>
    /// Adds a graphic's shadow copies and then its main item, all built from one template that
    /// holds the shared texture, stencil and clip.
    /// </summary>
    private void AddNode(UIGraph graph, UIGraph.Node node, int canvasIndex, Camera? camera)
    {
        Graphic graphic = node.Graphic;
        float alpha = graph.AlphaOf(node);
        Color tint = graphic.CanvasRendererColor;
        tint.A *= alpha;
        bool isWriter = node.OwnMask >= 0;
        bool showWriter = isWriter && graph.Masks[node.OwnMask].Mask.ShowMaskGraphic;
        // A fully transparent graphic is dropped, but a mask writer is kept because its shape must
        // still reach the stencil.
        if (!isWriter && tint.A <= 0f) return;

        var template = new UIDrawItem
        {
            Graphic = graphic,
            Kind = graphic.DrawKind,
            CanvasIndex = canvasIndex,
            Texture = graphic.MainTexture,
            Sprite = (graphic as Image)?.Sprite,
            Material = graphic.Material,
            IsMaskWriter = isWriter,
            IsInverted = node.Inverted && node.Mask >= 0,
        };
        int depth = graph.MaskDepth(node.Mask);
        // A writer at depth 2 tests bit 1 and sets bit 2. Content inside two masks needs both
        // bits, (1 << 2) - 1 = 3, while inverted content is drawn where those bits are not 3. At
        // depth 0 the result is no stencil.
        template.Stencil = isWriter
            ? UIStencil.Write(graph.Masks[node.OwnMask].Depth, showWriter)
            : template.IsInverted ? UIStencil.Outside(depth) : UIStencil.Inside(depth);
        SetClip(graph, node, camera, ref template);

        // Copies come before the main item so that they lie underneath it. A mask whose graphic is
        // hidden gets none.
        if (!isWriter || showWriter) AddEffects(graphic, tint, camera, template);

        UIDrawItem main = template;
        if (main.Kind == UIDrawKind.Text && graphic is Text text) AppendText(ref main, text, tint, Vector2.Zero, null, camera);
        else AppendMesh(ref main, graphic, tint, Vector2.Zero, camera, false);
        _items.Add(main);
    }

    /// <summary>
    /// Adds one item per copy of each enabled shadow, in component order. The shadow's alpha is
    /// scaled by the renderer tint and canvas alpha, so it fades along with its graphic.
    /// </summary>
    private void AddEffects(Graphic graphic, Color tint, Camera? camera, UIDrawItem template)
    {
        _effects.Clear();
        graphic.GameObject.AppendComponents(_effects);
        for (int e = 0; e < _effects.Count; e++)
        {
            Shadow effect = _effects[e];
            if (!effect.IsActiveAndEnabled) continue;
            Color color = effect.EffectColor;
            if (effect.UseGraphicAlpha) color.A *= graphic.Color.A;
            color.A *= tint.A;
            for (int c = 0; c < effect.CopyCount; c++)
            {
                UIDrawItem copy = template;
                copy.IsEffect = true;
                copy.IsMaskWriter = false;
                Vector2 offset = effect.CopyOffset(c);
                if (copy.Kind == UIDrawKind.Text && graphic is Text text) AppendText(ref copy, text, tint, offset, color, camera);
                else AppendMeshSolid(ref copy, graphic, color, offset, camera);
                _items.Add(copy);
            }
        }
    }

    /// <summary>
    /// Intersects the screen bounds of enclosing rectangle masks into ClipRect and of enclosing
    /// stencil masks into MaskRect, following parent links until a negative index. The Has flags
    /// mark the first rectangle, which is taken as it is, since intersecting with a default one
    /// would leave nothing.
    /// </summary>
    private void SetClip(UIGraph graph, UIGraph.Node node, Camera? camera, ref UIDrawItem item)
    {
        for (int c = node.Clip; c >= 0; c = graph.Clips[c].Parent)
        {
            Rect r = ScreenBounds(graph.Clips[c].Clip.RectTransform, camera);
            item.ClipRect = item.HasClipRect ? Intersect(item.ClipRect, r) : r;
            item.HasClipRect = true;
        }
        for (int m = node.Mask; m >= 0; m = graph.Masks[m].Parent)
        {
            Rect r = ScreenBounds(graph.Masks[m].Graphic.RectTransform, camera);
            item.MaskRect = item.HasMaskRect ? Intersect(item.MaskRect, r) : r;
            item.HasMaskRect = true;
        }
    }

    /// <summary>
    /// Copies the graphic's mesh into the shared lists in screen space and sets the item's ranges.
    /// Indices are copied unchanged: a quad starting at vertex 40 keeps 0, 1, 2, and the reader
    /// adds 40.
    /// </summary>
    private void AppendMesh(ref UIDrawItem item, Graphic graphic, Color tint, Vector2 offset, Camera? camera, bool clear)
    {
        VertexHelper mesh = graphic.GetMesh();
        item.Kind = UIDrawKind.Mesh;
        item.VertexStart = _vertices.Count;
        item.IndexStart = _indices.Count;
        Matrix4x4 toWorld = graphic.RectTransform.LocalToWorldMatrix;
        List<UIVertex> source = mesh.Vertices;
        for (int i = 0; i < source.Count; i++)
        {
            UIVertex v = source[i];
            v.Position = ToScreen(toWorld, v.Position, offset, camera);
            v.Color = clear ? Color.Clear : v.Color * tint;
            _vertices.Add(v);
        }
        List<int> indices = mesh.Indices;
        for (int i = 0; i < indices.Count; i++) _indices.Add(indices[i]);
        item.VertexCount = source.Count;
        item.IndexCount = indices.Count;
    }

    private void AppendMeshSolid(ref UIDrawItem item, Graphic graphic, Color color, Vector2 offset, Camera? camera)
    {
        // White leaves the vertex colours as they were, so the loop can keep each vertex's alpha,
        // such as a soft edge, while replacing its red, green and blue.
        AppendMesh(ref item, graphic, Color.White, offset, camera, false);
        for (int i = item.VertexStart; i < item.VertexStart + item.VertexCount; i++)
        {
            UIVertex v = _vertices[i];
            v.Color = new Color(color.R, color.G, color.B, color.A * v.Color.A);
            _vertices[i] = v;
        }
    }

    /// <summary>
    /// Adds one screen run per text run. A solid colour, used for shadows, replaces both the run's
    /// colour and the tint.
    /// </summary>
    private void AppendText(ref UIDrawItem item, Text text, Color tint, Vector2 offset, Color? solid, Camera? camera)
    {
        item.Kind = UIDrawKind.Text;
        item.TextRunStart = _textRuns.Count;
        Matrix4x4 toWorld = text.RectTransform.LocalToWorldMatrix;
        IReadOnlyList<TextRun> runs = text.Runs;
        string? font = text.Font?.Name;
        for (int i = 0; i < runs.Count; i++)
        {
            TextRun run = runs[i];
            Vector3 topLeft = ToScreen(toWorld, new Vector3(run.Position.X, run.Position.Y, 0f), offset, camera);
            // Points one local unit up and right show how long a unit is on screen, even when
            // rotated. If one unit up spans 2 pixels, font size 14 becomes 28; width is scaled by
            // the other axis.
            Vector3 oneUp = ToScreen(toWorld, new Vector3(run.Position.X, run.Position.Y + 1f, 0f), offset, camera);
            Vector3 oneRight = ToScreen(toWorld, new Vector3(run.Position.X + 1f, run.Position.Y, 0f), offset, camera);
            float scaleY = Vector3.Distance(topLeft, oneUp);
            float scaleX = Vector3.Distance(topLeft, oneRight);
            Color color = solid ?? run.Color * tint;
            _textRuns.Add(new UIScreenTextRun(run.Text, font, run.FontSize * scaleY, run.Style, new Vector2(topLeft.X, topLeft.Y), run.Width * scaleX, color));
        }
        item.TextRunCount = _textRuns.Count - item.TextRunStart;
    }

    /// <summary>
    /// The offset is added in local space, so it turns and scales with the graphic. Without a
    /// camera, world x and y are already screen pixels.
    /// </summary>
    private static Vector3 ToScreen(in Matrix4x4 toWorld, Vector3 local, Vector2 offset, Camera? camera)
    {
        Vector3 world = toWorld.MultiplyPoint3x4(new Vector3(local.X + offset.X, local.Y + offset.Y, local.Z));
        return camera is null ? new Vector3(world.X, world.Y, 0f) : camera.WorldToScreenPoint(world);
    }

    /// <summary>
    /// Upright box around the four projected corners. A rotated rectangle gets a larger box: a 100
    /// pixel square turned 45 degrees gives about 141 by 141.
    /// </summary>
    private static Rect ScreenBounds(RectTransform rect, Camera? camera)
    {
        rect.GetWorldCorners(out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d);
        Vector2 sa = RectTransformUtility.WorldToScreenPoint(camera, a), sb = RectTransformUtility.WorldToScreenPoint(camera, b);
        Vector2 sc = RectTransformUtility.WorldToScreenPoint(camera, c), sd = RectTransformUtility.WorldToScreenPoint(camera, d);
        return Rect.MinMaxRect(
            MathF.Min(MathF.Min(sa.X, sb.X), MathF.Min(sc.X, sd.X)),
            MathF.Min(MathF.Min(sa.Y, sb.Y), MathF.Min(sc.Y, sd.Y)),
            MathF.Max(MathF.Max(sa.X, sb.X), MathF.Max(sc.X, sd.X)),
            MathF.Max(MathF.Max(sa.Y, sb.Y), MathF.Max(sc.Y, sd.Y)));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        // Rectangles that do not overlap give zero size instead of a negative one: x ranges 0 to
        // 10 and 20 to 30 become 20 to 20.
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }
}
