using System.Globalization;
using Korvane;
using Platform.Backend;
using Platform.Framework.Logging;

namespace GamePlay;

/// <summary>
/// The scripted hand for a whole run of the game in this process: in each battle the scripted player plays through
/// <paramref name="input"/>'s pointer toward <see cref="Goal"/>; the screens between battles are left to whoever holds
/// the mouse. Lines starting "Autoplay:" tell the road in the log (the battle's plan, its end, every change of the
/// coin balance), so someone watching from outside can follow it.
/// </summary>
public sealed class Autoplay
{
    private readonly PointerRelay m_Pointer;
    private ScriptedPlayer? m_Player;
    private bool m_ResultTold;
    private bool m_Paused;
    private float? m_Balance;
    private bool m_AtMenu;

    public Autoplay(AutoplayGoal goal, ScriptedInput input)
    {
        Goal = goal;
        m_Pointer = new PointerRelay(input);
    }

    public AutoplayGoal Goal { get; }

    /// <summary>One frame of play: call before each step of the game.</summary>
    public void Tick()
    {
        ProcedureBase? procedure = GameController.Procedure?.CurrentProcedure as ProcedureBase;
        if (procedure is ProcedureBattle { IsLoadingClosed: true, CurrentGame: { } game })
        {
            m_AtMenu = false;
            PlayBattle(game);
        }
        else
        {
            m_Player = null;
            m_Pointer.Up();
        }

        if (procedure is ProcedureMainUI or ProcedureBattle) TellBalance(procedure is ProcedureMainUI);
    }

    private void PlayBattle(GameBase game)
    {
        LevelData level = game.LevelEnemyControl.LevelData;
        if (m_Player is null)
        {
            m_Player = new ScriptedPlayer(m_Pointer) { PlaysToWin = true };
            m_ResultTold = false;
            m_Paused = false;
            Log.Info(Goal == AutoplayGoal.Win
                ? $"Autoplay: a {game.GameMode} battle, playing to win."
                : $"Autoplay: a {game.GameMode} battle, fighting until the revive offer is earned, then standing exposed.");
        }

        if (Goal == AutoplayGoal.ReviveThenLose && m_Player.PlaysToWin && level.AllEnemyCount > 0
            && (double)level.KillEnemyCount / level.AllEnemyCount >= GameBase.ReviveKillShare
            && (game.GameMode == GameMode.SniperMode || BattleRoad.IsInCover(game)))
        {
            // A press made while the player runs to the next cover is lost: stop fighting only once he is in it (the
            // sniper stays where the level puts him and never takes cover).
            m_Player.PlaysToWin = false;
            Log.Info($"Autoplay: {level.KillEnemyCount} of {level.AllEnemyCount} enemies down, standing exposed.");
        }

        bool paused = game.GameLevelStatus == LevelStatus.GAME_PAUSE;
        if (paused != m_Paused)
        {
            m_Paused = paused;
            if (paused) Log.Info("Autoplay: the battle is paused.");
            else if (game.IsRunning) Log.Info("Autoplay: the battle runs again.");
        }

        m_Player.Tick();
        if (!m_ResultTold && game.GameLevelStatus == LevelStatus.GAME_RESULT)
        {
            m_ResultTold = true;
            Log.Info($"Autoplay: the battle has its result, {level.KillEnemyCount} of {level.AllEnemyCount} enemies down.");
        }
    }

    private void TellBalance(bool atMenu)
    {
        float coins = PlayerDataHelper.Instance.GetCurCoinCount();
        if (m_Balance != coins)
        {
            if (m_Balance is not null) Log.Info(string.Create(CultureInfo.InvariantCulture, $"Autoplay: balance {coins:0.##} coins."));
            m_Balance = coins;
        }

        if (atMenu && !m_AtMenu)
        {
            m_AtMenu = true;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Autoplay: at the main menu with {coins:0.##} coins, level {LevelGFManager.Instance.GetNeweastLevel()} next."));
        }
    }
}
