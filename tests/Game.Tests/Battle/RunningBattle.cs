using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Battle;

/// <summary>Level one started from a new record through the start button and stepped until the battle runs, for rules that need a live battle.</summary>
public sealed class RunningBattle : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public RunningBattle()
    {
        Session = new GameSession(RepositoryRoot.Path, m_Folder.Path);
        BattleRoad.StartLevel(Session, 1);
        Session.Until("the player stands in cover", () => Player?.CurrentPlayerFsmState == GamerFsmState.HideIdleState, 600);
    }

    public GameSession Session { get; }

    public ProcedureBattle Procedure => (ProcedureBattle)Session.Procedure!;

    public GameBase Game => Session.Battle!;

    public ActorControl Control => Game.ActorControl;

    public ProtagonistEntityBase? Player => Session.Battle?.ActorControl.GetPlayerEnity();

    public ActorEntityData Data => Game.ActorData!;

    public LevelData Level => Game.LevelEnemyControl.LevelData;

    public void Fire(Platform.Framework.Event.GameEventArgs e) => GameController.Event.Fire(this, e);

    public void Frames(int count) => Session.Frames(count);

    public void Seconds(float seconds) => Session.Seconds(seconds);

    public void Dispose()
    {
        Session.Dispose();
        m_Folder.Dispose();
    }
}
