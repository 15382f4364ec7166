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

    /// <summary>
    /// With <paramref name="bossFight"/> the wave is the mecha boss with one enemy of every special kind (rifleman,
    /// rocket soldier, grenadier, shield bearer) and soldiers for the rest: grenades, missiles and bursts in flight.
    /// </summary>
    public BattleFrame(string contentRoot, bool bossFight = false)
    {
        Session = new GameSession(contentRoot, m_Data);
        BattleRoad.ToMainMenu(Session);
        BattleRoad.TapStart(Session);
        GameBase game = Session.Battle!;
        m_Player = new ScriptedPlayer(Session, new PointerRelay(Session.Input)) { PlaysToWin = false };
        Session.Until("the first wave shows", () => LivingEnemies() == game.LevelEnemyControl.LevelData.WaveEnemyCount && LivingEnemies() > 0, 120);
        FillWave(game, bossFight);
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
    private static void FillWave(GameBase game, bool bossFight)
    {
        SceneDistrictOracle district = game.SceneData!.GetCurSceneDistrictOracle()!;
        int existing = LivingEnemies();
        // Enemy id and model of the boss fight's kinds: boss, rifleman, rocket soldier, grenadier, shield bearer.
        (int Id, EnumEntity Model)[] kinds = bossFight
            ? new[] { (31, EnumEntity.EnemyEnity9), (7, EnumEntity.EnemyEnity5), (10, EnumEntity.EnemyEnity6), (13, EnumEntity.EnemyEnity7), (16, EnumEntity.EnemyEnity8) }
            : Array.Empty<(int, EnumEntity)>();
        for (int i = existing; i < WaveSize; i++)
        {
            int k = i - existing;
            (int id, EnumEntity model) = k < kinds.Length ? kinds[k] : (1, EnumEntity.EnemyEnity1);
            int group = district.HostesIdGroupList[i % district.HostesIdGroupList.Count];
            var entry = new HostesConfig(id, 100000, 4f, 1, group) { isBossHostes_bool = id == 31 };
            var data = new HostesEntityData(GameController.Entity.GenerateSerialId(), (int)model, entry, game.SceneData, game.ActorData, game);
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
