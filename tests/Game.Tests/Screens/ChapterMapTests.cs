/*
 * Checks the chapter map from its path text up to the menu screen, and the stage icon of the coin
 * pool. ChapterMapPath is tested alone on short texts, as is MainForm.StageOf on plain numbers.
 * The screen tests go through MenuAt, which starts a game, sets the progress level and redraws the
 * menu; they then tap or swipe and read what MainForm shows. The content test builds its own data
 * folder with one map row removed and starts the game on that. Levels count through the chapters,
 * eleven to each, so level 16 is the fifth level of chapter 2.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Screens;

/// <summary>The chapter map on the main screen: its path text, the chapter pages, the markers, the path colouring and the role seats.</summary>
[Collection("Engine")]
public sealed class ChapterMapTests
{
    /// <summary>
    /// Blank segments and points with fewer than three readable numbers are dropped: " 1 , 2 ,0
    /// |\t|3,4" leaves one point, and "1,x,0" leaves none. A fourth number does no harm. An empty
    /// line between two others keeps its number with zero points, giving 1, 0, 1, while empty lines
    /// at the end add nothing.
    /// </summary>
    public static TheoryData<string, int[]> PathTexts => new()
    {
        // text → point count of each line
        { "1,2,0|3,4,0\n5,6,0\n\n\n", new[] { 2, 1 } },
        { "1,2,0|3,4,0\r\n5,6,0\r\n", new[] { 2, 1 } },
        { " 1 , 2 ,0 |\t|3,4\n", new[] { 1 } },
        { "1,2,0,9|\n\n7,8,0", new[] { 1, 0, 1 } },
        { "1,x,0|2,2,2", new[] { 1 } },
    };

    [Theory]
    [MemberData(nameof(PathTexts))]
    public void Path_texts_read_one_segment_per_line_ignoring_blanks_and_short_points(string text, int[] counts)
    {
        var lines = ChapterMapPath.Read(text);
        Assert.Equal(counts, lines.OrderBy(p => p.Key).Select(p => p.Value.Count).ToArray());
        // The keys are compared unsorted, so the lines must be numbered from 1 without gaps and
        // also be enumerated in that order.
        Assert.Equal(Enumerable.Range(1, counts.Length), lines.Keys);
    }

    [Fact]
    public void Levels_stand_at_line_starts_and_level_11_at_the_end_of_line_10()
    {
        // Line k holds the points k and k.5, so eleven lines give 22 points and each expected
        // value shows which line it came from.
        string text = string.Join("\n", Enumerable.Range(1, 11).Select(k => $"{k},0,0|{k}.5,0,0"));
        var lines = ChapterMapPath.Read(text);
        Vector3[] levels = ChapterMapPath.LevelPoints(lines);
        Assert.Equal(new Vector3(1f, 0f, 0f), levels[0]);
        Assert.Equal(new Vector3(10f, 0f, 0f), levels[9]);
        Assert.Equal(new Vector3(10.5f, 0f, 0f), levels[10]);
        Assert.Equal(22, ChapterMapPath.AllPoints(lines).Count);
        // For level 4 the first three lines hold 6 points, the first four hold 8, and the whole
        // path has 22. Level 0 lies before the path and gives 0 and 0; level 12 lies past the last
        // line and gives the full count for both.
        Assert.Equal((6, 8, 22), ChapterMapPath.PassedCounts(lines, 4));
        Assert.Equal((0, 0, 22), ChapterMapPath.PassedCounts(lines, 0));
        Assert.Equal((22, 22, 22), ChapterMapPath.PassedCounts(lines, 12));
    }

    /// <summary>
    /// Starts the game and shows the menu as it looks at the given level. The progress is set after
    /// start-up, so the menu is told to redraw through its refresh callback and gets five frames to
    /// do so.
    /// </summary>
    private static MainForm MenuAt(TestGame game, int progressLevel)
    {
        game.StartUp();
        PlayerDataHelper.Instance.SetCurNearestLevel(progressLevel);
        MainForm form = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        form.refeshCallbackAction!();
        game.RunFrames(5);
        return form;
    }

    [Fact]
    public void The_pages_run_from_chapter_1_to_a_coming_soon_page_reached_chapters_show_markers_later_ones_a_lock()
    {
        using var game = new TestGame();
        MainForm form = MenuAt(game, 1);
        Assert.Equal(1, form.ShownChapter);
        Assert.True(form.IsMapShown);
        Assert.NotNull(form.MapPicture);
        Assert.Equal(11, form.Markers.Count);
        Assert.True(form.Markers[0].IsCurrent);
        Assert.False(form.IsPreviousArrowShown);
        Assert.Equal(0f, form.PassedShare);

        // Each entry holds the chapter, then whether the map, the lock and the coming-soon sign
        // are shown. A locked chapter still shows its map under the lock; a coming-soon page shows
        // neither map nor lock.
        var seen = new List<(int, bool, bool, bool)>();
        // The missing next arrow ends the loop, so the list also proves where paging stops.
        while (form.IsNextArrowShown)
        {
            ScreenDriver.Tap(game, form, MainFormPrefab.NextChapterButtonName);
            game.RunFrames(3);
            seen.Add((form.ShownChapter, form.IsMapShown, form.IsLockShown, form.IsComingSoonShown));
        }

        // 33 levels: chapters 2 and 3 locked, then the coming-soon pages up to one past the last open chapter.
        Assert.Equal(new[] { (2, true, true, false), (3, true, true, false), (4, false, false, true), (5, false, false, true) }, seen);
        Assert.False(form.IsPathShown);
        ScreenDriver.Tap(game, form, MainFormPrefab.PreviousChapterButtonName);
        game.RunFrames(3);
        Assert.Equal(4, form.ShownChapter);
    }

    [Fact]
    public void On_a_later_chapter_the_path_is_blue_to_the_current_level_the_ripple_sits_on_it_and_earlier_chapters_are_all_blue()
    {
        using var game = new TestGame();
        MainForm form = MenuAt(game, 16);
        // Chapter 2 covers levels 12 to 22. Level 16 is therefore current, and the four markers
        // for 12 to 15 are passed.
        Assert.Equal(2, form.ShownChapter);
        MainMapLevelPoint current = Assert.Single(form.Markers, m => m.IsCurrent);
        Assert.Equal(16, current.LevelId);
        Assert.Equal(4, form.Markers.Count(m => m.IsPassed));
        Assert.True(form.IsRippleShown);
        Assert.Same(current.RippleAnchor, form.Ripple.Parent);
        float share = form.PassedShare;
        // Four of eleven levels are passed, but the share is held only to a band and not to an
        // exact value.
        Assert.InRange(share, 0.2f, 0.6f);
        // A fixed gradient changes colour in a hard step without blending. Halfway along the
        // passed part the colour must be exactly the passed one, and 0.05 beyond its end exactly
        // white; Math.Min keeps that sample within the gradient.
        Assert.Equal(GradientMode.Fixed, form.PathGradient.Mode);
        Assert.Equal(MainMapLevelPoint.PassedColor, form.PathGradient.Evaluate(share * 0.5f));
        Assert.Equal(Color.White, form.PathGradient.Evaluate(Math.Min(1f, share + 0.05f)));

        ScreenDriver.Tap(game, form, MainFormPrefab.PreviousChapterButtonName);
        game.RunFrames(3);
        Assert.Equal(1f, form.PassedShare);
        Assert.False(form.IsRippleShown);
        Assert.All(form.Markers, m => Assert.True(m.IsPassed));
        // The boss level shows its pulsing icon instead of a pin, and is still once passed.
        MainMapLevelPoint boss = form.Markers[10];
        Assert.True(boss.IsBoss);
        Assert.False(boss.IsPinShown);
        Assert.False(boss.IsBossPulsing);
    }

    [Fact]
    public void A_boss_level_ahead_pulses_and_a_swipe_to_the_left_pages_forward()
    {
        using var game = new TestGame();
        MainForm form = MenuAt(game, 3);
        // Markers count from 0, so index 2 is the current level 3 and index 10 is level 11, the
        // boss. Bubbles show on levels 3 and 4 but not on level 6.
        Assert.True(form.Markers[10].IsBossPulsing);
        Assert.True(form.Markers[2].IsBubbleShown);
        Assert.True(form.Markers[3].IsBubbleShown);
        Assert.False(form.Markers[5].IsBubbleShown);

        Transform area = form.CachedTransform.FindDeep("eventTriggerCpm")!;
        Vector2 at = ScreenDriver.CentreOf(area);
        var input = Assert.IsType<Platform.Backend.ScriptedInput>(Platform.Backend.Backends.Input);
        input.PointerDown(at);
        game.Step();
        // Six moves of 20, each with its own step, make a drag of 120 to the left. The release is
        // at the last of these points, so it adds no movement of its own.
        for (int i = 1; i <= 6; i++)
        {
            input.PointerMove(at - new Vector2(20f * i, 0f));
            game.Step();
        }

        input.PointerUp(at - new Vector2(120f, 0f));
        game.RunFrames(4);
        Assert.Equal(2, form.ShownChapter);
    }

    [Fact]
    public void The_seat_of_the_current_class_is_larger_with_the_marker_and_replace_opens_the_role_shop_on_that_seat()
    {
        using var game = new TestGame();
        // Level 3 is a sniper level.
        MainForm form = MenuAt(game, 3);
        MainRoleSeat sniper = form.GetRoleSeat(ArmAimType.SniperArm)!;
        MainRoleSeat rocket = form.GetRoleSeat(ArmAimType.RocketArm)!;
        MainRoleSeat tommy = form.GetRoleSeat(ArmAimType.TommyArm)!;
        Assert.Equal(1.03f, sniper.Transform.LocalScale.X, 3);
        Assert.Equal(1f, tommy.Transform.LocalScale.X, 3);
        // From left to right the seats are tommy, sniper and rocket, at the same places although
        // the sniper seat is enlarged.
        Assert.Equal(new[] { -535f, -181f, 182f }, new[] { tommy, sniper, rocket }.Select(s => s.Transform.LocalPosition.X).ToArray());
        Assert.Equal(sniper.CurrentAnchor.Position.X, form.CurrentSeatMarker.Position.X, 2);
        Assert.NotNull(sniper.Portrait);
        Assert.Equal("0", sniper.PowerText);
        Assert.Equal(sniper.Role!.GetDRRole().GFSkinName, sniper.NameText);

        // Read before the tap, so that nothing the tap sets off can change the expected id.
        int rocketRole = rocket.Role!.GetRoleId();
        ScreenDriver.Tap(game, rocket.ReplaceButton.Transform);
        Assert.Equal(rocketRole, form.LastReplacedRoleId);
    }
}

/// <summary>The chapter map with a content copy whose map table lacks a chapter's row.</summary>
[Collection("Engine")]
public sealed class ChapterMapContentTests
{
    [Fact]
    public void A_chapter_without_a_map_row_shows_as_coming_soon_with_one_warning()
    {
        using var content = TempFolder.WithDataCopy();
        string art = System.IO.Path.Combine(RepositoryRoot.Path, "Assets", "GameProject", "ArtResource", "UI");
        foreach (string file in Directory.GetFiles(art, "*", SearchOption.AllDirectories))
        {
            // The path below the art folder is kept, so the game finds each file where it would in
            // the repository. File.Copy refuses to overwrite, so the data copy must not already
            // hold these files.
            string target = content.File(System.IO.Path.Combine("Assets", "GameProject", "ArtResource", "UI", System.IO.Path.GetRelativePath(art, file)));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        string maps = content.File("Assets/GameProject/Data/DataTables/MainMap.txt");
        // Rows begin with a tab and their id, and the second tab keeps ids such as 20 from
        // matching. ReadAllLines has read the whole file before WriteAllLines opens it, so the
        // same path can serve for both.
        File.WriteAllLines(maps, File.ReadAllLines(maps).Where(l => !l.StartsWith("\t2\t", StringComparison.Ordinal)));
        using var game = new TestGame(content.Path);
        game.StartUp();
        // Level 16 belongs to chapter 2, the chapter whose row was just removed.
        PlayerDataHelper.Instance.SetCurNearestLevel(16);
        MainForm form = ScreenDriver.Screen<MainForm>(game, EnumUIForm.MainForm);
        form.refeshCallbackAction!();
        game.RunFrames(5);

        Assert.Equal(2, form.ShownChapter);
        Assert.True(form.IsComingSoonShown);
        Assert.False(form.IsMapShown);
        // Exactly one entry may match, so a warning repeated on each redraw would fail the test.
        Assert.Single(game.LogSink.Entries, e => e.Level == Platform.Framework.Logging.LogLevel.Warning && e.Message.Contains("map table has no row 2", StringComparison.Ordinal));
        // Chapter 1 still has its row, so paging back must bring the map and its eleven markers
        // back after the coming-soon page.
        ScreenDriver.Tap(game, form, MainFormPrefab.PreviousChapterButtonName);
        game.RunFrames(3);
        Assert.True(form.IsMapShown);
        Assert.Equal(11, form.Markers.Count);
    }
}

/// <summary>The coin pool widget's stage icon.</summary>
public sealed class CoinPoolStageTests
{
    /// <summary>
    /// Four icons leave three steps between empty and full, and the cases agree with fill × 3
    /// rounded down: 0.33 gives 0.99 and icon 0, 0.34 gives 1.02 and icon 1. A fill above 1 stays
    /// on the last icon, index 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.33f, 0)]
    [InlineData(0.34f, 1)]
    [InlineData(0.67f, 2)]
    [InlineData(1f, 3)]
    [InlineData(1.5f, 3)]
    public void With_four_stage_icons_the_icon_changes_at_a_third_two_thirds_and_full(float fill, int stage) =>
        Assert.Equal(stage, MainForm.StageOf(fill, 4));
}
