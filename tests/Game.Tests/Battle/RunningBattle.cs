/*
 * Starts level 1 in a GameSession over a temporary folder and steps it until the player is in
 * cover, so a constructed instance is ready for battle rules. The accessors read the session anew
 * on each call and so follow its current battle. Tests move time on with Frames and Seconds and
 * dispose the instance at the end.
 */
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
        // Player is null until its entity exists; null does not equal HideIdleState, so the wait
        // simply goes on.
        Session.Until("the player stands in cover", () => Player?.CurrentPlayerFsmState == GamerFsmState.HideIdleState, 600);
    }

    public GameSession Session { get; }

    public string DataFolder => m_Folder.Path;

    public ProcedureBattle Procedure => (ProcedureBattle)Session.Procedure!;

    /// <summary>
    /// The ! only silences the compiler: with no battle this is null, and Control, Data and Level
    /// throw.
    /// </summary>
    public GameBase Game => Session.Battle!;

    public ActorControl Control => Game.ActorControl;

    public ProtagonistEntityBase? Player => Session.Battle?.ActorControl.GetPlayerEnity();

    public ActorEntityData Data => Game.ActorData!;

    public LevelData Level => Game.LevelEnemyControl.LevelData;

    /// <summary>The enemies shown and still alive, in the monster group's order.</summary>
    public static List<HostesEnityBase> LivingEnemies()
    {
        var enemies = new List<HostesEnityBase>();
        foreach (Platform.Framework.Entity.Entity entity in GameController.Entity.GetEntityGroup(EntityExtension.MonsterGroup)!.GetAllEntities())
        {
            if (entity.Logic is HostesEnityBase { Available: true } enemy && !enemy.GetToIsDeath()) enemies.Add(enemy);
        }
        return enemies;
    }

    public void Fire(Platform.Framework.Event.GameEventArgs e) => GameController.Event.Fire(this, e);

    public void Frames(int count) => Session.Frames(count);

    public void Seconds(float seconds) => Session.Seconds(seconds);

    public void Dispose()
    {
        // The session works on this folder's path, so it is shut down before the folder goes.
        Session.Dispose();
        m_Folder.Dispose();
    }
}
