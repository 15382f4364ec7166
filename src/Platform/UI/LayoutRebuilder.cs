using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Runs layout passes: sizes are gathered bottom-up and rectangles set top-down, widths before heights (a text's
/// height can depend on its width). The UI system lays out every layout root each frame; call
/// <see cref="ForceRebuildLayoutImmediate"/> to read the result before that (after filling a list, say).
/// </summary>
public static class LayoutRebuilder
{
    private static readonly HashSet<RectTransform> Roots = new();
    private static readonly List<RectTransform> RootList = new();

    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        if (!layoutRoot.GameObject.ActiveInHierarchy) return;
        CalculateInputs(layoutRoot, 0);
        SetLayouts(layoutRoot, 0);
        CalculateInputs(layoutRoot, 1);
        SetLayouts(layoutRoot, 1);
    }

    /// <summary>Lays out a rectangle's tree at the next UI update (every layout root is laid out then anyway).</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Roots.Add(FindLayoutRoot(rect));
    }

    internal static void RebuildAll(List<UIBehaviour> controllers)
    {
        for (int i = 0; i < controllers.Count; i++)
        {
            UIBehaviour controller = controllers[i];
            if (controller.IsActiveAndEnabled) Roots.Add(FindLayoutRoot(controller.RectTransform));
        }
        if (Roots.Count == 0) return;
        RootList.Clear();
        foreach (RectTransform root in Roots) RootList.Add(root);
        Roots.Clear();
        for (int i = 0; i < RootList.Count; i++)
        {
            if (!RootList[i].IsDestroyed) ForceRebuildLayoutImmediate(RootList[i]);
        }
        RootList.Clear();
    }

    /// <summary>The highest ancestor reached through parents that are layout groups.</summary>
    private static RectTransform FindLayoutRoot(RectTransform rect)
    {
        RectTransform root = rect;
        while (root.Parent is RectTransform parent && HasLayoutGroup(parent)) root = parent;
        return root;
    }

    private static bool HasLayoutGroup(RectTransform rect)
    {
        List<Component> components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup group && group.IsActiveAndEnabled) return true;
        }
        return false;
    }

    private static void CalculateInputs(Transform transform, int axis)
    {
        if (!transform.GameObject.ActiveInHierarchy) return;
        List<Transform> children = transform.Children;
        for (int i = 0; i < children.Count; i++) CalculateInputs(children[i], axis);
        List<Component> components = transform.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is not Behaviour { IsActiveAndEnabled: true }) continue;
            if (axis == 0) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void SetLayouts(Transform transform, int axis)
    {
        if (!transform.GameObject.ActiveInHierarchy) return;
        List<Component> components = transform.GameObject.Components;
        // A fitter sizes its own rectangle before a layout group on the same object places the children in it.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || components[i] is not Behaviour { IsActiveAndEnabled: true }) continue;
                bool isGroup = controller is LayoutGroup;
                if (isGroup != (pass == 1)) continue;
                if (axis == 0) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        }
        List<Transform> children = transform.Children;
        for (int i = 0; i < children.Count; i++) SetLayouts(children[i], axis);
    }
}
