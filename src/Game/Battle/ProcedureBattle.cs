namespace Korvane;

/// <summary>Runs one level: the play mode's battle game, the battle display and the screen flow, until the menu or a restart.</summary>
public sealed class ProcedureBattle : ProcedureBase
{
    /// <summary>The running battle game; its actorControl is the player controller.</summary>
    public GameBase? m_CurrentGame;

    /// <summary>The battle screen flow, created once and shared with the running battle game.</summary>
    public BattleUIControl m_BattleUIControl { get; } = new();

    /// <summary>The scene index of the running battle.</summary>
    public SceneOracle? m_SceneData;

    /// <summary>Set: at the next update the battle display closes and the main menu takes over.</summary>
    public bool m_GotoMenu;

    public override bool UseNativeDialog => false;

    public GameBase? CurrentGame => m_CurrentGame;

    public bool GotoMenu
    {
        get => m_GotoMenu;
        set => m_GotoMenu = value;
    }

    /// <summary>Closes the battle display when it is open.</summary>
    public void CloseBattleForm()
    {
    }

    /// <summary>Re-enters the battle for a restart.</summary>
    public void RestartGame()
    {
    }
}
