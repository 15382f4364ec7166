/*
 * Builds the banner background screen in code. Register ties Build to the form's asset path, and
 * the root Build returns names BannerBGForm as its logic type.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The banner background's layout: a dark strip along the bottom edge, as tall as the banner.</summary>
public static class BannerBGFormPrefab
{
    public const string StripName = "Strip";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.BannerBgForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.BannerBgForm));
        RectTransform rootRect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(BannerBGForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        RectTransform strip = UIBuild.Rect(StripName, rootRect, new Vector2(0.5f, 0f), Vector2.Zero);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        // The anchors already span the full width, so x adds 0; y is the banner's height plus a
        // margin of 10.
        strip.SizeDelta = new Vector2(0f, StandInBanner.Height + 10f);
        // Half the height puts a centre-pivoted strip's lower edge on the bottom edge: height 60
        // gives y 30.
        strip.AnchoredPosition = new Vector2(0f, (StandInBanner.Height + 10f) * 0.5f);
        UIBuild.Image(strip, new Color(0.05f, 0.05f, 0.07f, 1f), raycastTarget: true);
        return root;
    }
}
