using Platform.Framework.Event;
using Platform.Framework.Fsm;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;
using Platform.Framework.UI;

namespace Korvane;

/// <summary>
/// The battle's screen flow: pause, result, level-box and unlock-reveal requests are recorded here and served in
/// a fixed order on the battle procedure's next update; only the revive screen opens at once. It also remembers
/// the battle's boss and cover-button events so a battle display that opens late can show them.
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
    private bool m_IsSubscribed;
    private bool m_LeftWithoutResult;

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

    /// <summary>Serial id of the last pause screen opened; -1 before the first.</summary>
    public int PauseFormSerialId => m_PauseFormSeriizeId;

    public bool HasPendingPause => m_OpenPauseForm;

    public bool HasPendingResult => m_OpenResultFrom;

    /// <summary>Battle procedure entering, before the battle game starts and before the display opens.</summary>
    public virtual void Enter(ProcedureBattle procedureBattle)
    {
        if (!m_IsSubscribed)
        {
            GameController.Event.Subscribe(BattleViewBossWarningEventArgs.EventId, OnBossWarning);
            GameController.Event.Subscribe(BattleViewBossShowHpEventArgs.EventId, OnBossShowHp);
            GameController.Event.Subscribe(BattleViewGetPlayerHideEventArgs.EventId, OnPlayerHide);
            GameController.Event.Subscribe(OpenUIFormFailureEventArgs.EventId, OnScreenFailed);
            m_IsSubscribed = true;
        }

        ClearRequests();
        m_ProcedureBattle = procedureBattle;
        m_IsActiveBossHpSlider = false;
        m_IsRefreshActiveBossNotice = false;
        m_IsLeft = false;
        m_IsShow = false;
        m_IsRefreshPlayerHide = false;
    }

    /// <summary>Serves the pending requests in their fixed order; several can be served in one update.</summary>
    public virtual void Update(Fsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        GameBase? game = m_ProcedureBattle?.m_CurrentGame;
        if (m_OpenPauseForm)
        {
            m_OpenPauseForm = false;
            if (m_ShowPauseForm) OpenPauseForm(game);
            else game?.ContinueToBattleCmp();
        }

        if (m_OpenResultFrom)
        {
            m_OpenResultFrom = false;
            int? result = GameController.UI.OpenUIForm(EnumUIForm.ResultForm, m_ProcedureBattle, m_GameSuccess, true);
            m_ProcedureBattle?.CloseBattleForm();
            if (result is null && !GameController.UI.HasUIForm(EnumUIForm.ResultForm)) LeaveWithoutResult();
        }

        if (m_UnlockBoxType != LevelUnlockBoxType.None && m_OpenUnlockBox)
        {
            m_OpenUnlockBox = false;
            EnumUIForm? box = m_UnlockBoxType switch
            {
                LevelUnlockBoxType.RoleBox => EnumUIForm.ActorBoxForm,
                LevelUnlockBoxType.GunBox => EnumUIForm.GunBoxForm,
                _ => null,
            };
            if (box is { } screen && GameController.UI.OpenUIForm(screen, m_ProcedureBattle, m_UnlockBoxId) is null
                && !GameController.UI.HasUIForm(screen) && !GameController.UI.IsLoadingUIForm(AssetUtility.GetUIFormAsset(screen.ToString())))
            {
                ReturnWithoutUnlockBox(screen);
            }
        }

        if (isUnlockBoxReturnResult)
        {
            isUnlockBoxReturnResult = false;
            GameController.UI.OpenUIForm(EnumUIForm.ResultForm, m_ProcedureBattle, true, false);
        }

        if (m_UnlockBox)
        {
            m_UnlockBox = false;
            GameController.UI.OpenUIForm(EnumUIForm.UnlockForm, m_UnlockBoxType, m_UnlockBoxId, false, null, null, m_ProcedureBattle);
        }
    }

    /// <summary>Battle procedure leaving, after the battle game has shut down.</summary>
    public virtual void Shutdown()
    {
        ClearRequests();
        if (!m_IsSubscribed) return;
        GameController.Event.Unsubscribe(BattleViewBossWarningEventArgs.EventId, OnBossWarning);
        GameController.Event.Unsubscribe(BattleViewBossShowHpEventArgs.EventId, OnBossShowHp);
        GameController.Event.Unsubscribe(BattleViewGetPlayerHideEventArgs.EventId, OnPlayerHide);
        GameController.Event.Unsubscribe(OpenUIFormFailureEventArgs.EventId, OnScreenFailed);
        m_IsSubscribed = false;
    }

    /// <summary>Pause request: true opens the pause screen, false ends the pause (resumes the level timers).</summary>
    public void ShowPauseForm(bool isShowPause)
    {
        m_OpenPauseForm = true;
        m_ShowPauseForm = isShowPause;
    }

    /// <summary>Records the win flag and asks for the result screen at the next update.</summary>
    public void GameResult(bool isSuccess)
    {
        m_OpenResultFrom = true;
        m_GameSuccess = isSuccess;
    }

    /// <summary>Opens the revive screen at once.</summary>
    public void OpenReviveForm()
    {
        int? serialId = GameController.UI.OpenUIForm(EnumUIForm.ContinueForm, (object?)m_ProcedureBattle);
        if (serialId is null && !GameController.UI.HasUIForm(EnumUIForm.ContinueForm))
        {
            // Without the revive screen the player would wait on a frozen battle: the death goes on instead.
            Log.Error("The revive screen could not be opened; the player dies.");
            if (m_ProcedureBattle is { m_CurrentGame: { } game }) game.actorControl?.PlayerDeathAction(m_ProcedureBattle);
        }
    }

    public void SetUnlockBox(LevelUnlockBoxType boxType, int boxId)
    {
        m_OpenUnlockBox = true;
        m_UnlockBoxType = boxType;
        m_UnlockBoxId = boxId;
    }

    /// <summary>
    /// A level-box screen closes: the result screen comes back without its timeline at the next update, and after a
    /// claim that unlocked the box's content the unlock reveal opens over it. Every way out of a box screen ends here.
    /// </summary>
    public void ReturnFromUnlockBox(bool unlocked)
    {
        isUnlockBoxReturnResult = true;
        if (unlocked) m_UnlockBox = true;
    }

    /// <summary>The battle procedure among a screen's user data (the object itself, or an item of an object array).</summary>
    public static ProcedureBattle? BattleOf(object? userData) => userData switch
    {
        ProcedureBattle battle => battle,
        object?[] items => items.OfType<ProcedureBattle>().FirstOrDefault(),
        _ => null,
    };

    private void OpenPauseForm(GameBase? game)
    {
        int? serialId = GameController.UI.OpenUIForm(EnumUIForm.PauseForm, (object?)m_ProcedureBattle);
        if (serialId is null)
        {
            if (GameController.UI.HasUIForm(EnumUIForm.PauseForm) || GameController.UI.IsLoadingUIForm(AssetUtility.GetUIFormAsset(nameof(EnumUIForm.PauseForm))))
            {
                return;
            }

            // A pause screen that cannot open must not leave the battle paused behind nothing: play on.
            Log.Error("The pause screen could not be opened; the battle goes on.");
            GameController.Event.Fire(this, GAME_CONTINUEEventArgs.Create("PAUSEFORM"));
            return;
        }

        m_PauseFormSeriizeId = serialId.Value;
        game?.PauseToBattleCmp();
    }

    // A battle screen whose layout failed must not leave the player on a frozen battle.
    private void OnScreenFailed(object sender, GameEventArgs e)
    {
        string asset = ((OpenUIFormFailureEventArgs)e).UIFormAssetName;
        if (asset == AssetUtility.GetUIFormAsset(nameof(EnumUIForm.PauseForm)))
        {
            Log.Error("The pause screen failed to open; the battle goes on.");
            GameController.Event.Fire(this, GAME_CONTINUEEventArgs.Create("PAUSEFORM"));
        }
        else if (asset == AssetUtility.GetUIFormAsset(nameof(EnumUIForm.ContinueForm)))
        {
            Log.Error("The revive screen failed to open; the player dies.");
            if (m_ProcedureBattle is { m_CurrentGame: { } game }) game.actorControl?.PlayerDeathAction(m_ProcedureBattle);
        }
        else if (asset == AssetUtility.GetUIFormAsset(nameof(EnumUIForm.ResultForm)))
        {
            LeaveWithoutResult();
        }
        else if (asset == AssetUtility.GetUIFormAsset(nameof(EnumUIForm.ActorBoxForm)))
        {
            ReturnWithoutUnlockBox(EnumUIForm.ActorBoxForm);
        }
        else if (asset == AssetUtility.GetUIFormAsset(nameof(EnumUIForm.GunBoxForm)))
        {
            ReturnWithoutUnlockBox(EnumUIForm.GunBoxForm);
        }
    }

    // The result screen closed for the box: without the box screen it comes back, so the win is still claimed.
    private void ReturnWithoutUnlockBox(EnumUIForm box)
    {
        Log.Error("The level box screen {0} could not be opened; the result screen comes back.", box);
        if (!GameController.UI.HasUIForm(EnumUIForm.ResultForm)) ReturnFromUnlockBox(false);
    }

    private void LeaveWithoutResult()
    {
        if (m_LeftWithoutResult) return;
        m_LeftWithoutResult = true;
        // The battle's coins are the player's whatever screen follows: without the screen they are paid at once.
        float coins = ResultForm.BattleRewards(m_GameSuccess).All;
        Log.Error("The result screen could not be opened; the battle's {0} coins are paid and it leaves for the menu.", coins);
        if (coins > 0f) PlayerDataHelper.Instance.AddCoin(coins);
        GameController.Base.ResumeGame();
        if (m_ProcedureBattle is not null) m_ProcedureBattle.m_GotoMenu = true;
    }

    private void ClearRequests()
    {
        m_OpenPauseForm = false;
        m_ShowPauseForm = false;
        m_OpenResultFrom = false;
        m_GameSuccess = false;
        m_OpenUnlockBox = false;
        isUnlockBoxReturnResult = false;
        m_UnlockBox = false;
        m_UnlockBoxType = LevelUnlockBoxType.None;
        m_UnlockBoxId = -1;
        m_LeftWithoutResult = false;
    }

    private void OnBossWarning(object sender, GameEventArgs e)
    {
        m_IsRefreshActiveBossNotice = true;
        m_IsActiveBossNotice = ((BattleViewBossWarningEventArgs)e).IsEnable;
    }

    private void OnBossShowHp(object sender, GameEventArgs e) => m_IsActiveBossHpSlider = true;

    private void OnPlayerHide(object sender, GameEventArgs e)
    {
        m_IsRefreshPlayerHide = true;
        m_IsLeft = ((BattleViewGetPlayerHideEventArgs)e).IsLeft;
        m_IsShow = m_ProcedureBattle?.m_SceneData?.GetCurSceneDistrictOracle()?._GamerConcealLocationList.Count > 1;
    }
}
