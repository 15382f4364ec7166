/*
 * Checks the path from a check-version reply to the values the game reads.
 * RemoteConfigDocument.Parse turns text into a document or an error, BuiltinData.ServerData holds
 * the document, and SDKHelper.GetConfig and the DataServerControll getters look values up in it.
 * Tests of the lookups use Booted, which puts their own document in place once the start-up reply
 * is dealt with. Tests of the reply itself change a copied data folder before the game starts, or
 * use an ad library that fails.
 */
using Game.Tests.Progress;
using Game.Tests.Startup;
using Korvane;
using Platform.Framework.Logging;

namespace Game.Tests.Bridges;

/// <summary>The remote-configuration document, its lookup and the typed getters, and the check-version reply that brings it.</summary>
[Collection(ProgressCollection.Name)]
public sealed class RemoteConfigTests
{
    /// <summary>
    /// The rows of Lookups spell this key out, with and without a country prefix, so they must
    /// change with it.
    /// </summary>
    private const string Key = "ads_open_banner";

    /// <summary>
    /// A null document stands for no reply at all and "{}" for an empty one. A number comes back as
    /// its text, and an empty string counts as a value, so it is returned instead of the default.
    /// </summary>
    public static TheoryData<string?, string, string> Lookups => new()
    {
        { null, "US", "dflt" },
        { "{}", "US", "dflt" },
        { """{"US|ads_open_banner":"7","ads_open_banner":"3"}""", "US", "7" },
        { """{"US|ads_open_banner":"7","ads_open_banner":"3"}""", "FR", "3" },
        { """{"ads_open_banner":4.5}""", "US", "4.5" },
        { """{"ads_open_banner":""}""", "US", "" },
        // A member of the wrong kind counts as absent: the plain key, then the default, answers.
        { """{"US|ads_open_banner":true,"ads_open_banner":"3"}""", "US", "3" },
        { """{"ads_open_banner":{"a":1}}""", "US", "dflt" },
        { """{"ads_open_banner":null}""", "US", "dflt" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_lookup_prefers_the_country_entry_then_the_plain_entry_then_the_default(string? document, string country, string expected)
    {
        using var game = Booted(country, document);

        Assert.Equal(expected, SDKHelper.GetConfig(Key, "dflt"));
    }

    [Fact]
    public void Typed_getters_parse_their_values_and_fall_back_to_the_default_with_one_warning()
    {
        using var game = Booted("US", """
            {"rv_ads_dint_dcount":"abc","ratelevel_dcontrol":12,"ads_open_banner":"2.5","remote_dMAXRV_dcount_dmax_dgf":"NaN",
             "blood_dcontrol":"0","sound_dcontrol":"2","Is_TOPON_FRIST":"1","rv_ads_dopenlevel_dinterstitial":"1.5",
             "rv_ads_dinterstitial_defaultGF_dtimeGF":""}
            """);
        DataServerControll remote = DataServerControll.Instance;

        Assert.Equal(50, remote.GetAdsIntCountRemoteConfig());
        // Read a second time on purpose: the last assertion expects a single warning for both
        // reads.
        Assert.Equal(50, remote.GetAdsIntCountRemoteConfig());
        Assert.Equal(12, remote.GetShowRateLevelRemoteConfig());
        Assert.Equal(2.5f, remote.GetOpenBannerLv());
        // .NET parses "NaN" as a valid float, so a failed parse is not enough to catch it. As a
        // cap it would be useless, because comparisons such as less-than with NaN are false.
        Assert.Equal(50f, remote.GetMaxRvTimesRemoteConfig());
        // For this switch "0" reads as true, unlike Is_TOPON_FRIST below, where "1" does. The
        // sound switch gives false for "2", as it does without a document.
        Assert.True(remote.GetIsOpenBloodRemoteConfig());
        Assert.False(remote.GetIsOpenSoundRemoteConfig());
        Assert.True(remote.GetIsTopOnFrist());
        Assert.Equal(2, remote.GetOpenInterstitialRemoteConfig());
        Assert.Equal(10, remote.GetInterstitialDefaultTimeRemoteConfig());
        // This key is missing from the document, so the default answers.
        Assert.Equal("3:2", remote.GetUseWeaponIntervalNewRemoteConfig());
        Assert.Single(game.Log.Entries, e => e.Message.Contains("'rv_ads_dint_dcount' = 'abc' is not an integer; the default 50 is used", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_document_every_getter_answers_its_default()
    {
        using var game = Booted("US", null);
        DataServerControll remote = DataServerControll.Instance;

        Assert.Equal((50, 8, 2f, false, false, "3:2", 1), (remote.GetAdsIntCountRemoteConfig(), remote.GetShowRateLevelRemoteConfig(),
            remote.GetOpenBannerLv(), remote.GetIsOpenBloodRemoteConfig(), remote.GetIsOpenSoundRemoteConfig(),
            remote.GetUseWeaponIntervalNewRemoteConfig(), remote.GetAdsIntShowPathRemoteConfig()));
        Assert.Equal("3:1", remote.GetInterstitialIntervalRemoteConfig());
        // The default spread depends on progress: "3:1" before this call, "1:1" at level 5.
        PlayerDataHelper.Instance.SetCurNearestLevel(5);
        Assert.Equal("1:1", remote.GetInterstitialIntervalRemoteConfig());
    }

    [Theory]
    [InlineData("{ not json", "is not valid JSON")]
    [InlineData("[1, 2]", "is JSON but not an object (Array)")]
    [InlineData("", "the reply is empty")]
    public void A_reply_that_is_no_document_is_reported_with_its_cause(string text, string cause)
    {
        // Parse answers null with a cause instead of throwing. "[1, 2]" is valid JSON but is
        // refused too, because a lookup needs named members.
        Assert.Null(RemoteConfigDocument.Parse(text, out string? error, out _));
        Assert.Contains(cause, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_reply_reaches_the_game_and_a_reply_of_the_wrong_shape_leaves_it_in_place()
    {
        using var content = TempFolder.WithDataCopy();
        string reply = content.File("Assets/GameProject/Data/Remote/CheckVersion.json");
        // One usable member and two of the wrong kind, to show that the bad ones are reported
        // without costing the good one.
        File.WriteAllText(reply, """{"sound_dcontrol":"0","blood_dcontrol":false,"ads_open_banner":[2]}""");
        using var game = new AdsGame(contentRoot: content.Path);
        game.Game.RunToMainMenu();
        Assert.True(game.Until(() => game.Game.Procedure<ProcedurePreload>().CheckVersionComplete));

        Assert.True(DataServerControll.Instance.GetIsOpenSoundRemoteConfig());
        Assert.True(game.Log.Contains(LogLevel.Warning, "neither a string nor a number, which are ignored: blood_dcontrol (False), ads_open_banner (Array)"));
        // The remote sound switch reaches the sound helper: game sounds are silent, UI sounds are not.
        Assert.Null(GameController.Sound.PlaySound(EnumSound.fire));
        Assert.NotNull(GameController.Sound.PlayUISound(EnumUISound.ActorUnlock));
        // The reply names no caps, so the defaults of 50 are what the ad library is handed.
        Assert.Equal((50f, 50f, false), game.StandIn.SyncedServerData);
    }

    [Fact]
    public void A_check_version_address_that_points_nowhere_is_logged_with_its_cause()
    {
        using var content = TempFolder.WithDataCopy();
        // Deletes from the temporary copy, so the data shared with other tests stays whole.
        File.Delete(content.File("Assets/GameProject/Data/Remote/CheckVersion.json"));
        using var game = new AdsGame(contentRoot: content.Path);
        game.Game.RunToMainMenu();
        // A failed request must count as complete too, or this wait would run out.
        Assert.True(game.Until(() => game.Game.Procedure<ProcedurePreload>().CheckVersionComplete));

        Assert.Null(GameController.BuiltinData.ServerData);
        Assert.True(game.Log.Contains(LogLevel.Warning, "Check version request to '"));
        Assert.True(game.Log.Contains(LogLevel.Warning, "CheckVersion.json' failed: "));
        // With no document the sound switch keeps its default of false, so the game sound plays.
        Assert.NotNull(GameController.Sound.PlaySound(EnumSound.fire));
    }

    [Fact]
    public void Any_failure_while_a_reply_is_handled_is_logged_and_the_reply_still_counts_as_complete()
    {
        using var game = new AdsGame(noAds: true);
        // Put in place after the game is built and before it runs, so that it is the current
        // library when the reply is handled.
        AdsLibrary.Use(new FailingSyncLibrary());
        game.Game.RunToMainMenu();

        Assert.True(game.Until(() => game.Game.Procedure<ProcedurePreload>().CheckVersionComplete));
        Assert.True(game.Log.Contains(LogLevel.Warning, "Check version reply can not be read: System.ArithmeticException: the library fell over"));
        // The document is still there after the failure, so an error while handing over the caps
        // does not cost the game its remote values.
        Assert.NotNull(GameController.BuiltinData.ServerData);
    }

    [Fact]
    public void Build_information_with_a_value_of_the_wrong_type_is_reported_as_such()
    {
        using var content = TempFolder.WithDataCopy();
        // Both values are valid JSON, but "one" does not fit the internal version. The log must
        // name the type as the cause and not blame the syntax, which the two assertions below tell
        // apart.
        File.WriteAllText(content.File(GameBootstrap.BuildInfoAsset), """{"GameVersion":"1.0.0","InternalGameVersion":"one"}""");
        using var game = new AdsGame(contentRoot: content.Path);
        game.Game.RunToMainMenu();

        Assert.True(game.Log.Contains(LogLevel.Error, "has a value of the wrong type"));
        Assert.False(game.Log.Contains(LogLevel.Error, "is not valid JSON"));
    }

    /// <summary>
    /// The text is split at semicolons and the http and https entries are kept in their order: of
    /// the three in the second row only the last remains. Empty text gives an empty array, not one
    /// empty link.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a;http://example.com/b", new[] { "https://example.com/a", "http://example.com/b" })]
    [InlineData("file:///etc/passwd; javascript:alert(1) ;https://ok.example", new[] { "https://ok.example" })]
    [InlineData("", new string[0])]
    public void Only_http_and_https_cross_promotion_links_are_offered(string joined, string[] expected)
    {
        Assert.Equal(expected, DataServerControll.WebLinks(joined));
    }

    private static AdsGame Booted(string country, string? document)
    {
        var game = new AdsGame(countryCode: country);
        game.Game.RunToMainMenu();
        Assert.True(game.Until(() => game.Game.Procedure<ProcedurePreload>().CheckVersionComplete));
        // Assigned only after the start-up reply has completed, which would otherwise overwrite
        // it. A null document clears what that reply left. The caller owns the returned game and
        // disposes it.
        GameController.BuiltinData.ServerData = document is null ? null : RemoteConfigDocument.Parse(document, out _, out _);
        return game;
    }
}
