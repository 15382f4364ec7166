/*
 * Starts the whole game in a TestGame and opens screens through GameController.UI, by screen id
 * or, for the form built here, by asset path. The tests step or run the game and then read the
 * form's canvas, texts and alpha. Layouts come from the static Prefabs registry and the time scale
 * from the static Time, so a test that changes either puts it back before it ends. BuildDepthForm
 * and DepthTestForm supply a screen with known canvas orders, texts and fonts.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Core;

/// <summary>Screens opened by id through the running game: placement, depth, fades, localization, close and reuse.</summary>
[Collection("Engine")]
public sealed class ScreenTests
{
    private const string DepthFormAsset = "Assets/GameProject/Prefabs/UI/UIForms/Tests/DepthTestForm.prefab";

    /// <summary>
    /// The group a screen opens in and the title its placeholder shows, which is the name of the id
    /// itself.
    /// </summary>
    public static TheoryData<EnumUIForm, string, string> Screens => new()
    {
        { EnumUIForm.SettingForm, "Popup", "SettingForm" },
        { EnumUIForm.TryUseForm, "Popup", "TryUseForm" },
        { EnumUIForm.GMForm, "Top", "GMForm" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_opens_by_id_closes_by_its_button_and_reopens_as_the_same_instance(EnumUIForm screen, string group, string title)
    {
        using var game = new TestGame();
        game.StartUp();
        // Every screen has its own layout now: the placeholder stands in for one of them here.
        string asset = AssetUtility.GetUIFormAsset(screen.ToString());
        Prefabs.Register(asset, () => ScreenPlaceholders.Build(screen));
        try
        {
            PlaceholderOpensClosesAndReopens(game, screen, group, title);
        }
        finally
        {
            // Prefabs is static and outlives the TestGame, so the popup layouts are registered
            // again even after a failure; otherwise later tests would meet the placeholder.
            PopupScreenLayouts.Register();
        }
    }

    private static void PlaceholderOpensClosesAndReopens(TestGame game, EnumUIForm screen, string group, string title)
    {
        var form = Assert.IsAssignableFrom<PlaceholderForm>(game.Open(screen));
        var helper = Assert.IsType<UGuiGroupHelper>(GameController.UI.GetUIGroup(group)!.Helper);
        Assert.Same(helper.GameObject.Transform, form.CachedTransform.Parent);
        Assert.Equal(title, form.View.Title!.Content);
        Assert.Equal(GameFonts.MainFontName, form.View.Title.Font?.Name);
        Assert.Contains("placeholder", form.View.Note!.Content, StringComparison.Ordinal);
        int depthInGroup = form.UIForm.DepthInUIGroup;
        // The placeholder's canvas has no order of its own to add, so the order is just the group
        // band plus the place in the group.
        Assert.Equal(helper.Depth * 10000 + depthInGroup * 100, form.Canvas.SortingOrder);
        Assert.Equal(form.Canvas.SortingOrder, form.Depth);

        form.View.CloseButton!.Press();
        // No step lies between the press and this check: the form leaves the list at once. Its
        // object is only switched off and kept, which is why the next open returns the same
        // instance.
        Assert.False(GameController.UI.HasUIForm(screen));
        Assert.False(form.GameObject.ActiveSelf);

        UGuiForm again = game.Open(screen);
        Assert.Same(form, again);
        Assert.Equal(title, form.View.Title.Content);
        // The place in the group is read again, as it belongs to this opening and not to the
        // instance.
        Assert.Equal(helper.Depth * 10000 + form.UIForm.DepthInUIGroup * 100, form.Canvas.SortingOrder);
    }

    [Fact]
    public void A_second_open_of_a_single_instance_screen_in_the_same_frame_is_refused()
    {
        using var game = new TestGame();
        game.StartUp();

        Assert.NotNull(GameController.UI.OpenUIForm(EnumUIForm.SettingForm));
        // Refused within the frame of the first open, before a step has run, and again after the
        // step below; a refused open returns null.
        Assert.Null(GameController.UI.OpenUIForm(EnumUIForm.SettingForm));
        game.Step();
        Assert.Null(GameController.UI.OpenUIForm(EnumUIForm.SettingForm));
        Assert.Single(GameController.UI.GetUIForms(AssetUtility.GetUIFormAsset("SettingForm")));
    }

    [Fact]
    public void Every_screen_id_has_a_layout_that_opens()
    {
        // Test mode has to be on before the first frame; without it the loop would reach a screen
        // that refuses to open.
        using var game = new TestGame(beforeFirstFrame: static framework => framework.GetRequired<Platform.Framework.Base.BaseComponent>().TestMode = true);
        game.StartUp();

        foreach (EnumUIForm screen in Enum.GetValues<EnumUIForm>())
        {
            // None is not a screen, and a screen that start-up or an earlier pass already opened
            // would be refused a second time.
            if (screen == EnumUIForm.None || GameController.UI.HasUIForm(screen)) continue;
            // The level boxes name their prize and the idle box's reward its payment; without one they close at once.
            object? userData = screen switch
            {
                EnumUIForm.GunBoxForm => new object?[] { null, 102 },
                EnumUIForm.ActorBoxForm => new object?[] { null, 2 },
                EnumUIForm.BoxRewardTypeForm => new object[] { true, -1 },
                _ => null,
            };
            UGuiForm form = game.Open(screen, userData);
            Assert.True(form.GameObject.ActiveInHierarchy, screen.ToString());
        }

        // Covers the whole session, so an error logged during start-up or by an earlier screen
        // fails the test too.
        Assert.DoesNotContain(game.LogSink.Entries, entry => entry.Level >= Platform.Framework.Logging.LogLevel.Error);
    }

    [Fact]
    public void Nested_canvases_keep_their_offsets_to_the_screen_canvas()
    {
        // The debug panel opens in test mode only.
        using var game = new TestGame(beforeFirstFrame: static framework => framework.GetRequired<Platform.Framework.Base.BaseComponent>().TestMode = true);
        game.StartUp();
        Prefabs.Register(DepthFormAsset, BuildDepthForm);
        // The main menu's coin bar also lives in the Top group; this test counts its own screens there.
        Assert.True(game.RunUntil(() => GameController.UI.GetUIForm(EnumUIForm.TopCoinForm) is not null, 30));
        GameController.UI.CloseUIForm(GameController.UI.GetUIForm(EnumUIForm.TopCoinForm)!);
        game.Step();

        // Two screens below it in the Top group (depth 2) put it third.
        game.Open(EnumUIForm.GMForm);
        game.Open(EnumUIForm.GuidanceForm);
        int serialId = GameController.UI.OpenUIForm(DepthFormAsset, "Top");
        game.Step();
        var form = Assert.IsType<DepthTestForm>(GameController.UI.GetUIForm(serialId)!.Logic);

        Assert.Equal(3, form.UIForm.DepthInUIGroup);
        Assert.Equal(5, form.OriginalDepth);
        // 2 * 10000 + 3 * 100 + 5 = 20305. The inner canvas was authored at 7, two above the
        // root's 5, and must stay two above it at 20307.
        Assert.Equal(20305, form.Canvas.SortingOrder);
        Assert.Equal(20307, form.CachedTransform.Find("Inner")!.GameObject.GetComponent<Canvas>()!.SortingOrder);

        GameController.UI.CloseUIForm(GameController.UI.GetUIForm(AssetUtility.GetUIFormAsset("GMForm"))!);
        game.Step();
        // With GMForm gone the form moves from third to second place, so both canvases drop by 100
        // and keep their distance of 2.
        Assert.Equal(20205, form.Canvas.SortingOrder);
        Assert.Equal(20207, form.CachedTransform.Find("Inner")!.GameObject.GetComponent<Canvas>()!.SortingOrder);
        Prefabs.Unregister(DepthFormAsset);
    }

    [Fact]
    public void Texts_are_localized_once_and_an_excluded_font_is_kept()
    {
        using var game = new TestGame();
        game.StartUp();
        Prefabs.Register(DepthFormAsset, BuildDepthForm);

        int serialId = GameController.UI.OpenUIForm(DepthFormAsset, "Popup");
        game.Step();
        var form = (DepthTestForm)GameController.UI.GetUIForm(serialId)!.Logic;
        Text keyed = form.CachedTransform.Find("Keyed")!.GameObject.GetComponent<Text>()!;
        Text numbers = form.CachedTransform.Find("Numbers")!.GameObject.GetComponent<Text>()!;
        Text empty = form.CachedTransform.Find("Empty")!.GameObject.GetComponent<Text>()!;

        Assert.Equal("Settings", keyed.Content);
        Assert.Equal(GameFonts.MainFontName, keyed.Font?.Name);
        // This text is translated like the others; only its font is left alone, because
        // DepthTestForm excludes "battlenumfont".
        Assert.Equal("Paused", numbers.Content);
        Assert.Equal("battlenumfont", numbers.Font?.Name);
        Assert.Equal(string.Empty, empty.Content);

        // Text set by screen code after the first open is not translated again when the instance is reused.
        keyed.Content = "46";
        form.Close();
        serialId = GameController.UI.OpenUIForm(DepthFormAsset, "Popup");
        game.Step();
        // The check on "46" means something only if the same instance came back; a new one would
        // have fresh texts.
        Assert.Same(form, GameController.UI.GetUIForm(serialId)!.Logic);
        Assert.Equal("46", keyed.Content);
        Prefabs.Unregister(DepthFormAsset);
    }

    /// <summary>
    /// A time scale of 0 stops game time, so the second case passes only if the fade runs on real
    /// time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_screen_fades_in_over_three_tenths_of_a_second_of_real_time(float timeScale)
    {
        using var game = new TestGame();
        game.StartUp();
        Time.TimeScale = timeScale;

        UGuiForm form = game.Open(EnumUIForm.SettingForm);
        Assert.InRange(form.Alpha, 0f, 0.2f);
        game.RunSeconds(0.15f);
        // At 0.15 of 0.3 seconds alpha should be near 0.5; the range leaves room for whole frames.
        // Another 0.2 seconds makes 0.35, past the end.
        Assert.InRange(form.Alpha, 0.3f, 0.7f);
        game.RunSeconds(0.2f);
        Assert.Equal(1f, form.Alpha);
        // Time is static, so the scale is set back for the tests that follow.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Close_is_immediate_and_a_faded_close_takes_three_tenths_of_a_second()
    {
        using var game = new TestGame();
        game.StartUp();

        UGuiForm form = game.Open(EnumUIForm.SettingForm);
        // Lets the fade-in finish, so the fade-out starts from full alpha.
        game.RunSeconds(0.4f);
        // Passing false asks for the fade. The form stays in the list while it fades: still there
        // after 0.15 seconds, gone after 0.4.
        form.Close(false);
        game.RunSeconds(0.15f);
        Assert.True(GameController.UI.HasUIForm(EnumUIForm.SettingForm));
        Assert.InRange(form.Alpha, 0.2f, 0.8f);
        game.RunSeconds(0.25f);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.SettingForm));

        form = game.Open(EnumUIForm.SettingForm);
        // Without an argument the close skips the fade, so the form is gone before another frame
        // runs.
        form.Close();
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.SettingForm));
    }

    /// <summary>
    /// The root canvas order of 5 is what the form later reports as OriginalDepth. The inner canvas
    /// needs OverrideSorting to be sorted by its own order and not with its parent. The texts start
    /// out holding localization keys, which the first open replaces, and the empty one must come
    /// through unchanged.
    /// </summary>
    private static GameObject BuildDepthForm()
    {
        GameObject root = Prefabs.CreateRoot("DepthTestForm");
        RectTransform rect = UIBuild.StretchRoot(root);
        // Names the form class for this prefab; the tests get a DepthTestForm back as the Logic of
        // the opened form.
        root.AddComponent<UIFormLogicType>().LogicType = typeof(DepthTestForm);
        root.AddComponent<Canvas>().SortingOrder = 5;
        RectTransform inner = UIBuild.Stretch("Inner", rect);
        Canvas innerCanvas = inner.GameObject.AddComponent<Canvas>();
        innerCanvas.OverrideSorting = true;
        innerCanvas.SortingOrder = 7;
        UIBuild.Text(UIBuild.Stretch("Keyed", rect), LocalizationConfig.SettingForm_Title, 40, Color.White);
        UIBuild.Text(UIBuild.Stretch("Numbers", rect), LocalizationConfig.PauseForm_Title, 40, Color.White).Font = new Font("battlenumfont");
        UIBuild.Text(UIBuild.Stretch("Empty", rect), string.Empty, 40, Color.White);
        return root;
    }
}

/// <summary>A screen with an authored canvas order, a nested canvas and a text in a font of its own.</summary>
public sealed class DepthTestForm : UGuiForm
{
    /// <summary>
    /// The font is excluded after base.OnInit and still in time for the first open, so the fonts
    /// must not be replaced inside base.OnInit.
    /// </summary>
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AddExculdFontName("battlenumfont");
    }
}
