using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>How a button is coloured: the call to action, a positive choice, a neutral one or a warning.</summary>
public enum ButtonStyle
{
    Accent,
    Positive,
    Neutral,
    Danger,
}

/// <summary>
/// Builders for the screens' layouts, in the palette's look: panels, labels with a soft shadow, buttons with a
/// raised face that reads as pressable, filled bars and icons. Every widget gets the name the screen's code
/// looks it up by. Sizes are in the 1080 × 1920 layout's units.
/// </summary>
public static class ScreenKit
{
    public const string ButtonFaceName = "Face";
    public const string ButtonLabelName = "Label";
    private const float ButtonDepth = 10f;

    public static RectTransform Node(string name, Transform parent, Vector2 size, Vector2 position, Vector2? anchor = null) =>
        UIBuild.Rect(name, parent, anchor ?? UIBuild.Centre, size, position);

    public static RectTransform Panel(string name, Transform parent, Vector2 size, Vector2 position, Color color, Vector2? anchor = null, bool raycast = false)
    {
        RectTransform rect = Node(name, parent, size, position, anchor);
        UIBuild.RoundedImage(rect, color, raycast);
        return rect;
    }

    /// <summary>A panel with a lighter rim: the frame of pop-ups.</summary>
    public static RectTransform FramedPanel(string name, Transform parent, Vector2 size, Vector2 position)
    {
        RectTransform rim = Panel(name, parent, size, position, ScreenPalette.PanelEdge, raycast: true);
        RectTransform face = UIBuild.Stretch("Inner", rim);
        face.SizeDelta = new Vector2(-8f, -8f);
        UIBuild.RoundedImage(face, ScreenPalette.Panel);
        return rim;
    }

    public static Text Label(string name, Transform parent, string content, int fontSize, Vector2 size, Vector2 position,
        Color? color = null, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        RectTransform rect = Node(name, parent, size, position, anchor);
        Text text = UIBuild.Text(rect, content, fontSize, color ?? ScreenPalette.Text, alignment);
        if (bold) text.FontStyle = FontStyle.Bold;
        Shadow shadow = rect.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = ScreenPalette.TextShadow;
        shadow.EffectDistance = new Vector2(2f, -3f);
        return text;
    }

    /// <summary>A raised button: a dark base with a lighter face on it and a bold label (its content is a language key).</summary>
    public static Button Button(string name, Transform parent, string labelKey, Vector2 size, Vector2 position,
        ButtonStyle style = ButtonStyle.Accent, int fontSize = 52, Vector2? anchor = null)
    {
        (Color face, Color baseColor) = Colours(style);
        RectTransform rect = Node(name, parent, size, position, anchor);
        UIBuild.RoundedImage(rect, baseColor, raycastTarget: true);
        RectTransform faceRect = UIBuild.Stretch(ButtonFaceName, rect);
        faceRect.OffsetMin = new Vector2(0f, ButtonDepth);
        Image faceImage = UIBuild.RoundedImage(faceRect, face);
        Button button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        Text label = UIBuild.Text(UIBuild.Stretch(ButtonLabelName, faceRect), labelKey, fontSize, ScreenPalette.Text);
        label.FontStyle = FontStyle.Bold;
        Shadow shadow = label.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0f, 0f, 0f, 0.35f);
        shadow.EffectDistance = new Vector2(0f, -3f);
        return button;
    }

    /// <summary>A round icon button (pause, plus, settings): the base, the face and the icon on it.</summary>
    public static Button RoundButton(string name, Transform parent, Sprite icon, float diameter, Vector2 position,
        ButtonStyle style = ButtonStyle.Neutral, Vector2? anchor = null)
    {
        Button button = Button(name, parent, string.Empty, new Vector2(diameter, diameter), position, style, 30, anchor);
        Transform face = button.Transform.Find(ButtonFaceName)!;
        Icon("Icon", face, icon, new Vector2(diameter * 0.6f, diameter * 0.6f), Vector2.Zero, ScreenPalette.Text);
        return button;
    }

    public static Text LabelOf(Button button) =>
        button.Transform.Find(ButtonFaceName + "/" + ButtonLabelName)?.GameObject.GetComponent<Text>()
        ?? throw new InvalidOperationException($"The button '{button.GameObject.Name}' has no label.");

    /// <summary>A horizontal bar: a dark rounded track and a filled image on it (returned) at the given fill.</summary>
    public static Image Bar(string name, Transform parent, Vector2 size, Vector2 position, Color fill, float amount = 1f,
        Vector2? anchor = null, string? fillName = null)
    {
        RectTransform track = Panel(name, parent, size, position, ScreenPalette.Bar, anchor);
        RectTransform fillRect = UIBuild.Stretch(fillName ?? name + "Fill", track);
        fillRect.SizeDelta = new Vector2(-8f, -8f);
        Image image = UIBuild.Image(fillRect, fill);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = amount;
        return image;
    }

    public static Image Icon(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position, Color? color = null, Vector2? anchor = null)
    {
        RectTransform rect = Node(name, parent, size, position, anchor);
        Image image = UIBuild.Image(rect, color ?? Color.White);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A horizontal slider from 0 to 1: a track, its fill and a round handle.</summary>
    public static Slider Slider(string name, Transform parent, Vector2 size, Vector2 position, Color fill)
    {
        RectTransform rect = Panel(name, parent, size, position, ScreenPalette.Bar, raycast: true);
        RectTransform fillRect = UIBuild.Stretch("Fill", rect);
        UIBuild.RoundedImage(fillRect, fill);
        RectTransform handleArea = UIBuild.Stretch("HandleArea", rect);
        RectTransform handle = UIBuild.Stretch("Handle", handleArea);
        handle.SizeDelta = new Vector2(size.Y * 1.6f, size.Y * 0.6f);
        Image knob = UIBuild.Image(handle, ScreenPalette.Text);
        knob.Sprite = ScreenIcons.Disc;
        Slider slider = rect.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.FillRect = fillRect;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>A full-screen image: the backdrop of full screens or the dimmer of pop-ups (it takes the touches either way).</summary>
    public static Image Cover(string name, Transform parent, Color color)
    {
        Image image = UIBuild.Image(UIBuild.Stretch(name, parent), color, raycastTarget: true);
        return image;
    }

    private static (Color Face, Color Base) Colours(ButtonStyle style) => style switch
    {
        ButtonStyle.Positive => (ScreenPalette.Positive, ScreenPalette.PositiveDark),
        ButtonStyle.Neutral => (ScreenPalette.Neutral, ScreenPalette.NeutralDark),
        ButtonStyle.Danger => (ScreenPalette.Danger, ScreenPalette.DangerDark),
        _ => (ScreenPalette.Accent, ScreenPalette.AccentDark),
    };
}
