using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>Builds the bundle of the game's eight own scene components, placed under the entry object by the preload.</summary>
public static class DynamicComponentBundle
{
    public const string ObjectName = "CustomComponent";
    public const string TipRootName = "TipRoot";

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(ObjectName);
        root.AddComponent<ShowHpComponent>();
        root.AddComponent<CameraController>();
        root.AddComponent<ArmsShopController>();
        root.AddComponent<FlyWalletComponet>();
        root.AddComponent<ActorBoxController>();
        root.AddComponent<AltofrequencyPool>();
        root.AddComponent<MonsterComponent>();
        var tip = root.AddComponent<TipCompoment>();
        tip.Trans_Tip = BuildTipRoot(root.Transform);
        return root;
    }

    // The toast screen moves here when it opens: a canvas of its own in the toasts' band, over every screen.
    private static Transform BuildTipRoot(Transform parent)
    {
        var tipRoot = new GameObject(TipRootName);
        RectTransform rect = tipRoot.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        Canvas canvas = tipRoot.AddComponent<Canvas>();
        canvas.SortingOrder = TipFormPrefab.ToastBandSortingOrder;
        CanvasScaler scaler = tipRoot.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ScreenLayout.ReferenceResolution;
        scaler.MatchWidthOrHeight = ScreenLayout.MatchWidthOrHeight(scaler.ReferenceResolution, UISystem.ScreenSize);
        tipRoot.AddComponent<GraphicRaycaster>();
        return rect;
    }
}
