/*
 * Constructs the prototype widgets that the battle HUD works with, without any prefab asset. Build
 * makes a switched-off holder and runs one builder method per widget under it, passing the results
 * into the required properties. A builder lays out rects and images through the shared helpers,
 * adds the widget's component and, where the component drives images, texts or transforms, assigns
 * them to its fields. Those components skip image and text fields that are null, so a forgotten
 * assignment tends to show up as a missing effect rather than an error.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The nine HUD widget templates, built in code under an inactive holder: bars, damage numbers, warnings, tips,
/// markers and pointers, sized in the 1080 × 1920 layout's units.
/// </summary>
public sealed class HudWidgetTemplates
{
    /// <summary>
    /// Plates behind bars, icons and tips: black at 55 % opacity, so the scene stays visible
    /// through them.
    /// </summary>
    private static readonly Color Backing = new(0f, 0f, 0f, 0.55f);
    private static readonly Color EnemyFill = new(0.9f, 0.2f, 0.16f, 1f);
    private static readonly Color PlayerFill = new(0.3f, 0.85f, 0.3f, 1f);
    private static readonly Color WarningColor = new(1f, 0.55f, 0.1f, 1f);
    /// <summary>
    /// Also used at other opacities through "with" copies: 0 for the bar's blink image, 0.35 for
    /// the missile ring, 0.8 for the damage-direction tip. The copies leave this shared value
    /// unchanged.
    /// </summary>
    private static readonly Color Danger = new(1f, 0.15f, 0.1f, 1f);

    /// <summary>Base hop of a damage number in canvas units (the flight is 1.2 to 2.3 times this).</summary>
    public const float DamageNumberDistance = 60f;

    /// <summary>Width and height of a boss part's weak-point reticle in canvas units.</summary>
    public const float WeakMarkerSize = 64f;

    /// <summary>
    /// Being required, a template left out of the initializer in Build is a compile error; a new
    /// widget therefore needs a property, a builder and a line there.
    /// </summary>
    public required ShowHpAnimation HpAnim { get; init; }
    public required ShowHpSliderComponent EnemySlider { get; init; }
    public required ShowHpSliderComponent PlayerSlider { get; init; }
    public required ShowHurtWarnComponent Warning { get; init; }
    public required MosterBossWeaknessUI Weak { get; init; }
    public required HpComponentEnity BossNoBodyTips { get; init; }
    public required MissileTipMono MissileTips { get; init; }
    public required UIPointEntity UIPoint { get; init; }
    public required HurtTipCpm HurtTips { get; init; }

    public static HudWidgetTemplates Build(Transform parent)
    {
        var holder = new GameObject("HudWidgetTemplates");
        holder.AddComponent<RectTransform>().SetParent(parent, false);
        // Switched off before the first widget is parented, so the templates are never active in
        // the hierarchy and do not show on the canvas.
        holder.SetActive(false);
        Transform root = holder.Transform;
        return new HudWidgetTemplates
        {
            HpAnim = BuildHpAnim(root),
            EnemySlider = BuildSlider(root, "EnemyHpSlider", new Vector2(160f, 18f), EnemyFill, withText: false),
            PlayerSlider = BuildSlider(root, "PlayerHpSlider", new Vector2(300f, 26f), PlayerFill, withText: true),
            Warning = BuildWarning(root),
            Weak = BuildWeak(root),
            BossNoBodyTips = BuildNoBodyTips(root),
            MissileTips = BuildMissileTips(root),
            UIPoint = BuildPointer(root),
            HurtTips = BuildHurtTip(root),
        };
    }

    /// <summary>
    /// Centred in its parent, which suits code that places widgets by offsets from the HUD centre,
    /// such as the damage-direction tip on its 200-unit circle.
    /// </summary>
    private static RectTransform Widget(Transform parent, string name, Vector2 size) => UIBuild.Rect(name, parent, UIBuild.Centre, size);

    /// <summary>
    /// Discs under one parent share its centre, and later siblings draw over earlier ones, so the
    /// order of calls in a builder is the order of layers.
    /// </summary>
    private static Image Disc(RectTransform parent, string name, float size, Color color)
    {
        Image image = UIBuild.RoundedImage(UIBuild.Rect(name, parent, UIBuild.Centre, new Vector2(size, size)), color);
        return image;
    }

    /// <summary>
    /// Starts empty. The image must be of the filled type, because the warning's countdown shows
    /// its progress through FillAmount alone, from 0 to 1.
    /// </summary>
    private static Image RadialFill(RectTransform parent, string name, float size, Color color)
    {
        Image image = Disc(parent, name, size, color);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0f;
        return image;
    }

    private static ShowHpAnimation BuildHpAnim(Transform parent)
    {
        RectTransform rect = Widget(parent, "ShowHpAnim", new Vector2(200f, 70f));
        // The component's default distance of 250 would give flights of 300 to 575 units; the 60
        // assigned below gives 72 to 138.
        ShowHpAnimation number = rect.GameObject.AddComponent<ShowHpAnimation>();
        // The number starts on the hit and only hops off it: a full-screen flight would lose the enemy it belongs to.
        number.m_Distance = DamageNumberDistance;
        // Anchored to the middle of the left edge and shifted 10 units further left. Play switches
        // this object on for critical hits and off otherwise.
        Image badge = UIBuild.RoundedImage(UIBuild.Rect("Image_Crit", rect, new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(-10f, 0f)), Danger);
        number.Image_Crit = badge;
        number.Text_HpValue = UIBuild.Text(UIBuild.Stretch("Text_HpValue", rect), "0", 44, Color.White);
        return number;
    }

    /// <summary>
    /// Layers from back to front: backing on the widget itself, fill, blink image, then the
    /// optional text, which stays readable over the blink.
    /// </summary>
    private static ShowHpSliderComponent BuildSlider(Transform parent, string name, Vector2 size, Color fill, bool withText)
    {
        RectTransform rect = Widget(parent, name, size);
        UIBuild.Image(rect, Backing);
        ShowHpSliderComponent bar = rect.GameObject.AddComponent<ShowHpSliderComponent>();
        Image fillImage = UIBuild.Image(UIBuild.Stretch("Image_HpSliderCpm", rect), fill);
        // SetValue moves the bar through FillAmount, which has an effect on filled images only;
        // the rect keeps its size.
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        bar.Image_HpSliderCpm = fillImage;
        // Transparent from the start; UpdateBlink raises the alpha once the ratio drops below 40
        // %.
        Image blink = UIBuild.Image(UIBuild.Stretch("ImageColor", rect), Danger with { A = 0f });
        bar.ImageColor = blink;
        // Without this text, SetValue updates the fill and skips the percentage, as for enemy
        // bars.
        if (withText) bar.m_Text_hp = UIBuild.Text(UIBuild.Stretch("m_Text_hp", rect), "100%", 20, Color.White);
        return bar;
    }

    private static ShowHurtWarnComponent BuildWarning(Transform parent)
    {
        RectTransform rect = Widget(parent, "WarningTips", new Vector2(90f, 90f));
        ShowHurtWarnComponent warning = rect.GameObject.AddComponent<ShowHurtWarnComponent>();
        warning.RectTransformComponent = rect;

        // The four parts are stacked in the same rect. StartWarning switches on the one matching
        // the warning's kind and switches the others off.
        RectTransform normal = UIBuild.Stretch("Object_AttackCD", rect);
        warning.Object_AttackCD = normal.GameObject;
        Disc(normal, "Backing", 80f, Backing);
        warning.ImageAttackCD = RadialFill(normal, "ImageAttackCD", 80f, WarningColor);
        // Hidden when a countdown starts and shown when it ends, in place of the ring.
        warning.ImageAttackCDIcon = Disc(normal, "ImageAttackCDIcon", 50f, Danger);

        RectTransform bomb = UIBuild.Stretch("ObjectBomb", rect);
        warning.ObjectBomb = bomb.GameObject;
        warning.ImageBombFade = Disc(bomb, "ImageBombFade", 90f, Danger);
        warning.ImageBombCDWarn = RadialFill(bomb, "ImageBombCDWarn", 80f, WarningColor);
        // This rect has no image of its own. Its head is anchored to the top edge, 70 units from
        // the rect's centre, so turning the up axis swings the head around the warning.
        RectTransform arrow = UIBuild.Rect("TransformBombArraw", bomb, UIBuild.Centre, new Vector2(24f, 140f));
        UIBuild.Image(UIBuild.Rect("Head", arrow, new Vector2(0.5f, 1f), new Vector2(24f, 40f)), Danger);
        warning.TransformBombArraw = arrow;
        // A sibling of the arrow, not its child, so turning the arrow does not turn the icon.
        warning.TransformBombIcon = Disc(bomb, "TransformBombIcon", 40f, Color.Black).Transform;

        (warning.ObjectBossMissile, warning.ImageMissileFade, warning.ImageMissileCDWarn) = BlinkPart(rect, "ObjectBossMissile");
        (warning.ObjectRocket, warning.ImageRocketFade, warning.ImageRocketCDWarn) = BlinkPart(rect, "ObjectRocket");
        return warning;
    }

    /// <summary>
    /// The tuple order of part, fade and countdown must match the assignments in BuildWarning: both
    /// images have the same type, so swapping them would still compile.
    /// </summary>
    private static (GameObject, Image, Image) BlinkPart(RectTransform parent, string name)
    {
        RectTransform part = UIBuild.Stretch(name, parent);
        Image fade = Disc(part, name + "Fade", 90f, Danger);
        Image countdown = RadialFill(part, name + "CDWarn", 80f, WarningColor);
        return (part.GameObject, fade, countdown);
    }

    private static MosterBossWeaknessUI BuildWeak(Transform parent)
    {
        // A thin reticle, not a filled badge: four of them sit on one boss, and a far boss must still show between them.
        RectTransform rect = Widget(parent, "WeakObject", new Vector2(WeakMarkerSize, WeakMarkerSize));
        MosterBossWeaknessUI marker = rect.GameObject.AddComponent<MosterBossWeaknessUI>();
        // Transparent until Show fades it in; only the alpha changes, so the tint set here is the
        // one seen.
        Image reticle = UIBuild.Image(UIBuild.Stretch("m_Img_Weak", rect), WarningColor with { A = 0f });
        reticle.Sprite = ScreenIcons.WeakPoint;
        reticle.PreserveAspect = true;
        marker.m_Img_Weak = reticle;
        return marker;
    }

    /// <summary>
    /// The plain base component is enough, since nothing on this tip is animated or updated after
    /// it is built.
    /// </summary>
    private static HpComponentEnity BuildNoBodyTips(Transform parent)
    {
        RectTransform rect = Widget(parent, "BossNobodyTips", new Vector2(260f, 60f));
        UIBuild.RoundedImage(rect, Backing);
        UIBuild.Text(UIBuild.Stretch("Text", rect), "!", 44, Danger);
        return rect.GameObject.AddComponent<HpComponentEnity>();
    }

    private static MissileTipMono BuildMissileTips(Transform parent)
    {
        // Full size at launch; MissileTipMono scales it to 0.5, so it is 300 units across when the
        // flight ends.
        RectTransform rect = Widget(parent, "MisssBullet", new Vector2(600f, 600f));
        UIBuild.RoundedImage(rect, Danger with { A = 0.35f });
        return rect.GameObject.AddComponent<MissileTipMono>();
    }

    private static UIPointEntity BuildPointer(Transform parent)
    {
        RectTransform rect = Widget(parent, "UIPoint", new Vector2(70f, 70f));
        UIBuild.RoundedImage(rect, Backing);
        UIPointEntity pointer = rect.GameObject.AddComponent<UIPointEntity>();
        pointer.recttransform = rect;
        // Built like the bomb arrow: the head sits at the top edge, 30 units from the rect's
        // centre, and circles when the rect is turned.
        RectTransform arrow = UIBuild.Rect("TransformArrow", rect, UIBuild.Centre, new Vector2(18f, 60f));
        UIBuild.Image(UIBuild.Rect("Head", arrow, new Vector2(0.5f, 1f), new Vector2(18f, 24f)), Danger);
        pointer.TransformArrow = arrow;
        return pointer;
    }

    private static HurtTipCpm BuildHurtTip(Transform parent)
    {
        RectTransform rect = Widget(parent, "HurtTips", new Vector2(220f, 60f));
        HurtTipCpm tip = rect.GameObject.AddComponent<HurtTipCpm>();
        // The 0.8 opacity holds only until the first Play, which sets the alpha to 1 and fades it
        // to 0.
        tip.ImageTip = UIBuild.RoundedImage(UIBuild.Stretch("ImageTip", rect), Danger with { A = 0.8f });
        return tip;
    }
}
