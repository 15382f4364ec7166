/*
 * Builds the debug panel that GMForm drives. Register ties Build to AssetPath; Build makes the
 * root with its GMForm and places the rows through four private helpers, one each for buttons,
 * number fields, the toggle and the drop-down. The helpers add the widget component to the object
 * that carries the name, because GMForm.OnInit looks widgets up by name and type. No listener is
 * added here.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The debug panel's layout: one row per action with its field, toggle or drop-down, and a close corner.</summary>
public static class GMFormPrefab
{
    /// <summary>
    /// GMForm.OnInit uses these same constants. The names "btn_backgroundmusic" and "button_list"
    /// are typed out in both classes instead, so a change to either must be made twice.
    /// </summary>
    public const string CloseButtonName = "btn_Close";
    public const string LevelFieldName = "inputField_lv";
    public const string LevelButtonName = "btn_lv";
    public const string CoinFieldName = "inputField_addCoin";
    public const string CoinButtonName = "btn_addCoin";
    public const string ResultToggleName = "toggle_result";
    public const string ResultButtonName = "buttn_result";
    public const string PopDropdownName = "dD_pop";
    public const string PopButtonName = "button_pop";

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.GMForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<GMForm>(EnumUIForm.GMForm);
        ScreenKit.Cover("Dim", rect, ScreenPalette.Dim);
        RectTransform panel = ScreenKit.FramedPanel("Panel", rect, new Vector2(960f, 1500f), Vector2.Zero);
        // Plain text goes in through Content; the text argument is left empty, as in the helpers
        // below.
        ScreenKit.Label("Title_Txt", panel, string.Empty, 64, new Vector2(700f, 110f), new Vector2(0f, 660f), ScreenPalette.Accent, bold: true).Content = "GM";
        ScreenKit.RoundButton(CloseButtonName, panel, ScreenIcons.Cross, 110f, new Vector2(420f, 680f), ButtonStyle.Danger);

        // A row is a control and a button given the same y; rows step down by 160, from 460 to
        // -20.
        Field(panel, LevelFieldName, "level", 460f);
        ActionButton(panel, LevelButtonName, "Go to level", 460f);
        Field(panel, CoinFieldName, "coins", 300f);
        ActionButton(panel, CoinButtonName, "Add coins", 300f);
        ToggleBox(panel, ResultToggleName, "won", 140f);
        ActionButton(panel, ResultButtonName, "End battle", 140f);
        DropdownBox(panel, PopDropdownName, -20f);
        ActionButton(panel, PopButtonName, "Show pop-up", -20f);

        Button music = ActionButton(panel, "btn_backgroundmusic", "Music", -480f);
        ScreenKit.LabelOf(music).GameObject.Name = "txt_backgroundmusic";
        ActionButton(panel, "button_list", "List", -620f);
        // Present on the panel, given no action.
        ActionButton(panel, "button_Sensitivity", "Sensitivity", -620f, -220f);
        return root;
    }

    /// <summary>
    /// The default x puts a button in the right column, opposite the controls on the left; -220
    /// puts it in the left one, as for "Sensitivity" beside "List".
    /// </summary>
    private static Button ActionButton(RectTransform panel, string name, string label, float y, float x = 220f)
    {
        Button button = ScreenKit.Button(name, panel, string.Empty, new Vector2(380f, 120f), new Vector2(x, y), ButtonStyle.Accent, 40);
        ScreenKit.LabelOf(button).Content = label;
        return button;
    }

    private static void Field(RectTransform panel, string name, string hint, float y)
    {
        RectTransform back = ScreenKit.Panel(name, panel, new Vector2(400f, 110f), new Vector2(-220f, y), ScreenPalette.Bar, raycast: true);
        InputField field = back.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back.GameObject.GetComponent<Image>();
        field.ContentType = InputFieldContentType.IntegerNumber;
        // Eleven characters just fit the lowest int, -2147483648. They also let through numbers
        // that overflow, such as 99999999999, which ParseWhole then refuses.
        field.CharacterLimit = 11;
        field.TextComponent = ScreenKit.Label("Text", back, string.Empty, 44, new Vector2(370f, 100f), Vector2.Zero, alignment: TextAnchor.MiddleLeft);
        // The text and the placeholder ignore raycasts, so a press lands on the panel behind them,
        // which holds the InputField.
        field.TextComponent.RaycastTarget = false;
        Text placeholder = ScreenKit.Label("Placeholder", back, string.Empty, 40, new Vector2(370f, 100f), Vector2.Zero, ScreenPalette.TextDim, alignment: TextAnchor.MiddleLeft);
        placeholder.Content = hint;
        placeholder.RaycastTarget = false;
        field.Placeholder = placeholder;
    }

    private static void ToggleBox(RectTransform panel, string name, string label, float y)
    {
        RectTransform back = ScreenKit.Panel(name, panel, new Vector2(110f, 110f), new Vector2(-370f, y), ScreenPalette.Bar, raycast: true);
        Toggle toggle = back.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back.GameObject.GetComponent<Image>();
        toggle.Graphic = ScreenKit.Icon("Checkmark", back, ScreenIcons.Check, new Vector2(80f, 80f), Vector2.Zero, ScreenPalette.Positive);
        // Starts ticked, so "End battle" reports a win unless the tester clears it.
        toggle.IsOn = true;
        ScreenKit.Label("Label", panel, string.Empty, 44, new Vector2(260f, 100f), new Vector2(-170f, y), alignment: TextAnchor.MiddleLeft).Content = label;
    }

    private static void DropdownBox(RectTransform panel, string name, float y)
    {
        RectTransform back = ScreenKit.Panel(name, panel, new Vector2(400f, 110f), new Vector2(-220f, y), ScreenPalette.Bar, raycast: true);
        Dropdown dropdown = back.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = back.GameObject.GetComponent<Image>();
        dropdown.CaptionText = ScreenKit.Label("Label", back, string.Empty, 40, new Vector2(370f, 100f), Vector2.Zero, alignment: TextAnchor.MiddleLeft);
        dropdown.CaptionText.RaycastTarget = false;
        // The list is 440 high and centred 280 below the box, so its top edge, at -60, lies just
        // under the box's bottom edge at -55.
        RectTransform list = ScreenKit.Panel("Template", back, new Vector2(400f, 440f), new Vector2(0f, -280f), ScreenPalette.PanelLight, raycast: true);
        Button item = ScreenKit.Button("Item", list, string.Empty, new Vector2(380f, 96f), new Vector2(0f, 165f), ButtonStyle.Neutral, 38);
        dropdown.ListRoot = list;
        dropdown.ItemTemplate = item.GameObject;
        // Entries 96 high at a step of 108 leave gaps of 12. Starting from 165, four of them sit
        // at 165, 57, -51 and -159, which fills the list; a fifth would need a taller one.
        dropdown.ItemSpacing = 108f;
        // The list is only a template until the drop-down opens, so it starts hidden.
        list.GameObject.SetActive(false);
    }
}
