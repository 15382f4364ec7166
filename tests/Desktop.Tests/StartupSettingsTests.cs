/*
 * Checks two things settled at start-up: the window title read from build information, and the
 * interface font. The font is followed from the choice of a file, through injected lookups, to an
 * atlas prepared in memory. Unusable input must give a default title or null rather than an
 * exception.
 */
using Desktop.Hosting;
using Desktop.Interface;

namespace Desktop.Tests;

public class StartupSettingsTests
{
    /// <summary>
    /// Each field falls back on its own: text that is not a JSON object, or a ProductName that is
    /// not a string, gives the default name, and a version is added after a space only when
    /// present.
    /// </summary>
    [Theory]
    [InlineData(null, "Cover Shooter")]
    [InlineData("", "Cover Shooter")]
    [InlineData("not json", "Cover Shooter")]
    [InlineData("[1, 2]", "Cover Shooter")]
    [InlineData("{\"GameVersion\": \"1.0.0\"}", "Cover Shooter 1.0.0")]
    [InlineData("{\"ProductName\": \"Sniper Day\", \"GameVersion\": \"2.1\"}", "Sniper Day 2.1")]
    [InlineData("{\"ProductName\": 5}", "Cover Shooter")]
    public void TheWindowTitleComesFromTheBuildInformation(string? json, string expected) =>
        Assert.Equal(expected, BuildTitle.FromJson(json));

    [Fact]
    public void TheFontSettingWinsOverFontconfigAndAMissingFileFallsBack()
    {
        // GetTempFileName creates an empty file, so the search can only be judging existence, not
        // whether the file is a font.
        string font = Path.GetTempFileName();
        try
        {
            // Both sources offer a path here; the lambda answers only for the font variable,
            // proving which name is asked for.
            string? fromSetting = FontLibrary.FindFontFile(n => n == FontLibrary.FontVariable ? font : null, () => "/nowhere/x.ttf");
            Assert.Equal(font, fromSetting);

            string? fromFontconfig = FontLibrary.FindFontFile(_ => "/nowhere/missing.ttf", () => font);
            Assert.Equal(font, fromFontconfig);

            Assert.Null(FontLibrary.FindFontFile(_ => null, () => null));
            Assert.Null(FontLibrary.FindFontFile(_ => null, () => "/nowhere/x.ttf"));
        }
        finally
        {
            File.Delete(font);
        }
    }

    [Fact]
    public void TheFontAtlasIsMadeWithoutAWindowAndAnUnusableFileGivesNone()
    {
        // The setting is left out, so this depends on the machine's real fontconfig.
        string? font = FontLibrary.FindFontFile(_ => null, FontLibrary.AskFontconfig);
        Assert.True(font is not null, "no system font (install fontconfig and fonts-dejavu-core, as .ci/run does)");

        FontAtlasBuild? build = FontLibrary.Prepare(font);
        Assert.NotNull(build);
        try
        {
            Raylib_cs.Font glyphs = build.Glyphs;
            Assert.True(glyphs.GlyphCount > 150);
            Assert.Equal(0u, glyphs.Texture.Id); // nothing uploaded yet
            Raylib_cs.Rectangle white = build.Layout.White;
            Assert.InRange(white.Y, 48, build.Image.Height - white.Height); // below the glyphs, inside the image
            // The white area must be opaque in the image itself, since no texture exists to sample
            // yet.
            Assert.Equal(255, Raylib_cs.Raylib.GetImageColor(build.Image, (int)white.X, (int)white.Y).A);
        }
        finally
        {
            build.Discard();
        }

        // This file exists but has no bytes, so it gets past an existence check and must fail as a
        // font.
        string empty = Path.GetTempFileName();
        try
        {
            Assert.Null(FontLibrary.Prepare(empty));
            Assert.Null(FontLibrary.Prepare("/nowhere/missing.ttf"));
            Assert.Null(FontLibrary.Prepare(null));
        }
        finally
        {
            File.Delete(empty);
        }
    }
}
