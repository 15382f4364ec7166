using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The toast screen's layout: a centred rounded panel (switched off until a toast shows) with its message.</summary>
public static class TipFormPrefab
{
    public const string PanelName = "Reminder";
    public const string TextName = "Text";

    /// <summary>The bottom of the toasts' group band (group depth 3).</summary>
    public const int ToastBandSortingOrder = 30000;

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.TipForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.TipForm));
        RectTransform rootRect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(TipForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        RectTransform panel = UIBuild.Rect(PanelName, rootRect, UIBuild.Centre, new Vector2(900f, 180f));
        UIBuild.RoundedImage(panel, new Color(0.08f, 0.08f, 0.1f, 0.85f));
        CanvasGroup panelGroup = panel.GameObject.AddComponent<CanvasGroup>();
        panelGroup.Alpha = 0f;
        // Toasts never take a touch meant for the screen below.
        panelGroup.BlocksRaycasts = false;

        RectTransform textRect = UIBuild.Stretch(TextName, panel);
        textRect.SizeDelta = new Vector2(-60f, -30f);
        UIBuild.Text(textRect, string.Empty, 44, Color.White);
        panel.GameObject.SetActive(false);
        return root;
    }
}
