using Platform.Engine;
using Platform.UI;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>A root canvas of the stand-in, kept across scene changes, drawn at a fixed sorting order.</summary>
internal static class StandInCanvas
{
    /// <summary>Above every screen and the toasts: the placeholder of a video or interstitial.</summary>
    public const int AdSortingOrder = 32000;

    /// <summary>Above the banner's background screen and the toasts, under a full-screen ad.</summary>
    public const int BannerSortingOrder = 31000;

    public static RectTransform Build(string name, int sortingOrder)
    {
        var root = new GameObject(name);
        RectTransform rect = root.AddComponent<RectTransform>();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ScreenLayout.ReferenceResolution;
        scaler.MatchWidthOrHeight = ScreenLayout.MatchWidthOrHeight(scaler.ReferenceResolution, UISystem.ScreenSize);
        root.AddComponent<GraphicRaycaster>();
        Object.DontDestroyOnLoad(root);
        return rect;
    }
}
