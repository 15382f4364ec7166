using Platform.Engine;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class TextTests : UITestBase
{
    /// <summary>
    /// Known tags vanish from the shown text whatever their case. A "&lt;" that starts no known tag
    /// stays, and with rich text off everything stays.
    /// </summary>
    [Theory]
    [InlineData("123", true, "123")]
    [InlineData("<color=#ff0000>12</color>3", true, "123")]
    [InlineData("<color=white>{0}</color>", true, "{0}")]
    [InlineData("<COLOR=#00ff00AA>a</COLOR><b>b</b><i>c</i><size=40>d</size>", true, "abcd")]
    [InlineData("a <3 b", true, "a <3 b")]
    [InlineData("<unknown>x", true, "<unknown>x")]
    [InlineData("<color=#ff0000>12</color>", false, "<color=#ff0000>12</color>")]
    public void Preferred_width_measures_the_shown_characters_only(string content, bool richText, string shown)
    {
        Canvas canvas = CreateCanvas();
        Text text = CreateRect("t", canvas.Transform, new Vector2(100f, 40f)).GameObject.AddComponent<Text>();
        text.FontSize = 30;
        text.SupportRichText = richText;
        text.Content = content;

        Assert.Equal(shown, text.ShownText);
        // The whole string is measured at size 30 in the normal style, so the size and bold tags
        // in the fourth case leave the preferred width unchanged.
        float expected = ApproximateFontMetrics.Instance.MeasureWidth(null, 30, FontStyle.Normal, shown);
        Assert.Equal(expected, text.PreferredWidth, 3);
    }

    [Fact]
    public void Colour_tags_make_coloured_runs_that_keep_the_text_alpha()
    {
        Canvas canvas = CreateCanvas();
        Text text = CreateRect("t", canvas.Transform, new Vector2(400f, 40f)).GameObject.AddComponent<Text>();
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        text.Content = "Pass <color=#00ff00>12</color> levels";

        IReadOnlyList<TextRun> runs = text.Runs;
        Assert.Equal(new[] { "Pass ", "12", " levels" }, runs.Select(r => r.Text).ToArray());
        // A six-digit tag replaces only red, green and blue, and the alpha of 0.5 comes from
        // text.Color. The run after the closing tag returns to the base colour.
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), runs[1].Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), runs[2].Color);
        Assert.Equal(runs[0].Position.X + runs[0].Width, runs[1].Position.X, 3);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_truncates_lines_that_do_not_fit()
    {
        Canvas canvas = CreateCanvas();
        // Ten 10-pixel characters fit a line; lines are 24 pixels apart.
        Text text = CreateRect("t", canvas.Transform, new Vector2(100f, 50f)).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "aaaa bbbb cccc dddd";
        Assert.Equal(2, text.LineCount);
        // "aaaa bbbb" is 9 characters or 90 pixels, and the next word would make it 140. The space
        // at the break belongs to neither run.
        Assert.Equal(new[] { "aaaa bbbb", "cccc dddd" }, text.Runs.Select(r => r.Text).ToArray());
        Assert.Equal(2 * 24f, text.PreferredHeight, 3);

        text.Content = "aaaa bbbb cccc dddd eeee";
        Assert.Equal(3, text.LineCount);
        // Three lines need 72 pixels and the box has 50, so the last line gets no run. LineCount
        // still counts it.
        Assert.Equal(2, text.Runs.Count);
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, text.Runs.Count);

        // Without wrapping all 24 characters stay on one line, though 240 pixels are far wider
        // than the box.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, text.LineCount);
    }

    /// <summary>Real fonts add letter spacing between glyphs and a bold face's extra once per measured piece.</summary>
    private sealed class SpacedBoldMetrics : IFontMetrics
    {
        /// <summary>
        /// Measuring piece by piece gives more than measuring the whole: "15" is 40 + 1 + 1.7 =
        /// 42.7 wide, but its two digits measured alone add up to 43.4. Wrapping that sums single
        /// characters would break a line that fits.
        /// </summary>
        public float MeasureWidth(string? fontName, int fontSize, FontStyle style, ReadOnlySpan<char> text) =>
            text.Length == 0 ? 0f : text.Length * 20f + (text.Length - 1) * 1f + (style == FontStyle.Bold ? 1.7f : 0f);

        public float LineHeight(string? fontName, int fontSize) => fontSize * 1.15f;
    }

    [Theory]
    [InlineData("1.0K")]
    [InlineData("15")]
    [InlineData("999")]
    public void A_bold_number_in_a_box_of_its_preferred_width_stays_on_one_line(string number)
    {
        UISystem.FontMetrics = new SpacedBoldMetrics();
        Canvas canvas = CreateCanvas();
        Text text = CreateRect("t", canvas.Transform, new Vector2(60f, 60f)).GameObject.AddComponent<Text>();
        text.FontSize = 40;
        text.FontStyle = FontStyle.Bold;
        text.Content = number;
        ((RectTransform)text.Transform).SizeDelta = new Vector2(text.PreferredWidth, 60f);

        Assert.Equal(1, text.LineCount);
        // Joining the runs shows that no character was lost or cut off, which the line count alone
        // would not reveal.
        Assert.Equal(number, string.Concat(text.Runs.Select(r => r.Text)));
    }

    /// <summary>
    /// "abcd" is 40 x 24 in a box from -50 to 50 and -25 to 25, and the position is the left end
    /// and top of the line. Lower right gives 50 - 40 = 10 and -25 + 24 = -1.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50f, 25f)]
    [InlineData(TextAnchor.MiddleCenter, -20f, 12f)]
    [InlineData(TextAnchor.LowerRight, 10f, -1f)]
    public void Alignment_places_the_line_in_the_rectangle(TextAnchor alignment, float x, float top)
    {
        Canvas canvas = CreateCanvas();
        Text text = CreateRect("t", canvas.Transform, new Vector2(100f, 50f)).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Alignment = alignment;
        text.Content = "abcd";
        Assert.Equal(x, text.Runs[0].Position.X, 3);
        Assert.Equal(top, text.Runs[0].Position.Y, 3);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        Canvas canvas = CreateCanvas();
        Text text = CreateRect("t", canvas.Transform, new Vector2(100f, 30f)).GameObject.AddComponent<Text>();
        // Keeps the text on one line. The width still limits the best fit: size 21 would need 105
        // pixels, although a line of height 30 would allow size 25.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 8;
        text.ResizeTextMaxSize = 40;
        text.Content = "abcdefghij";
        // Ten characters at half the size each must fit 100 pixels: size 20; one line of 24 fits 30.
        Assert.Equal(20, text.ShownFontSize);
    }

    [Fact]
    public void Render_list_gives_text_runs_in_screen_pixels_with_group_alpha()
    {
        Canvas canvas = CreateCanvas();
        canvas.ScaleFactor = 2f;
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Text text = CreateRect("t", canvas.Transform, new Vector2(100f, 50f)).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "ab";
        text.GameObject.AddComponent<Outline>();
        Update();

        UIRenderList list = UISystem.BuildRenderList();
        // Four outline copies, then the text.
        Assert.Equal(5, list.Items.Count);
        Assert.True(list.Items[0].IsEffect);
        UIDrawItem main = list.Items[4];
        Assert.Equal(UIDrawKind.Text, main.Kind);
        // TextRunStart is an index into the run list shared by all items, not a position within
        // this item.
        UIScreenTextRun run = list.TextRuns[main.TextRunStart];
        Assert.Equal(40f, run.FontSize, 3);
        // Scale 2 makes the box 200 x 100 pixels around the screen centre, so its upper-left
        // corner lies 100 left of and 50 above (540, 960). The font size doubles as well.
        Assert.Equal(540f - 100f, run.Position.X, 3);
        Assert.Equal(960f + 50f, run.Position.Y, 3);
        Assert.Equal(0.5f, run.Color.A, 3);
    }
}
