/*
 * Forwards the battle form's combo hooks to one BattleComboDisplay, which OnInitCombo creates;
 * until then the other hooks do nothing.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>The battle display's cover-change buttons and notices, head-kill banner and combo bar.</summary>
public sealed partial class BattleForm
{
    private BattleComboDisplay? m_ComboDisplay;

    public BattleComboDisplay? ComboDisplay => m_ComboDisplay;

    partial void OnInitCombo() =>
        m_ComboDisplay = new BattleComboDisplay(BattleComboLayout.Find(ScreenWidgets.Object(CachedTransform, BattleFormPrefab.ComboRootName).Transform));

    partial void OnOpenCombo() => m_ComboDisplay?.Open();

    partial void OnCloseCombo() => m_ComboDisplay?.Close();

    partial void HideTransposalButtons() => m_ComboDisplay?.HideCoverButtons();

    /// <summary>
    /// Turns one side flag into two: (true, false) passes false, true; isShow false passes false
    /// twice, hiding both buttons.
    /// </summary>
    partial void ShowCachedTransposal(bool isShow, bool isLeft) => m_ComboDisplay?.ShowCoverButtons(isShow && isLeft, isShow && !isLeft);
}
