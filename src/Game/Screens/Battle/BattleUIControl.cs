using Platform.Framework.Fsm;
using Platform.Framework.Procedure;

namespace Korvane;

/// <summary>
/// The battle's screen flow: pause, result, level-box and unlock-reveal requests are recorded here and served on
/// the battle procedure's next update; only the revive screen opens at once. One instance belongs to the battle
/// procedure and is shared by the running battle game.
/// </summary>
public class BattleUIControl
{
    protected bool m_OpenPauseForm;
    protected bool m_ShowPauseForm;
    protected int m_PauseFormSeriizeId = -1;
    protected bool m_OpenResultFrom;
    protected bool m_GameSuccess;
    protected LevelUnlockBoxType m_UnlockBoxType = LevelUnlockBoxType.None;
    protected int m_UnlockBoxId = -1;
    protected bool m_OpenUnlockBox;
    protected bool isUnlockBoxReturnResult;
    protected bool m_UnlockBox;
    protected ProcedureBattle? m_ProcedureBattle;
    protected bool m_IsActiveBossHpSlider;
    protected bool m_IsRefreshActiveBossNotice;
    protected bool m_IsActiveBossNotice;
    protected bool m_IsRefreshPlayerHide;
    protected bool m_IsLeft;
    protected bool m_IsShow;

    /// <summary>A level-box screen closed: show the result screen again.</summary>
    public bool IsUnlockBoxReturnResult
    {
        get => isUnlockBoxReturnResult;
        set => isUnlockBoxReturnResult = value;
    }

    /// <summary>A level box was unlocked: show the unlock reveal.</summary>
    public bool UnlockBox
    {
        get => m_UnlockBox;
        set => m_UnlockBox = value;
    }

    public bool IsActiveBossHpSlider => m_IsActiveBossHpSlider;

    public bool IsRefreshActiveBossNotice => m_IsRefreshActiveBossNotice;

    public bool IsActiveBossNotice => m_IsActiveBossNotice;

    public bool IsRefreshPlayerHide => m_IsRefreshPlayerHide;

    public bool IsLeft => m_IsLeft;

    public bool IsShow => m_IsShow;

    /// <summary>Called at every battle enter, before the battle game starts.</summary>
    public virtual void Enter(ProcedureBattle procedureBattle)
    {
        m_ProcedureBattle = procedureBattle;
    }

    /// <summary>Serves the pending requests, once per battle-procedure update.</summary>
    public virtual void Update(Fsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void Shutdown()
    {
    }

    /// <summary>Pause request: true opens the pause screen, false ends the pause.</summary>
    public void ShowPauseForm(bool isShowPause)
    {
    }

    /// <summary>Records the win flag and asks for the result screen at the next update.</summary>
    public void GameResult(bool isSuccess)
    {
    }

    /// <summary>Opens the revive screen at once.</summary>
    public void OpenReviveForm()
    {
    }

    public void SetUnlockBox(LevelUnlockBoxType boxType, int boxId)
    {
    }
}
