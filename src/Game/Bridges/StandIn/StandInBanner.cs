/*
 * Builds the banner strip once, hidden, on its own root canvas; DesktopAdsLibrary keeps that
 * instance and toggles it with Show and Hide, whose active flag is what IsShowing reads.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The banner placeholder: a strip along the bottom of the window while the banner shows.</summary>
public sealed class StandInBanner : MonoBehaviour
{
    public const string ObjectName = "AdsStandInBanner";
    public const float Height = 150f;

    private Text m_Label = null!;

    public bool IsShowing => GameObject.ActiveSelf;

    public RectTransform Strip { get; private set; } = null!;

    internal static StandInBanner Create()
    {
        RectTransform root = StandInCanvas.Build(ObjectName, StandInCanvas.BannerSortingOrder);
        StandInBanner banner = root.GameObject.AddComponent<StandInBanner>();
        RectTransform strip = UIBuild.Rect("Strip", root, new Vector2(0.5f, 0f), new Vector2(1080f, Height), new Vector2(0f, Height * 0.5f));
        // Anchors at both bottom corners replace the fixed 1080 width: a SizeDelta of 0 across
        // then means the full canvas width, while 150 stays the height.
        strip.AnchorMin = new Vector2(0f, 0f);
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.SizeDelta = new Vector2(0f, Height);
        // As a raycast target the strip takes touches that would otherwise reach the screen
        // beneath it.
        UIBuild.Image(strip, new Color(0.93f, 0.93f, 0.9f), raycastTarget: true);
        banner.m_Label = UIBuild.Text(UIBuild.Stretch("Label", strip), string.Empty, 38, new Color(0.2f, 0.2f, 0.25f));
        banner.Strip = strip;
        root.GameObject.SetActive(false);
        return banner;
    }

    internal void Show(string id)
    {
        // Showing again while visible only replaces the id in the label.
        m_Label.Content = "Banner ad (desktop stand-in) · " + id;
        GameObject.SetActive(true);
    }

    internal void Hide() => GameObject.SetActive(false);
}
