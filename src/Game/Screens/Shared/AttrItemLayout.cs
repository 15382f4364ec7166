using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Lays out an attribute row in the screens' look: an optional icon, the name on the left, the value on the right,
/// and two thin bars under them on one track (the offered item above, the compared one below). The row's body
/// ("object_attr") sits in a slot of the same size, so hiding it far away leaves the slot in place.
/// </summary>
public static class AttrItemLayout
{
    public const float DefaultWidth = 820f;
    public const float DefaultHeight = 110f;

    /// <summary>A row of <paramref name="width"/> × <paramref name="height"/>; its texts and bars scale with the height.</summary>
    public static AttrItem Build(string name, Transform parent, Vector2 position, float width = DefaultWidth, bool withIcon = false, float height = DefaultHeight)
    {
        float k = height / DefaultHeight;
        RectTransform slot = ScreenKit.Node(name, parent, new Vector2(width, height), position);
        AttrItem item = slot.GameObject.AddComponent<AttrItem>();
        // The row's body moves far away to hide; the slot keeps the row's place.
        RectTransform row = ScreenKit.Node("object_attr", slot, new Vector2(width, height), Vector2.Zero);
        item.object_attr = row.GameObject;
        float left = -width / 2f;
        float textLeft = left;
        if (withIcon)
        {
            item.image_icon = ScreenKit.Icon("image_icon", row, ScreenIcons.Disc, new Vector2(80f * k, 80f * k), new Vector2(left + 40f * k, 0f));
            textLeft += 100f * k;
        }

        float textWidth = width - (textLeft - left);
        int font = (int)MathF.Round(36f * k);
        item.text_attrName = ScreenKit.Label("text_attrName", row, string.Empty, font, new Vector2(textWidth * 0.7f, 46f * k),
            new Vector2(textLeft + textWidth * 0.35f, 28f * k), ScreenPalette.TextDim, alignment: TextAnchor.MiddleLeft);
        item.text_attrValue = ScreenKit.Label("text_attrValue", row, string.Empty, font, new Vector2(textWidth * 0.3f, 46f * k),
            new Vector2(width / 2f - textWidth * 0.15f, 28f * k), ScreenPalette.Text, bold: true, alignment: TextAnchor.MiddleRight);

        Vector2 trackSize = new(textWidth, 40f * k);
        Vector2 trackPosition = new(textLeft + textWidth / 2f, -24f * k);
        RectTransform track = ScreenKit.Panel("image_sliderbg", row, trackSize, trackPosition, ScreenPalette.Bar);
        item.image_sliderbg = track.GameObject.GetComponent<Image>();
        item.image_topSlider = Bar("image_topSlider", track, trackSize, 9f * k, item.topColor_varPub);
        item.image_buttomSlider = Bar("image_buttomSlider", track, trackSize, -9f * k, item.bottomColorMinus_varPub);
        return item;
    }

    private static Image Bar(string name, RectTransform track, Vector2 trackSize, float y, Color color)
    {
        RectTransform rect = ScreenKit.Node(name, track, new Vector2(trackSize.X - 10f, trackSize.Y * 0.33f), new Vector2(0f, y));
        Image image = UIBuild.Image(rect, color);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        return image;
    }
}
