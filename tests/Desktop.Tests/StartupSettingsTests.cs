using Desktop.Hosting;
using Desktop.Interface;

namespace Desktop.Tests;

public class StartupSettingsTests
{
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
        string font = Path.GetTempFileName();
        try
        {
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
}
