/*
 * Builds a fixed strip of interface objects under one canvas and returns its root, which the
 * caller can move or hide as a whole. Build creates the canvas and its scaler first, then the
 * panel, and hangs the rest from the panel in the order it should be drawn, so moving a block of
 * code changes what covers what. AddImage and AddText do the shared work of creating an object,
 * parenting it and laying out its rectangle, then return the graphic so that Build can set its
 * look. No state is kept between calls: a second call builds a second strip.
 */
using Platform.Engine;
using Platform.UI;

namespace Desktop.Demo;

/// <summary>
/// A strip of the interface toolkit along the bottom of the demo: a sliced panel, a radial and a horizontal fill,
/// an outlined rich text, a text clipped by a rectangle mask, and the screen's own coins and sparks, drawn in the
/// screen's order. It goes through the same render list the game's screens do.
/// </summary>
public static class DemoCanvas
{
    public static GameObject Build()
    {
        var root = new GameObject("DemoCanvas");
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        // Sizes and positions below are therefore canvas units that scale with the screen, not
        // pixels.
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;

        // Anchored across the whole bottom edge, so the x size is relative to the canvas width:
        // -40 leaves 20 units free on either side (1080 wide gives a panel of 1040), while 210 is
        // a plain height.
        Image panel = AddImage("Panel", root.Transform, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(-40f, 210f), new Vector2(0f, 20f));
        panel.Sprite = Sprite.Named("panel_toolkit", 64f, 64f);
        panel.Type = ImageType.Sliced;
        panel.Color = new Color(0.08f, 0.12f, 0.22f, 0.85f);

        // Pinned to the middle of the panel's left edge, it covers x 30 to 180; the title and the
        // bar start at 200 to stay clear of it.
        Image dial = AddImage("Dial", panel.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(30f, 0f));
        dial.Sprite = Sprite.Named("circle_dial", 64f, 64f);
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.7f;
        dial.Color = new Color(0.3f, 0.85f, 1f);

        Text title = AddText("Title", panel.Transform, new Vector2(200f, 110f), "Interface toolkit: <color=#ffcc33>canvas</color>, fills, masks", 40);
        title.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.9f);

        // Covers x 200 to 760 of the panel, which leaves a gap before the clip window at 790.
        Image bar = AddImage("Bar", panel.Transform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(560f, 36f), new Vector2(200f, 30f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.55f;
        bar.Color = new Color(1f, 0.5f, 0.2f);

        // A screen's own effects, drawn in the screen's order: coins and sparks over the panel, under the clip window.
        for (int i = 0; i < 4; i++)
        {
            var coin = new GameObject("Coin");
            coin.Transform.SetParent(panel.Transform, false);
            // Each coin steps by (70, 25) from the last: (-90, 70), (-20, 95), (50, 120), (120,
            // 145).
            coin.Transform.LocalPosition = new Vector3(-90f + i * 70f, 70f + i * 25f, 0f);
            SpriteRenderer sprite = coin.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.Named("coin", 48f, 48f, 1f);
            sprite.Color = new Color(1f, 0.82f, 0.2f);
        }

        var sparks = new GameObject("Sparks");
        sparks.Transform.SetParent(panel.Transform, false);
        sparks.Transform.LocalPosition = new Vector3(470f, 60f, 0f);
        ParticleSystem burst = sparks.AddComponent<ParticleSystem>();
        burst.StartSize = 26f;
        burst.StartSpeed = 120f;
        burst.StartLifetime = 0.8f;
        burst.RateOverTime = 40f;
        burst.ShapeRadius = 20f;
        burst.StartColor = new Color(1f, 0.9f, 0.4f, 0.9f);

        Image window = AddImage("Clip", panel.Transform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(230f, 50f), new Vector2(790f, 24f));
        window.Color = new Color(0f, 0f, 0f, 0.4f);
        window.GameObject.AddComponent<RectMask2D>();
        // The text starts 20 units left of the 230-unit window and its rectangle is 900 wide, so
        // the mask cuts it at both ends.
        AddText("Clipped", window.Transform, new Vector2(-20f, 5f), "Clipped by a rectangle mask, this line is cut off", 34);
        return root;
    }

    private static Image AddImage(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        Image image = go.AddComponent<Image>();
        // The strip is only looked at, so its graphics do not take pointer hits.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Position is the offset of the text's lower left corner from the parent's lower left corner;
    /// the rectangle is always 900 by 60, whatever the content.
    /// </summary>
    private static Text AddText(string name, Transform parent, Vector2 position, string content, int size)
    {
        var go = new GameObject(name);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(0f, 0f);
        rect.Pivot = new Vector2(0f, 0f);
        rect.SizeDelta = new Vector2(900f, 60f);
        rect.AnchoredPosition = position;
        Text text = go.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleLeft;
        // A line longer than the rectangle runs on instead of wrapping; only a mask cuts it.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.SupportRichText = true;
        text.RaycastTarget = false;
        return text;
    }
}
