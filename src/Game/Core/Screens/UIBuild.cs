using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Small builders for screens made in code: rectangles placed by anchors, tinted or rounded images, texts
/// and buttons with a label. Sizes and positions are in the 1080 × 1920 layout's units.
/// </summary>
public static class UIBuild
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle anchored at one point of its parent (pivot at its centre).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var go = new GameObject(name);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Centre;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>Makes a plain object laid out like a rectangle covering its parent (screen roots).</summary>
    public static RectTransform StretchRoot(GameObject root)
    {
        RectTransform rect = root.Transform as RectTransform ?? root.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, bool raycastTarget = false)
    {
        Image image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A rounded panel: the shared rounded sprite, nine-sliced to the rectangle.</summary>
    public static Image RoundedImage(RectTransform rect, Color color, bool raycastTarget = false)
    {
        Image image = Image(rect, color, raycastTarget);
        image.Sprite = UISprites.Rounded;
        image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Text(RectTransform rect, string content, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred label (object "Label").</summary>
    public static Button Button(RectTransform rect, string label, int fontSize, Color background, Color labelColor)
    {
        RoundedImage(rect, background, raycastTarget: true);
        Button button = rect.GameObject.AddComponent<Button>();
        Text(Stretch("Label", rect), label, fontSize, labelColor);
        return button;
    }
}
