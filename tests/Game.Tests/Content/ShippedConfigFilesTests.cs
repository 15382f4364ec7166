/*
 * Checks three shipped files as plain text and JSON, without running the game's own loaders. Paths
 * start at the root that ShippedTables.FindRepositoryRoot finds by climbing from the test output
 * folder. The build information names the version-check reply by a relative path, and the last
 * test pins that reply key by key.
 */
using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>The global configuration, build information and the offline remote-configuration reply.</summary>
public class ShippedConfigFilesTests
{
    /// <summary>
    /// The search runs once, when the class is first used; if it finds no root, every test here
    /// fails.
    /// </summary>
    private static readonly string s_Root = ShippedTables.FindRepositoryRoot();

    [Fact]
    public void GlobalConfigHasEveryAdKeyAndNoSecret()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in File.ReadAllLines(Path.Combine(s_Root, "Assets/GameProject/Data/Configs/GlobalConfig.txt")))
        {
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            // Cell 1 holds the key and cell 3 the value, so a line with fewer than four cells
            // would break the lookup below.
            string[] cells = line.Split('\t');
            Assert.True(cells.Length >= 4, $"'{line}' needs four tab-separated cells");
            Assert.True(values.TryAdd(cells[1], cells[3]), $"{cells[1]} appears twice");
        }

        // The indexer throws for an absent key, so each row must exist as well as hold a value.
        foreach (string suffix in new[] { "APPKEY", "VEDIO", "INTER", "BANNER", "NATIVE" })
        {
            Assert.False(string.IsNullOrWhiteSpace(values["And_" + suffix]), $"And_{suffix} has no value");
        }

        Assert.Equal(string.Empty, values["And_SECRET"]);
    }

    [Fact]
    public void BuildInfoPointsTheVersionCheckAtAShippedFile()
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_Root, "Assets/GameProject/Data/BuildInfo.json")));
        JsonElement info = document.RootElement;

        Assert.False(string.IsNullOrEmpty(info.GetProperty("GameVersion").GetString()));
        Assert.True(info.GetProperty("InternalGameVersion").GetInt32() > 0);
        foreach (string name in new[] { "WindowsAppUrl", "MacOSAppUrl", "IOSAppUrl", "AndroidAppUrl" })
        {
            Assert.Equal(JsonValueKind.String, info.GetProperty(name).ValueKind);
        }

        // The setting is a format string filled with two sample values. What stands before the
        // question mark must be a path relative to the repository root.
        string url = string.Format(info.GetProperty("CheckVersionUrl").GetString()!, "1234567", "1.0.0");
        string file = url.Split('?')[0];
        Assert.True(File.Exists(Path.Combine(s_Root, file)), $"{file} is not shipped");
    }

    [Fact]
    public void RemoteReplyHoldsEveryKeyAsTextAtItsDefault()
    {
        var expected = new Dictionary<string, string>
        {
            ["rv_ads_dint_dcount"] = "50", ["usetrial_GweaponF_dinterval_dnew"] = "3:2",
            ["rv_ads_dopenlevel_dinterstitial"] = "2", ["rv_ads_dinterstitial_GtimeF"] = "2:10,5:10,7:10",
            ["rv_ads_dinterstitial_defaultGF_dtimeGF"] = "10", ["Is_TOPON_FRIST"] = "0",
            ["rv_ads_dshow_dbattle_dint_dpath"] = "1", ["blood_dcontrol"] = "1", ["sound_dcontrol"] = "1",
            // The banner level has a country entry, so the country lookup runs; the default country gets the default.
            ["ratelevel_dcontrol"] = "8", ["ads_open_banner"] = "3", ["US|ads_open_banner"] = "2", ["remote_dMAXRV_dcount_dmax_dgf"] = "50",
            ["remote_dMAXINT_dcount_dmax_dgf"] = "50", ["Ads_RV_MAX_Times"] = "3:1", ["Ads_INT_MAX_Times"] = "3:1",
            ["Cross_H5Urls"] = "", ["Cross_AppUrls"] = "", ["level_dhp"] = "1:1", ["level_dattack"] = "1:0.5",
            ["level_denemy_dmin"] = "1:4", ["level_denemy_dmax"] = "1:4",
        };

        using JsonDocument document = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(s_Root, "Assets/GameProject/Data/Remote/CheckVersion.json")));
        // GetString throws on a JSON number or boolean, so values must be quoted: "50", not 50. A
        // JSON null becomes a marker that matches no expected value, and a repeated key makes
        // ToDictionary throw.
        var actual = document.RootElement.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.GetString() ?? "(null)");

        // Both sides are sorted because member order does not matter; a missing, extra or changed
        // key fails.
        Assert.Equal(expected.OrderBy(pair => pair.Key), actual.OrderBy(pair => pair.Key));

        // Its default depends on the player's progress, so a fixed value here would override that rule.
        Assert.DoesNotContain("rv_ads_dint_dinterval", actual.Keys);
    }
}
