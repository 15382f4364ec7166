using Platform.Engine;

namespace Korvane;

/// <summary>Builds the bundle of the game's eight own scene components, placed under the entry object by the preload.</summary>
public static class DynamicComponentBundle
{
    public const string ObjectName = "CustomComponent";

    public static GameObject Build()
    {
        var root = new GameObject(ObjectName);
        root.AddComponent<ShowHpComponent>();
        root.AddComponent<CameraController>();
        root.AddComponent<ArmsShopController>();
        root.AddComponent<FlyWalletComponet>();
        root.AddComponent<ActorBoxController>();
        root.AddComponent<AltofrequencyPool>();
        root.AddComponent<MonsterComponent>();
        var tip = root.AddComponent<TipCompoment>();
        var tipRoot = new GameObject("TipRoot");
        tipRoot.Transform.SetParent(root.Transform, false);
        tip.Trans_Tip = tipRoot.Transform;
        return root;
    }
}
