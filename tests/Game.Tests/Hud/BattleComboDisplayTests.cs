/*
 * Tests how the battle display turns hide, tip and combo signals into cover buttons, side notices
 * and the combo bar. The constructor builds and opens a display with a replaced scene source and
 * no running game, and xUnit makes a new instance for each test, so no test sees another's state.
 * Tests either call the handlers directly or fire game events and step a frame before looking.
 */
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Hud;

public sealed class BattleComboDisplayTests : HudWorld
{
    private readonly BattleComboDisplay m_Display;
    /// <summary>
    /// The display reads this through a delegate, so areas added after the display was opened are
    /// still seen.
    /// </summary>
    private readonly SceneOracle m_Scene = new();

    public BattleComboDisplayTests()
    {
        var container = new GameObject("BattleCombo");
        RectTransform rect = container.AddComponent<RectTransform>();
        m_Display = BattleComboDisplay.Build(rect);
        m_Display.SceneIndex = () => m_Scene;
        m_Display.RunningGame = () => null;
        m_Display.Open();
    }

    /// <summary>
    /// Only the number of hide points matters to the button rule, so they are bare objects carrying
    /// the component.
    /// </summary>
    private void AddArea(int hidePoints)
    {
        var area = new SceneDistrictOracle();
        for (int i = 0; i < hidePoints; i++) area._GamerConcealLocationList.Add(new GameObject("Hide" + i).AddComponent<GamerConcealLocation>());
        m_Scene.GetSceneDistrictOracleList().Add(area);
    }

    /// <summary>
    /// One hide point shows neither button, whichever side is named; with two or three, only the
    /// button on the named side appears.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, false, false, true)]
    public void A_cover_button_shows_only_in_an_area_with_several_hide_points_on_the_named_side(int hidePoints, bool isLeft, bool left, bool right)
    {
        AddArea(hidePoints);
        m_Display.OnPlayerHide(isLeft);
        Assert.Equal(left, m_Display.Layout.LeftTransposal_Btn!.ActiveSelf);
        Assert.Equal(right, m_Display.Layout.RighTtransposal_Btn!.ActiveSelf);
    }

    [Fact]
    public void Events_reach_the_notices_and_the_combo_bar_until_the_display_closes()
    {
        Step();
        // A true first argument raises the right notice and a false one the left.
        GameController.Event.Fire(this, BattleViewChangeHideTipEventArgs.Create(true, false));
        GameController.Event.Fire(this, BattleViewComboEventArgs.Create(false, 4, 2f));
        Step();
        Assert.True(m_Display.RightNotice.IsShowing);
        Assert.False(m_Display.LeftNotice.IsShowing);
        Assert.True(m_Display.Layout.ComboKill_Obj!.ActiveSelf);
        Assert.Equal("x4", m_Display.Layout.ComboKillCount_Txt!.Content);

        m_Display.Close();
        Assert.False(m_Display.RightNotice.IsShowing);
        // The left notice has not been raised in this test, so if it showed now, the closed
        // display would still be listening.
        GameController.Event.Fire(this, BattleViewChangeHideTipEventArgs.Create(false, false));
        Step();
        Assert.False(m_Display.LeftNotice.IsShowing);
    }

    [Fact]
    public void A_click_refused_by_the_player_controller_leaves_the_notices_alone()
    {
        m_Display.OnChangeHideTip(false, false);
        m_Display.Layout.LeftTransposal_Event!.mPointerClickAction!(new PointerEventData(null));
        Assert.True(m_Display.LeftNotice.IsShowing);
    }
}
