using GamePlay;
using Korvane;

namespace Benchmarks.Game;

/// <summary>
/// Level one started through the start button, with its first area filled up to a full wave of 12 enemies that fire
/// at the exposed (and, so the wave never ends, invincible) player: the whole battle logic of a frame runs — enemies,
/// bullets, the player's states, the camera, the HUD events and the screens — and nothing is drawn.
/// </summary>
public sealed class BattleFrame : IDisposable
{
    public const int WaveSize = 12;

    private readonly string m_Data = Directory.CreateTempSubdirectory("battle-frame-").FullName;
    private readonly ScriptedPlayer m_Player;

    public BattleFrame(string contentRoot)
    {
        Session = new GameSession(contentRoot, m_Data);
        BattleRoad.ToMainMenu(Session);
        BattleRoad.TapStart(Session);
        GameBase game = Session.Battle!;
        m_Player = new ScriptedPlayer(Session, new PointerRelay(Session.Input)) { PlaysToWin = false };
        Session.Until("the first wave shows", () => LivingEnemies() == game.LevelEnemyControl.LevelData.WaveEnemyCount && LivingEnemies() > 0, 120);
        FillWave(game);
        Session.Until("the full wave shows", () => LivingEnemies() >= WaveSize, 120);
        game.ActorControl.SetUpPlayerInvincibleFunc(true);
        GameController.EnemyController.monsterControl.SetUpPlayerHasShoot();
    }

    public GameSession Session { get; }

    public void Step()
    {
        m_Player.Tick();
        Session.Step();
    }

    /// <summary>More enemies of the area's own groups, so twelve share its hide points.</summary>
    private static void FillWave(GameBase game)
    {
        SceneDistrictOracle district = game.SceneData!.GetCurSceneDistrictOracle()!;
        int existing = LivingEnemies();
        for (int i = existing; i < WaveSize; i++)
        {
            int group = district.HostesIdGroupList[i % district.HostesIdGroupList.Count];
            var entry = new HostesConfig(1, 100000, 4f, 1, group);
            var data = new HostesEntityData(GameController.Entity.GenerateSerialId(), (int)EnumEntity.EnemyEnity1, entry, game.SceneData, game.ActorData, game);
            GameController.Entity.ShowEnemy(data);
        }
    }

    public static int LivingEnemies()
    {
        int count = 0;
        foreach (Platform.Framework.Entity.Entity entity in GameController.Entity.GetEntityGroup(EntityExtension.MonsterGroup)!.GetAllEntities())
        {
            if (entity.Logic is HostesEnityBase { Available: true } enemy && !enemy.GetToIsDeath()) count++;
        }
        return count;
    }

    public void Dispose()
    {
        Session.Dispose();
        try
        {
            Directory.Delete(m_Data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
