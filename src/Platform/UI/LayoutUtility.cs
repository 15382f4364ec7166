/*
 * Works out what a rectangle asks of a layout by scanning the components on its own game object.
 * The size getters all end in GetValue, which picks one property from the live layout elements,
 * while IgnoresLayout looks for a live component that opts the rectangle out. Nothing is cached
 * here, so a LayoutGroup on the object reports the totals of its last calculation for that axis.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>The sizes a rectangle asks of a layout, from its layout elements (highest priority with an opinion wins).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetValue(rect, Property.MinWidth, 0f);

    /// <summary>
    /// The minimum is a floor: a minimum of 80 with a preferred width of 50 gives 80. The two scans
    /// are separate, so the values may come from different components.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetValue(rect, Property.MinWidth, 0f), GetValue(rect, Property.PreferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetValue(rect, Property.FlexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetValue(rect, Property.MinHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetValue(rect, Property.MinHeight, 0f), GetValue(rect, Property.PreferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => GetValue(rect, Property.FlexibleHeight, 0f);

    /// <summary>Whether a layout group should skip this child.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        List<Component> components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutIgnorer ignorer && IsLive(components[i]) && ignorer.IgnoreLayout) return true;
        }
        return false;
    }

    private enum Property
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }

    /// <summary>
    /// Equal priorities yield the larger value. With priority 0 elements asking 30 and 50, a
    /// priority 1 element returning -1 leaves 50, but one returning 20 wins with 20. The fallback
    /// stays only if no element gives a usable value.
    /// </summary>
    private static float GetValue(RectTransform rect, Property property, float fallback)
    {
        float result = fallback;
        int bestPriority = int.MinValue;
        List<Component> components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !IsLive(components[i])) continue;
            int priority = element.LayoutPriority;
            if (priority < bestPriority) continue;
            float value = property switch
            {
                Property.MinWidth => element.MinWidth,
                Property.PreferredWidth => element.PreferredWidth,
                Property.FlexibleWidth => element.FlexibleWidth,
                Property.MinHeight => element.MinHeight,
                Property.PreferredHeight => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            // A negative value means no opinion. It must be skipped before bestPriority rises, or
            // it would shut out lower-priority elements.
            if (value < 0f) continue;
            if (priority > bestPriority)
            {
                result = value;
                bestPriority = priority;
            }
            else if (value > result)
            {
                result = value;
            }
        }
        return result;
    }

    /// <summary>
    /// Components that are not behaviours have no enabled state to check, so they count until
    /// destroyed.
    /// </summary>
    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour b || b.IsActiveAndEnabled);
}
