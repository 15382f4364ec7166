/*
 * Builds the rating prompt's node tree and registers it under AssetPath, with GradeForm as its
 * logic. Build takes the root, dimmer and titled panel from PopupKit, then lays out the stars and
 * the two buttons. GradeForm.OnInit finds the stars and buttons by the names set here and lights
 * the stars itself.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The rating prompt's layout: the title, the question, a row of five star buttons, submit and not now.</summary>
public static class GradeFormPrefab
{
    public const string SubmitButtonName = "btn_submitbutton";
    public const string NotNowButtonName = "btn_notnowsubmitbutton";
    private static readonly Color StarOff = new(0.3f, 0.34f, 0.42f, 1f);

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.GradeForm));

    /// <summary>
    /// Shared with GradeForm.OnInit so both sides agree on the name; index 0 gives btn_Star0.
    /// </summary>
    public static string StarButtonName(int index) => "btn_Star" + index;

    public static void Register() => Prefabs.Register(AssetPath, Build);

    public static GameObject Build()
    {
        (GameObject root, RectTransform rect) = PopupKit.Root<GradeForm>(EnumUIForm.GradeForm);
        RectTransform panel = PopupKit.Panel(rect, new Vector2(920f, 900f), LocalizationConfig.GradeForm_Title, "txt_uiDesig");
        ScreenKit.Label("txt_evaluate", panel, LocalizationConfig.GradeForm_Content, 44, new Vector2(820f, 200f), new Vector2(0f, 200f));
        Sprite star = PopupIcons.Star;
        for (int i = 0; i < GradeForm.StarCount; i++)
        {
            // Five stars land at x -320, -160, 0, 160 and 320. The start is fixed, so another
            // StarCount would leave the row off centre.
            var at = new Vector2(-320f + 160f * i, 20f);
            RectTransform button = ScreenKit.Node(StarButtonName(i), panel, new Vector2(140f, 140f), at);
            // The dark star stays in place beneath the gold one and shows through when GradeForm
            // hides the gold. It is also the tap target, so an unlit star can still be pressed.
            Image back = ScreenKit.Icon("Back", button, star, new Vector2(130f, 130f), Vector2.Zero, StarOff);
            back.RaycastTarget = true;
            Button tap = button.GameObject.AddComponent<Button>();
            tap.TargetGraphic = back;
            ScreenKit.Icon("img_Star" + i, button, star, new Vector2(130f, 130f), Vector2.Zero, ScreenPalette.Gold);
        }

        Button submit = ScreenKit.Button(SubmitButtonName, panel, LocalizationConfig.GradeForm_Submit, new Vector2(620f, 150f), new Vector2(0f, -200f), ButtonStyle.Positive, 56);
        ScreenKit.LabelOf(submit).GameObject.Name = "txt_SubmitCpm";
        Button notNow = ScreenKit.Button(NotNowButtonName, panel, LocalizationConfig.GradeForm_NotNow, new Vector2(420f, 110f), new Vector2(0f, -350f), ButtonStyle.Neutral, 42);
        ScreenKit.LabelOf(notNow).GameObject.Name = "txt_NotNowSubmitCpm";
        return root;
    }
}
