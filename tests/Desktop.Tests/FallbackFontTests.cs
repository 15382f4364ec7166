/*
 * Checks how a text mixing Latin and Chinese gets its glyphs from two font files. GlyphSources
 * splits the code points between the main face and a fallback found through a delegate, and
 * FontAtlasBuild draws both lists into one atlas. MainFont and FallbackFont ask the machine's
 * fontconfig, so tests that call them fail with an install hint where the fonts are missing. The
 * other checks cover the search order for the fallback file and character maps that cannot be
 * read.
 */
using Desktop.Interface;
using Platform.Framework.Logging;
using Raylib_cs;

namespace Desktop.Tests;

public class FallbackFontTests
{
    private const string Mixed = "GM_在线宝箱 Level 最大关卡";

    /// <summary>
    /// The settings lookup returns null for every name, so a font variable set on the machine
    /// cannot change which file is tested.
    /// </summary>
    private static string MainFont()
    {
        string? font = FontLibrary.FindFontFile(_ => null, FontLibrary.AskFontconfig);
        Assert.True(font is not null, "no system font (install fontconfig and fonts-dejavu-core, as .ci/run does)");
        return font;
    }

    private static string FallbackFont()
    {
        string? font = FontLibrary.FindFallbackFontFile(_ => null, FontLibrary.AskFontconfigFallback);
        Assert.True(font is not null, "no Chinese TrueType font (install fonts-droid-fallback, as .ci/run does)");
        return font;
    }

    /// <summary>
    /// Goes by runes, not chars, so a surrogate pair would count as one code point. Sorting and
    /// removing repeats lets the result be compared in order with what Split returns.
    /// </summary>
    private static int[] Codepoints(string text) =>
        text.EnumerateRunes().Select(r => r.Value).Distinct().Order().ToArray();

    [Fact]
    public void AMixedTextTakesEachGlyphFromTheFaceThatHasIt()
    {
        var sources = new GlyphSources(new FontFace(MainFont()), FallbackFont);
        int[] all = Codepoints(Mixed);
        (int[] main, int[] fallback) = sources.Split(all);

        // Mixed holds only ASCII and characters from U+4E00 up, so these two filters together
        // cover every code point in it.
        Assert.Equal(all.Where(c => c < 128), main);
        Assert.Equal(all.Where(c => c >= 0x4E00), fallback);
        Assert.All(fallback, c => Assert.False(sources.Main.Has(c)));
        Assert.All(all, c => Assert.True(sources.Main.Has(c) || sources.Fallback!.Has(c)));

        // The one atlas holds every code point once, each drawn as its own face draws it alone.
        FontAtlasBuild? both = FontAtlasBuild.Make(sources.Main, main, sources.Fallback, fallback, 48, new UiAtlas());
        // The single-face atlases use the same size, 48, and serve as the reference for advance
        // and picture size below.
        FontAtlasBuild? mainOnly = FontAtlasBuild.Make(sources.Main, main, null, Array.Empty<int>(), 48, new UiAtlas());
        FontAtlasBuild? fallbackOnly = FontAtlasBuild.Make(sources.Fallback!, fallback, null, Array.Empty<int>(), 48, new UiAtlas());
        Assert.NotNull(both);
        Assert.NotNull(mainOnly);
        Assert.NotNull(fallbackOnly);
        try
        {
            Assert.Equal(all.Length, both.Glyphs.GlyphCount);
            foreach (int c in all)
            {
                GlyphInfo glyph = GlyphOf(both.Glyphs, c);
                GlyphInfo alone = GlyphOf(main.Contains(c) ? mainOnly.Glyphs : fallbackOnly.Glyphs, c);
                Assert.Equal(alone.AdvanceX, glyph.AdvanceX);
                Assert.Equal((alone.Image.Width, alone.Image.Height), (glyph.Image.Width, glyph.Image.Height));
                // A space has an advance but may have no picture, so it is left out.
                if (c != ' ') Assert.True(glyph.Image.Width > 0, $"no picture for U+{c:X4}");
            }
        }
        finally
        {
            both.Discard();
            mainOnly.Discard();
            fallbackOnly.Discard();
        }
    }

    [Fact]
    public void WithoutAFallbackFontTheGlyphsStayWithTheMainFaceAndOneWarningIsLogged()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // Three ways to have no fallback: nothing found, a path to a missing file, and a
            // search that throws. Each must end the same way, with no exception reaching the
            // caller.
            foreach (Func<string?> find in new Func<string?>[] { () => null, () => "/nowhere/missing.ttf", () => throw new IOException("fontconfig broke") })
            {
                log.Clear();
                var sources = new GlyphSources(new FontFace(MainFont()), find);
                int[] all = Codepoints(Mixed);
                (int[] main, int[] fallback) = sources.Split(all);
                Assert.Equal(all, main);
                Assert.Empty(fallback);
                // A second split with other characters must not warn again: the single entry
                // asserted below covers both calls.
                sources.Split(Codepoints("评分"));
                Assert.Null(sources.Fallback);
                Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("fallback", StringComparison.OrdinalIgnoreCase));

                FontAtlasBuild? build = FontAtlasBuild.Make(sources.Main, main, sources.Fallback, fallback, 48, new UiAtlas());
                Assert.NotNull(build);
                build.Discard();
            }
        }
        finally
        {
            // Log is static, so a sink left behind would go on receiving messages from later
            // tests.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void TheFallbackSettingWinsAndAMissingFileFallsBackToFontconfig()
    {
        string fallback = FallbackFont();
        Assert.EndsWith(".ttf", fallback);
        // In turn: the setting is enough when fontconfig finds nothing, a setting naming a missing
        // file gives way to fontconfig, and a missing file from fontconfig yields null.
        Assert.Equal(fallback, FontLibrary.FindFallbackFontFile(n => n == FontLibrary.FallbackFontVariable ? fallback : null, () => null));
        Assert.Equal(fallback, FontLibrary.FindFallbackFontFile(_ => "/nowhere/missing.ttf", () => fallback));
        Assert.Null(FontLibrary.FindFallbackFontFile(_ => null, () => "/nowhere/x.ttf"));
    }

    /// <summary>
    /// An empty array and two that break off early must give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0x7F, 0, 0, 0 })]
    public void ACharacterMapThatCanNotBeReadGivesNoCoverage(byte[] data) => Assert.Null(FontCoverage.Read(data));

    private static GlyphInfo GlyphOf(Font font, int codepoint)
    {
        // Raylib hands back a substitute glyph for a code point the font lacks, so the value is
        // compared to catch that.
        GlyphInfo glyph = Raylib.GetGlyphInfo(font, codepoint);
        Assert.True(glyph.Value == codepoint, $"U+{codepoint:X4} is not in the atlas");
        return glyph;
    }
}
