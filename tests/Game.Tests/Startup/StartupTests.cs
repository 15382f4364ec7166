/*
 * Runs the real start-up through TestGame, from the first procedure to the main menu, and checks
 * the route taken, what is loaded on the way and how damaged content is reported. Most tests
 * follow one pattern: prepare content or settings, step frames until a condition holds or a bound
 * is reached, then read GameController and the captured log. Tests that damage content work on a
 * temporary copy of the data folder. A broken table or global configuration holds start-up in
 * ProcedurePreload, while bad build information is only logged.
 */
using Korvane;
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Base;
using Platform.Framework.Logging;
using Platform.Framework.Resource;

namespace Game.Tests.Startup;

[Collection("Engine")]
public sealed class StartupTests
{
    /// <summary>
    /// An upper limit, not a waiting time: RunUntil ends as soon as its condition holds and reports
    /// false when the frames run out first.
    /// </summary>
    private const int FrameBound = 300;

    /// <summary>
    /// Each row gives a label, the two resource settings and the procedures expected in order. The
    /// last name also says whether the main menu should be reached: the updatable row ends in
    /// ProcedureStart, so that run uses up the whole frame bound.
    /// </summary>
    public static TheoryData<string, bool, ResourceMode, string[]> ResourceModes => new()
    {
        { "editor", true, ResourceMode.Unspecified, new[] { "ProcedureStart", "ProcedurePreload", "ProcedureMainUI" } },
        { "package", false, ResourceMode.Package, new[] { "ProcedureStart", "ProcedureInitResources", "ProcedurePreload", "ProcedureMainUI" } },
        { "updatable", false, ResourceMode.Updatable, new[] { "ProcedureStart" } },
    };

    [Theory]
    [MemberData(nameof(ResourceModes))]
    public void Procedures_follow_the_resource_mode(string mode, bool editorResources, ResourceMode resourceMode, string[] expected)
    {
        // The callback runs after boot but before any frame is stepped, so both settings are in
        // place when the procedures start to run.
        using var game = new TestGame(beforeFirstFrame: framework =>
        {
            framework.GetRequired<BaseComponent>().EditorResourceMode = editorResources;
            framework.GetRequired<ResourceComponent>().ResourceMode = resourceMode;
        });

        bool reached = game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureMainUI), FrameBound);

        // For the package row the last name is ProcedureMainUI, so reached must be true. For the
        // updatable row it is ProcedureStart, so reached must be false.
        Assert.Equal(expected[^1] == "ProcedureMainUI", reached);
        Assert.Equal(expected.Select(name => "Procedure: " + name), game.ProcedureLines);
        Assert.Equal(mode == "updatable" ? typeof(ProcedureStart) : typeof(ProcedureMainUI), game.CurrentProcedure);
    }

    [Fact]
    public void Start_up_loads_everything_and_leaves_the_start_page()
    {
        using var game = new TestGame();

        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureMainUI), FrameBound));

        // An exact count: adding or removing a table that start-up loads means changing this
        // number too.
        Assert.Equal(22, GameController.DataTable.Count);
        Assert.NotNull(GameController.GunShop);
        Assert.NotNull(GameController.Tip);
        Assert.NotNull(GameController.EnemyController);
        Assert.Same(GameController.Current!.Transform, GameController.GunShop.Transform.Parent);
        Assert.Equal(100, GameController.Loading.StartPercentage);
        // The start page stays until the gun showcase has loaded.
        Assert.True(game.RunUntil(() => !GameController.Loading.IsStartPageOpen, FrameBound));
        Assert.True(GameController.GunShop.IsPreLoadFinish);
        Assert.Null(GameController.Loading.FailureMessage);
        Assert.Equal("Font", UGuiForm.MainFont?.Name);
        Assert.Equal("desktop-rewarded-0001", GameController.DataNode.GetData<string>("AdsData.VEDIO"));
        Assert.False(string.IsNullOrEmpty(GameController.Localization.GetRawString(LocalizationConfig.common_noVedio)));
        // The expected text is read from the table, so rewording row 35 does not break the test,
        // but renumbering it or moving the key to another row does.
        Assert.Equal(
            GameController.DataTable.GetDataTable<DRLanguage>()!.GetDataRow(35)!.English,
            GameController.Localization.GetString(LocalizationConfig.common_noVedio));
    }

    [Fact]
    public void First_prefabs_built_before_the_first_frame_are_the_ones_the_start_uses()
    {
        var prebuilt = new List<GameObject>();
        // The templates are recorded inside the callback, before any frame can load a prefab, so
        // the later comparison shows whether start-up used these same instances.
        using var game = new TestGame(beforeFirstFrame: _ =>
        {
            GameBootstrap.PrebuildFirstPrefabs();
            prebuilt.AddRange(GameBootstrap.FirstPrefabs.Select(Prefabs.GetTemplate));
        });

        game.StartUp();
        // Reaching the main menu is not enough here: the start page closes only after the gun
        // showcase has loaded, and the prefab checks below need that load to be over.
        Assert.True(game.RunUntil(() => !GameController.Loading.IsStartPageOpen, FrameBound));

        Assert.Equal(new[] { "Procedure: ProcedureStart", "Procedure: ProcedurePreload", "Procedure: ProcedureMainUI" }, game.ProcedureLines);
        Assert.Null(GameController.Loading.FailureMessage);
        Assert.NotNull(GameController.GunShop);
        Assert.True(GameController.GunShop.IsPreLoadFinish);
        // Each load took the template built ahead: none was built again, none was dropped.
        Assert.Equal(prebuilt, GameBootstrap.FirstPrefabs.Select(Prefabs.GetTemplate));
        Assert.All(prebuilt, template => Assert.False(template.IsDestroyed));
    }

    [Fact]
    public void The_check_version_reply_becomes_the_remote_configuration()
    {
        using var game = new TestGame();
        // The procedure object is fetched before it is entered, so its completion flag can be
        // polled from the first frame on.
        var preload = game.Framework.GetRequired<Platform.Framework.Procedure.ProcedureComponent>().GetProcedure<ProcedurePreload>()!;

        // Waits for the flag and for the parsed data, since the assert below indexes into
        // ServerData and needs it to be non-null.
        Assert.True(game.RunUntil(() => preload.CheckVersionComplete && GameController.BuiltinData?.ServerData is not null, FrameBound));

        Assert.Equal("1", (string?)GameController.BuiltinData.ServerData!["sound_dcontrol"]);
    }

    [Fact]
    public void Start_page_shows_30_percent_while_loading_and_100_once_the_bundle_is_placed()
    {
        using var game = new TestGame();

        // Stops at the first frame found in ProcedurePreload, while the page still stands at 30
        // percent.
        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedurePreload), FrameBound));
        Assert.True(GameController.Loading.IsStartPageOpen);
        Assert.Equal(30, GameController.Loading.StartPercentage);
        Assert.Equal("(30)%", GameController.Loading.StartPage.ProgressText);

        // The gun shop's existence marks the bundle as placed. The percentage is read at that same
        // frame, so it must already be 100 by then.
        Assert.True(game.RunUntil(() => GameController.GunShop is not null, FrameBound));
        Assert.Equal(100, GameController.Loading.StartPercentage);
        Assert.Equal(1f, GameController.Loading.StartPage.FillAmount);
    }

    [Fact]
    public void A_table_that_does_not_parse_keeps_start_up_on_the_loading_page()
    {
        using var content = TempFolder.WithDataCopy();
        string level = content.File("Assets/GameProject/Data/DataTables/Level.txt");
        // The leading newline puts the bad text on a line of its own even if the table does not
        // end with one, and the tab places it after an empty first column.
        File.AppendAllText(level, "\n\tnot-a-number\n");
        using var game = new TestGame(content.Path);

        // The condition is never true, so exactly 120 frames run and the false result is of no
        // interest. A failed load has no later procedure to wait for.
        game.RunUntil(() => false, 120);

        const string asset = "Assets/GameProject/Data/DataTables/Level.txt";
        Assert.Equal(typeof(ProcedurePreload), game.CurrentProcedure);
        Assert.True(GameController.Loading.IsStartPageOpen);
        // Only the part up to the dash is compared; the reason that follows it is left open.
        Assert.StartsWith($"Loading failed: {asset} — ", GameController.Loading.FailureMessage);
        // Logged once, naming the asset, the table, the line and the row.
        Assert.Single(game.LogSink.Entries, entry => entry.Level >= LogLevel.Warning && entry.Message.Contains("Level.txt", StringComparison.Ordinal));
        Assert.True(game.LogSink.Contains(LogLevel.Error, $"Data table asset '{asset}' can not be used: Data table 'Korvane.DRLevel' line "));
        // A start-up that failed must not leave a settings file behind, and the next check extends
        // that to the whole data folder, where only paths containing "logs" are accepted.
        Assert.False(File.Exists(GameController.Setting.FilePath));
        Assert.DoesNotContain(Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories), path => !path.Contains("logs", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_global_configuration_is_named_on_the_loading_page()
    {
        using var content = TempFolder.WithDataCopy();
        File.Delete(content.File("Assets/GameProject/Data/Configs/GlobalConfig.txt"));
        using var game = new TestGame(content.Path);

        game.RunUntil(() => false, 60);

        const string asset = "Assets/GameProject/Data/Configs/GlobalConfig.txt";
        Assert.Equal(typeof(ProcedurePreload), game.CurrentProcedure);
        Assert.StartsWith($"Loading failed: {asset} — ", GameController.Loading.FailureMessage);
        // The asset appears twice because the message gives both the configuration's name and
        // where it was read from, and here the two are the same.
        Assert.True(game.LogSink.Contains(LogLevel.Error, $"Can not load config '{asset}' from '{asset}' with error message '"));
    }

    /// <summary>
    /// The inputs fail in different ways, each with its own message: the first does not parse at
    /// all, while the second is valid JSON that yields no object.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "is not valid JSON")]
    [InlineData("null", "Parse build info failure.")]
    [InlineData("", "Build info can not be found or empty.")]
    public void Bad_build_information_is_logged_and_start_up_goes_on(string buildInfo, string logged)
    {
        using var content = TempFolder.WithDataCopy();
        File.WriteAllText(content.File(GameBootstrap.BuildInfoAsset), buildInfo);
        using var game = new TestGame(content.Path);

        // Unlike a broken table or global configuration, bad build information must not stop the
        // route to the main menu; BuildInfo just stays null.
        Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureMainUI), FrameBound));

        Assert.Null(GameController.BuiltinData.BuildInfo);
        Assert.Contains(game.LogSink.Entries, entry => entry.Message.Contains(logged, StringComparison.Ordinal));
    }
}
