using Platform.Framework.Event;

namespace Korvane;

/// <summary>The handlers of the battle-flow events: failure, continue, success, result, pause, restart and return.</summary>
public abstract partial class GameBase
{
    private static short ReviveCount
    {
        get => GameController.DataNode?.GetData(ReviveCountPath, (short)0) ?? 0;
        set => GameController.DataNode?.SetData(ReviveCountPath, value);
    }

    private static bool IsClearLevel
    {
        get => GameController.DataNode?.GetData(LevelGFManager.IsClearLevelPath, false) ?? false;
        set => GameController.DataNode?.SetData(LevelGFManager.IsClearLevelPath, value);
    }

    /// <summary>The player died 0.4 s ago: the revive screen once per battle when 40 % of the enemies are dead, else the final death.</summary>
    protected virtual void GAMEFAIL(object? sender, GameEventArgs e)
    {
        // A death that came with the last kill loses nothing: the level is won, and its win plays on.
        if (m_GameLevelStatus is LevelStatus.GAME_SUCCESS or LevelStatus.GAME_RESULT) return;
        short revives = ReviveCount;
        GameController.Base?.PauseGame();
        if (revives > 0 || !IsOpenReviveForm())
        {
            if (m_ProcedureBattle is { } procedure) actorControl.PlayerDeathAction(procedure);
            return;
        }
        m_BattleUIControl.OpenReviveForm();
        ReviveCount = (short)(revives + 1);
    }

    protected virtual void GAMECONTINUE(object? sender, GameEventArgs e)
    {
        var args = (GAME_CONTINUEEventArgs)e;
        m_GameLevelStatus = LevelStatus.GAME_CONTINUE;
        GameController.Base?.ResumeGame();
        ContinueToBattleCmp();
        if (args.Continue != ContinueRevive || IsClearLevel) return;
        BattleReports.CountMission(PursuitType.ResurgenceTask);
        actorControl.DoReviveFunc(GameMode == GameMode.SniperMode);
    }

    protected virtual void GAMESUCCESS(object? sender, GameEventArgs e)
    {
        IsClearLevel = true;
        BattleReports.LevelEnded(true);
        BattleReports.BattleStatisticsClosed();
        BattleReports.CountMission(PursuitType.PassLevelTask2);
        LevelGFManager.Instance.AddBattleFailTimes(actorControl, true);
        LevelGFManager.Instance.SetNeweastLevel();
        GameController.Event?.Fire(this, GAME_RESULTEventArgs.Create(ResultSuccess));
        if (LevelGFManager.Instance.GetNeweastLevel() == BattleReports.RateLevel) BattleReports.StoreReview();
    }

    protected virtual void GAMERESULT(object? sender, GameEventArgs e)
    {
        var args = (GAME_RESULTEventArgs)e;
        BattleSounds.StopAll();
        m_GameLevelStatus = LevelStatus.GAME_RESULT;
        GameController.Base?.PauseGame();
        if (BattleReports.InterstitialAfterResult == 1) BattleReports.OfferBattleInterstitial();
        m_BattleUIControl.GameResult(IsClearLevel);
        if (args.ResultType == ResultFail) PauseToBattleCmp();
        FinishBattle();
        if (!IsClearLevel)
        {
            // A defeat is reported as the level's end too, so every level start in the analytics log has its end.
            BattleReports.LevelEnded(false);
            BattleReports.BattleStatisticsClosed();
            LevelGFManager.Instance.AddBattleFailTimes(actorControl, false);
        }

        // The result is saved at once, as a pause saves: a kill before the next pause or quit keeps the battle.
        GameDataHelper.Instance.SaveData();
    }

    protected virtual void GAMEPAUSE(object? sender, GameEventArgs e)
    {
        m_GameLevelStatus = LevelStatus.GAME_PAUSE;
        GameController.Base?.PauseGame();
        PauseToBattleCmp();
    }

    protected virtual void GAMEREFRASH(object? sender, GameEventArgs e)
    {
        m_GameLevelStatus = LevelStatus.GAME_REFRASH;
        GameController.Base?.ResumeGame();
        m_ProcedureBattle?.RestartGame();
    }

    protected virtual void GAMERETURN(object? sender, GameEventArgs e)
    {
        m_GameLevelStatus = LevelStatus.GAME_RETURN;
        FinishBattle();
        if (m_ProcedureBattle is { } procedure) procedure.GotoMenu = true;
        GameController.Base?.ResumeGame();
    }
}
