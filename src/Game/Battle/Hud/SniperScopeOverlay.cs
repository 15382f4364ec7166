/*
 * Builds the scope as a UI tree under a given container and switches the whole tree on and off
 * through its root. Build creates the parts and leaves them hidden; Open then subscribes to the
 * sniper-shoot event, whose IsShoot value drives SetShown, and Close hides the scope and
 * unsubscribes. The lens sprite is computed on first use and shared by later overlays through a
 * static field.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The sniper's scope over the battle view: a dark mask with a round lens, a fine crosshair and mil marks. Shown
/// while the scope is open (the sniper-shoot event of the battle display), hidden otherwise.
/// </summary>
public sealed class SniperScopeOverlay
{
    public const string RootName = "SniperScope";
    private const int MaskSize = 512;
    private const float LensSize = 1000f;
    private static readonly Color Dark = new(0f, 0f, 0f, 0.96f);
    private static readonly Color Line = new(0.05f, 0.05f, 0.05f, 0.9f);

    private static Sprite? s_LensMask;

    private readonly GameObject m_Root;
    /// <summary>
    /// Kept in a field so that Unsubscribe gets the same delegate that Subscribe got.
    /// </summary>
    private readonly GameEventHandler m_OnSniperShoot;
    private bool m_IsSubscribed;

    private SniperScopeOverlay(GameObject root)
    {
        m_Root = root;
        m_OnSniperShoot = (_, e) => SetShown(((BattleViewIsSniperShootEventArgs)e).IsShoot);
    }

    public GameObject Root => m_Root;

    public bool IsShown => m_Root.ActiveSelf;

    /// <summary>Builds the overlay, hidden, covering <paramref name="container"/>.</summary>
    public static SniperScopeOverlay Build(RectTransform container)
    {
        RectTransform root = UIBuild.Stretch(RootName, container);
        RectTransform lens = UIBuild.Rect("Lens", root, UIBuild.Centre, new Vector2(LensSize, LensSize));
        Image mask = UIBuild.Image(lens, Dark);
        // The sprite is white with varying alpha, so the Dark tint gives the colour and, outside
        // the circle, the same 0.96 opacity as the bands.
        mask.Sprite = LensMask;

        // Dark bands beyond the lens, whatever the screen's shape.
        Band(root, "Top", new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(0f, LensSize / 2f), Vector2.Zero);
        Band(root, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, -LensSize / 2f));
        Band(root, "Left", new Vector2(0f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-LensSize / 2f, 0f));
        Band(root, "Right", new Vector2(0.5f, 0f), new Vector2(1f, 1f), new Vector2(LensSize / 2f, 0f), Vector2.Zero);

        UIBuild.Image(UIBuild.Rect("CrossHorizontal", lens, UIBuild.Centre, new Vector2(LensSize, 3f)), Line);
        UIBuild.Image(UIBuild.Rect("CrossVertical", lens, UIBuild.Centre, new Vector2(3f, LensSize)), Line);
        // Marks stand 60, 120, 180 and 240 units below and to the right of the centre; the even
        // ones are 60 long, the odd ones 30.
        for (int i = 1; i <= 4; i++)
        {
            float offset = i * 60f;
            UIBuild.Image(UIBuild.Rect("MarkDown" + i, lens, UIBuild.Centre, new Vector2(i % 2 == 0 ? 60f : 30f, 3f), new Vector2(0f, -offset)), Line);
            UIBuild.Image(UIBuild.Rect("MarkRight" + i, lens, UIBuild.Centre, new Vector2(3f, i % 2 == 0 ? 60f : 30f), new Vector2(offset, 0f)), Line);
        }
        root.GameObject.SetActive(false);
        return new SniperScopeOverlay(root.GameObject);
    }

    public void SetShown(bool shown) => m_Root.SetActive(shown);

    /// <summary>Follows the scope from now on (the battle display's opening).</summary>
    public void Open()
    {
        SetShown(false);
        // A second Open does not subscribe twice. Without an event manager the flag stays false,
        // so a later Open can still subscribe.
        if (m_IsSubscribed || GameController.Event is not { } events) return;
        events.Subscribe(BattleViewIsSniperShootEventArgs.EventId, m_OnSniperShoot);
        m_IsSubscribed = true;
    }

    public void Close()
    {
        SetShown(false);
        if (!m_IsSubscribed || GameController.Event is not { } events) return;
        events.Unsubscribe(BattleViewIsSniperShootEventArgs.EventId, m_OnSniperShoot);
        m_IsSubscribed = false;
    }

    /// <summary>
    /// The anchors choose one half of the root and the offsets move its inner edge LensSize / 2 out
    /// from the centre. In a root 1920 units wide the left band is 960 - 500 = 460 units wide.
    /// </summary>
    private static void Band(RectTransform root, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        RectTransform band = UIBuild.Stretch(name, root);
        band.AnchorMin = anchorMin;
        band.AnchorMax = anchorMax;
        band.OffsetMin = offsetMin;
        band.OffsetMax = offsetMax;
        UIBuild.Image(band, Dark);
    }

    /// <summary>White outside a circle and clear inside it, with a soft rim, so a tinted image is a lens mask.</summary>
    private static Sprite LensMask
    {
        get
        {
            // The static reference outlives the engine object, so a destroyed sprite is built
            // again.
            if (s_LensMask is not null && !s_LensMask.IsDestroyed) return s_LensMask;
            var texture = new Texture2D(MaskSize, MaskSize) { Name = "SniperLensMask" };
            var pixels = new Color32[MaskSize * MaskSize];
            // The radius is 254 and the rim 18 pixels: alpha is 0 up to 236 from the centre and 1
            // from 254. At 245 it is 9 / 18 = 0.5, stored as 128. The outermost pixels lie at
            // least 255.5 away, so the mask meets the bands at full alpha.
            float radius = MaskSize * 0.5f - 2f;
            const float rim = 18f;
            for (int y = 0; y < MaskSize; y++)
            {
                for (int x = 0; x < MaskSize; x++)
                {
                    float dx = x + 0.5f - MaskSize * 0.5f;
                    float dy = y + 0.5f - MaskSize * 0.5f;
                    float distance = MathF.Sqrt(dx * dx + dy * dy);
                    float alpha = Math.Clamp((distance - (radius - rim)) / rim, 0f, 1f);
                    pixels[y * MaskSize + x] = new Color32(255, 255, 255, (byte)MathF.Round(alpha * 255f));
                }
            }
            texture.SetPixels32(pixels);
            texture.Apply();
            s_LensMask = Sprite.Create(texture, new Rect(0, 0, MaskSize, MaskSize), new Vector2(0.5f, 0.5f), 100f, Vector4.Zero);
            return s_LensMask;
        }
    }
}
