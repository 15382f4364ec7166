using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The shared frame of the pop-up screens: the screen root, the dimmer, a framed panel and its title.</summary>
public static class PopupKit
{
    public const string CloseButtonName = "Close_Btn";

    /// <summary>The root of a screen whose logic is <typeparamref name="TForm"/>, stretched over the screen.</summary>
    public static (GameObject Root, RectTransform Rect) Root<TForm>(EnumUIForm screen) where TForm : UGuiForm
    {
        GameObject root = Prefabs.CreateRoot(screen.ToString());
        RectTransform rect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(TForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        return (root, rect);
    }

    /// <summary>A dimmed screen with a framed panel and a title (a language key) at its top.</summary>
    public static RectTransform Panel(RectTransform root, Vector2 size, string titleKey, string titleName = "Title_Txt", Vector2? position = null)
    {
        ScreenKit.Cover("Dim", root, ScreenPalette.Dim);
        RectTransform panel = ScreenKit.FramedPanel("Panel", root, size, position ?? Vector2.Zero);
        ScreenKit.Label(titleName, panel, titleKey, 72, new Vector2(size.X - 220f, 120f), new Vector2(0f, size.Y / 2f - 90f), ScreenPalette.Accent, bold: true);
        return panel;
    }

    /// <summary>The round close button at the panel's top right corner.</summary>
    public static Button CloseCorner(RectTransform panel, string name = CloseButtonName)
    {
        Vector2 size = panel.SizeDelta;
        return ScreenKit.RoundButton(name, panel, ScreenIcons.Cross, 110f, new Vector2(size.X / 2f - 40f, size.Y / 2f - 40f), ButtonStyle.Danger);
    }

    /// <summary>An empty group node that screens show and hide.</summary>
    public static RectTransform Group(string name, Transform parent, Vector2 size, Vector2 position) => ScreenKit.Node(name, parent, size, position);
}
