/*
 * Builds the daily missions screen in code and registers the builder under the form's asset path.
 * Build makes the root, names RoutineTaskForm as its logic type, then adds the main panel, one row
 * template and the hidden award panel. RoutineTaskForm finds its widgets by object name, so the
 * names here are a contract with it: a renamed node breaks the lookup at run time and not at
 * compile time. Texts created empty are filled by the screen's logic.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The daily missions screen's layout: the framed panel with its title, close cross and reset countdown, the row
/// template (name, progress, reward, claim buttons, claimed mark) the screen copies once per mission, and the
/// award panel with its single and video claims.
/// </summary>
public static class RoutineTaskFormPrefab
{
    /// <summary>
    /// The form looks the template up by this name and copies it, so both sides share the constant.
    /// </summary>
    public const string RowTemplateName = "taskEach_routineClass";
    public const float FirstRowY = 450f;
    /// <summary>
    /// Distance between neighbouring rows. A row is 170 high, so 20 units stay free between two of
    /// them; raising the row height above 190 would make them overlap.
    /// </summary>
    public const float RowStep = 190f;

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.RoutineTaskForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.RoutineTaskForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        // Links this layout to the class that drives it.
        root.AddComponent<UIFormLogicType>().LogicType = typeof(RoutineTaskForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        ScreenKit.Cover("Dim", rect, ScreenPalette.Dim);
        RectTransform panel = ScreenKit.FramedPanel("Panel", rect, new Vector2(980f, 1560f), new Vector2(0f, -20f));
        ScreenKit.Label("txt_uiDesignationCpm", panel, LocalizationConfig.TaskForm_Title, 72, new Vector2(760f, 120f), new Vector2(0f, 700f), ScreenPalette.Accent, bold: true);
        ScreenKit.RoundButton(RoutineTaskForm.CloseButtonName, panel, ScreenIcons.Cross, 100f, new Vector2(420f, 710f));
        ScreenKit.Label("txt_refreshTimeCpm", panel, string.Empty, 40, new Vector2(860f, 70f), new Vector2(0f, 610f), ScreenPalette.TextDim);

        // Parent of the template and of its copies. Row positions are local to this node, so
        // moving it moves the whole list.
        RectTransform rows = ScreenKit.Node(RoutineTaskForm.RowParentName, panel, new Vector2(920f, 1200f), new Vector2(0f, -60f));
        BuildRow(rows);
        // Added to the root after the main panel: later siblings are drawn on top, so the award
        // panel covers the rows.
        BuildAwardPanel(rect);
        return root;
    }

    private static void BuildRow(RectTransform parent)
    {
        // The template stands at the first row's place. The form gives each copy its own position
        // and hides the template afterwards.
        RectTransform row = ScreenKit.Node(RowTemplateName, parent, new Vector2(900f, 170f), new Vector2(0f, FirstRowY));
        // Put on the template so that every copy made from it carries its own row logic.
        row.GameObject.AddComponent<RoutineTaskEach>();
        UIBuild.RoundedImage(UIBuild.Stretch("img_taskBg", row), ScreenPalette.PanelLight);
        ScreenKit.Label("txt_taskMatter", row, string.Empty, 36, new Vector2(470f, 70f), new Vector2(-180f, 30f), ScreenPalette.Text, bold: true, alignment: TextAnchor.MiddleLeft);
        ScreenKit.Label("txt_taskMatterCount", row, string.Empty, 34, new Vector2(300f, 56f), new Vector2(-265f, -40f), ScreenPalette.TextDim, alignment: TextAnchor.MiddleLeft);

        RectTransform award = ScreenKit.Panel("img_awardBg_Cpm", row, new Vector2(200f, 64f), new Vector2(30f, -38f), ScreenPalette.Bar);
        ScreenKit.Icon("img_awardIcon", award, ScreenIcons.Coin, new Vector2(52f, 52f), new Vector2(-70f, 0f));
        Text reward = ScreenKit.Label("txt_taskAward", award, string.Empty, 36, new Vector2(140f, 60f), new Vector2(24f, 0f), ScreenPalette.Gold, bold: true);
        // The alpha is 0, so with this colour the outline does not show as built.
        reward.GameObject.AddComponent<Outline>().EffectColor = new Color(135 / 255f, 25 / 255f, 154 / 255f, 0f);

        // Holds the claim button, the unfinished plate and the video claim, all centred on the
        // same spot and all built active. Which one is seen is not decided here; if several stay
        // active, they cover one another.
        RectTransform buttons = ScreenKit.Node("obj_btn", row, new Vector2(240f, 120f), new Vector2(310f, 0f));
        Button claim = ScreenKit.Button(RoutineTaskEach.ClaimButtonName, buttons, LocalizationConfig.TaskForm_Collect, new Vector2(230f, 110f), Vector2.Zero, ButtonStyle.Positive, 40);
        // The kit names the caption itself, so it is renamed after creation.
        ScreenKit.LabelOf(claim).GameObject.Name = "txt_receive";
        RectTransform unfinished = ScreenKit.Panel("obj_unfinished", buttons, new Vector2(230f, 100f), Vector2.Zero, ScreenPalette.NeutralDark);
        ScreenKit.Label("txt_unfinished", unfinished, LocalizationConfig.TaskForm_Collect, 38, new Vector2(220f, 90f), Vector2.Zero, ScreenPalette.TextDim);
        RectTransform video = ScreenKit.Node("obj_adsReceive", buttons, new Vector2(230f, 110f), Vector2.Zero);
        Button videoButton = ScreenKit.Button(RoutineTaskEach.VideoButtonName, video, LocalizationConfig.TaskForm_Collect, new Vector2(230f, 110f), Vector2.Zero, ButtonStyle.Accent, 36);
        // The caption's left edge is moved in by 50 units to leave room for the video icon, which
        // is centred 74 units left of the middle.
        Text videoLabel = ScreenKit.LabelOf(videoButton);
        videoLabel.GameObject.Name = "txt_adsReceive";
        ((RectTransform)videoLabel.Transform).OffsetMin = new Vector2(50f, 0f);
        // The icon hangs on the button's face child and not on the button. The face must exist, as
        // a missing one is not handled.
        ScreenKit.Icon("VideoIcon", videoButton.Transform.Find(ScreenKit.ButtonFaceName)!, MenuArt.Video, new Vector2(56f, 56f), new Vector2(-74f, 0f));

        // The claimed mark sits at x 310, the same place as the button group, so it takes the
        // place of the buttons and is not shown beside them.
        RectTransform received = ScreenKit.Node("obj_received", row, new Vector2(200f, 120f), new Vector2(310f, 0f));
        ScreenKit.Icon("ReceivedMark", received, ScreenIcons.Check, new Vector2(100f, 100f), Vector2.Zero, ScreenPalette.Positive);
    }

    private static void BuildAwardPanel(RectTransform root)
    {
        // Stretched over the whole screen, so that its dim layer covers the missions panel as well
        // as the area around it.
        RectTransform holder = UIBuild.Stretch("obj_awardPanelCpm", root);
        ScreenKit.Cover("AwardDim", holder, ScreenPalette.Dim);
        RectTransform panel = ScreenKit.FramedPanel("AwardPanel", holder, new Vector2(860f, 760f), new Vector2(0f, 0f));
        ScreenKit.Label("txt_taskAwardCpm", panel, LocalizationConfig.TaskForm_TaseReward, 60, new Vector2(760f, 110f), new Vector2(0f, 280f), ScreenPalette.Accent, bold: true);
        ScreenKit.Icon("img_awardIconCpm", panel, ScreenIcons.Coin, new Vector2(200f, 200f), new Vector2(0f, 90f));
        Text amount = ScreenKit.Label("txt_awardCountCpm", panel, string.Empty, 72, new Vector2(600f, 110f), new Vector2(0f, -60f), ScreenPalette.Gold, bold: true);
        // The same number font that RoutineTaskForm excludes by name in OnInit; changing it here
        // means changing it there.
        amount.Font = new Font(GameFonts.PercentNumbers);

        // Both claims are built on one spot at (0, -250), and RoutineTaskBtnAnim later moves them
        // apart to x 200 and -248. With widths 360 and 300 they then span 20 to 380 and -398 to
        // -98, which leaves 118 units between them and keeps both inside the 860 wide panel. Check
        // these sums when changing a width.
        Button video = ScreenKit.Button(RoutineTaskForm.PanelVideoButtonName, panel, LocalizationConfig.TaskForm_Collect, new Vector2(360f, 130f), new Vector2(0f, -250f), ButtonStyle.Accent, 44);
        video.GameObject.Name = RoutineTaskForm.PanelVideoButtonName;
        // The caption gives up 70 units on its right side for the multiplier text centred at 124.
        Text videoLabel = ScreenKit.LabelOf(video);
        videoLabel.GameObject.Name = "txt_ReveiceCpm";
        ((RectTransform)videoLabel.Transform).OffsetMax = new Vector2(-70f, 0f);
        Transform face = video.Transform.Find(ScreenKit.ButtonFaceName)!;
        ScreenKit.Icon("VideoIcon", face, MenuArt.Video, new Vector2(60f, 60f), new Vector2(-130f, 0f));
        // Left empty because RoutineTaskForm.OnOpen writes the multiplier, which keeps the number
        // in one place.
        ScreenKit.Label("txt_adsMulReceiveCpm", face, string.Empty, 44, new Vector2(100f, 80f), new Vector2(124f, 0f), ScreenPalette.Gold, bold: true);

        Button single = ScreenKit.Button(RoutineTaskForm.PanelCloseButtonName, panel, LocalizationConfig.TaskForm_Collect, new Vector2(300f, 120f), new Vector2(0f, -250f), ButtonStyle.Neutral, 44);
        ScreenKit.LabelOf(single).GameObject.Name = "txt_receiveMulCpm";
        // The panel starts hidden until an award is opened. The form still looks up the widgets
        // inside it during OnInit, so that lookup has to reach inactive objects.
        holder.GameObject.SetActive(false);
    }
}
