using Game.Tests.Bridges;
using Game.Tests.Progress;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Screens;

/// <summary>Rewarded videos started from the screens, through the desktop stand-in: a result counts only while its screen is open.</summary>
[Collection(ProgressCollection.Name)]
public sealed class RewardedVideoScreenTests : IDisposable
{
    private readonly AdsGame m_Game = new(interactive: true);

    /// <summary>
    /// The test framework builds a new instance for each test, so every test gets its own game with
    /// ads ready.
    /// </summary>
    public RewardedVideoScreenTests() => m_Game.StartWithAdsReady();

    public void Dispose()
    {
        // The time scale is static and would carry over into the next test if it were not put
        // back.
        Time.TimeScale = 1f;
        m_Game.Dispose();
    }

    private ResultForm OpenWonResult()
    {
        GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, true, false);
        Assert.True(m_Game.Until(() => GameController.UI.GetUIForm(EnumUIForm.ResultForm) is ResultForm, 60));
        m_Game.Frames(2);
        var result = (ResultForm)GameController.UI.GetUIForm(EnumUIForm.ResultForm)!;
        Platform.Engine.Vector2 at = ScreenDriver.CentreOf(result.CachedTransform.FindDeep(ResultFormPrefab.VideoClaimButtonName)!);
        var input = (Platform.Backend.ScriptedInput)Platform.Backend.Backends.Input;
        input.PointerDown(at);
        m_Game.Frame();
        input.PointerUp(at);
        m_Game.Frame();
        Assert.NotNull(m_Game.StandIn.Screen);
        return result;
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_the_doubled_claim()
    {
        OpenWonResult();
        m_Game.Seconds(5.3f);
        m_Game.Frames(3);
        Assert.Contains("AddDollars", m_Game.EventNames());
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.ResultForm));
    }

    [Fact]
    public void A_video_that_ends_after_its_screen_closed_grants_nothing()
    {
        ResultForm result = OpenWonResult();
        // Closed while the video still plays; the waits after it match the paying test, so only
        // the closed form makes the difference.
        GameController.UI.CloseUIForm(result);
        m_Game.Seconds(5.3f);
        m_Game.Frames(3);
        Assert.DoesNotContain("AddDollars", m_Game.EventNames());
    }
}
