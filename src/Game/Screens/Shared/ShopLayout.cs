using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>Layout pieces both shop screens use: the top strip kept clear of the notch, class tabs, and a horizontal scroll view for cards.</summary>
public static class ShopLayout
{
    public const float TopStripHeight = 200f;

    /// <summary>A strip along the top edge (the safe-area adjustment lowers it).</summary>
    public static RectTransform TopStrip(string name, RectTransform root)
    {
        RectTransform strip = UIBuild.Stretch(name, root);
        strip.AnchorMin = new Vector2(0f, 1f);
        strip.AnchorMax = new Vector2(1f, 1f);
        strip.OffsetMin = new Vector2(0f, -TopStripHeight);
        strip.OffsetMax = Vector2.Zero;
        return strip;
    }

    /// <summary>A class tab: its button with the class icon and label, and the marker shown while it is chosen.</summary>
    public static ToggleTypeUI Tab(string name, Transform parent, ArmAimType type, Vector2 size, Vector2 position)
    {
        RectTransform holder = ScreenKit.Node(name, parent, size, position);
        ToggleTypeUI tab = holder.GameObject.AddComponent<ToggleTypeUI>();
        RectTransform marker = ScreenKit.Panel("object_click_var", holder, size + new Vector2(12f, 12f), Vector2.Zero, ScreenPalette.Accent);
        tab.object_click_var = marker.GameObject;
        Button button = ScreenKit.Button("button_click_Cpm", holder, string.Empty, size, Vector2.Zero, ButtonStyle.Neutral, 38);
        tab.button_click_Cpm = button;
        Text label = ScreenKit.LabelOf(button);
        label.GameObject.Name = "text_type_varUi";
        var labelRect = (RectTransform)label.Transform;
        labelRect.OffsetMin = new Vector2(size.Y * 0.8f, 0f);
        tab.text_type_varUi = label;
        Transform face = button.Transform.Find(ScreenKit.ButtonFaceName)!;
        ScreenKit.Icon("Icon", face, ScreenIcons.WeaponClass(type), new Vector2(size.Y * 0.7f, size.Y * 0.7f), new Vector2(-size.X / 2f + size.Y * 0.5f, 0f));
        return tab;
    }

    /// <summary>
    /// A horizontal scroll view of <paramref name="viewSize"/> with its content anchored to the view's left edge and
    /// pivoted at its top left, so cards are placed from the left; no inertia (a pager glides it), clamped at the ends.
    /// </summary>
    public static ScrollRect CardScroll(string name, Transform parent, Vector2 viewSize, Vector2 position, Vector2 contentPivot)
    {
        RectTransform view = ScreenKit.Node(name, parent, viewSize, position);
        view.GameObject.AddComponent<BareImage>();
        RectTransform content = ScreenKit.Node("Content", view, new Vector2(viewSize.X, viewSize.Y), Vector2.Zero);
        content.AnchorMin = new Vector2(0f, 0.5f);
        content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = contentPivot;
        content.AnchoredPosition = Vector2.Zero;
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Clamped;
        return scroll;
    }
}
