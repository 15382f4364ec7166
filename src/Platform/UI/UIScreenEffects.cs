using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Finds the particle systems, trails, lines and sprites that belong to screens and where in their canvas's draw
/// order they go: after the last graphic that comes before them in the hierarchy, as a graphic there would.
/// </summary>
public static class UIScreenEffects
{
    /// <summary>The canvas whose order an effect at <paramref name="transform"/> is drawn in, or null for a world effect.</summary>
    public static Canvas? SortingCanvasOf(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            Canvas? canvas = CanvasOn(t);
            if (canvas is not null && (canvas.IsRootCanvas || canvas.OverrideSorting)) return canvas;
        }

        return null;
    }

    /// <summary>
    /// Whether the effect belongs to a screen, shown or not: world cameras leave it to the interface, which draws it
    /// only while its canvas is on.
    /// </summary>
    public static bool BelongsToScreen(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            List<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas) return true;
            }
        }

        return false;
    }

    internal readonly record struct Pending(Component Effect, Canvas Canvas, int AfterDepth, float Alpha);

    /// <summary>Every live screen effect with the draw depth of the graphic it follows (-1: before them all).</summary>
    internal static void Collect(List<Pending> pending)
    {
        pending.Clear();
        IReadOnlyList<Renderer> renderers = RenderRegistry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            if (renderer is TrailRenderer or LineRenderer or SpriteRenderer && renderer.IsActiveAndEnabled) Add(renderer, pending);
        }

        IReadOnlyList<ParticleSystem> systems = RenderRegistry.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i].GameObject.ActiveInHierarchy) Add(systems[i], pending);
        }
    }

    private static void Add(Component effect, List<Pending> pending)
    {
        Canvas? canvas = SortingCanvasOf(effect.Transform);
        if (canvas is null) return;
        Graphic? before = LastGraphicBefore(effect.Transform, canvas.Transform);
        pending.Add(new Pending(effect, canvas, before?.Depth ?? -1, AlphaOf(effect.Transform, canvas.Transform)));
    }

    /// <summary>The last drawn graphic at or before <paramref name="transform"/> in hierarchy order, within its canvas.</summary>
    internal static Graphic? LastGraphicBefore(Transform transform, Transform canvasTransform)
    {
        Graphic? own = DrawnGraphicOn(transform);
        if (own is not null) return own;
        for (Transform current = transform; current != canvasTransform && current.Parent is { } parent; current = parent)
        {
            List<Transform> siblings = parent.Children;
            for (int i = siblings.IndexOf(current) - 1; i >= 0; i--)
            {
                Graphic? last = LastDrawnIn(siblings[i]);
                if (last is not null) return last;
            }

            Graphic? above = DrawnGraphicOn(parent);
            if (above is not null) return above;
        }

        return null;
    }

    // Reverse hierarchy order: the last child's subtree first, the object itself last.
    private static Graphic? LastDrawnIn(Transform transform)
    {
        if (!transform.GameObject.ActiveInHierarchy) return null;
        if (CanvasOn(transform) is { OverrideSorting: true }) return null; // drawn in an order of its own
        List<Transform> children = transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            Graphic? last = LastDrawnIn(children[i]);
            if (last is not null) return last;
        }

        return DrawnGraphicOn(transform);
    }

    private static Graphic? DrawnGraphicOn(Transform transform)
    {
        List<Component> components = transform.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled) return g;
        }

        return null;
    }

    private static Canvas? CanvasOn(Transform transform)
    {
        List<Component> components = transform.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas c && c.IsActiveAndEnabled) return c;
        }

        return null;
    }

    // Canvas groups between the effect and its canvas fade it like the graphics beside it.
    private static float AlphaOf(Transform transform, Transform canvasTransform)
    {
        float alpha = 1f;
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            List<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup group || !group.IsActiveAndEnabled) continue;
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups) return alpha;
            }

            if (t == canvasTransform) break;
        }

        return alpha;
    }
}
