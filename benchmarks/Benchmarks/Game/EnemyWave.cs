/*
 * Builds a repeatable fight inside the real booted game without starting a level. The constructor
 * boots to the main menu, sets up a player, floor and walkable area, shows the enemies and sorts
 * them into fighters and fallen bodies. The nested scene, player and mode classes supply just what
 * the enemies ask of a level. Callers then drive everything through Step, which cycles the
 * ragdolls and advances the host by one fixed frame, and finish with Dispose.
 */
using Korvane;
using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Procedure;

namespace Benchmarks.Game;

/// <summary>
/// The booted game (headless, at the main menu) with a wave on a floor: enemies that come out of spawn points, run to
/// their cover, wait, warn and fire volleys at a player body, and bodies that fall as ragdolls and are thrown up again
/// every two seconds so they keep falling. Shared by the benchmark and the wave's cost check.
/// </summary>
public sealed class EnemyWave : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string m_Root = Directory.CreateTempSubdirectory("enemy-wave-").FullName;
    private readonly List<HostesEnityBase> m_Fallen = new();
    private int m_Frames;

    public EnemyWave(string contentRoot, int fighting, int falling)
    {
        Backends.UseHeadless();
        Host = new GameHost(new HostOptions { ContentRoot = contentRoot, DataFolder = m_Root, Clock = new ManualClock() });
        GameBootstrap.Boot(Host);
        var procedures = Host.Framework.GetRequired<ProcedureComponent>();
        // The tables and components used below come from the game's own startup, so the wave is
        // built only once the menu procedure runs. Missing it within the limit of 400 throws,
        // rather than measuring a half-started game.
        if (!Host.RunUntil(() => procedures.CurrentProcedure is ProcedureMainUI, 400)) throw new InvalidOperationException("The game did not reach the main menu.");

        var scene = new WaveScene();
        var player = new WavePlayer();
        DRPlayerConfig roleRow = GameController.DataTable.GetDataTable<DRPlayerConfig>()!.GetDataRow(1)!;
        var role = new TommyRoleData();
        role.InitRoleData(roleRow);
        var playerData = new TommyActorData(GameController.Entity.GenerateSerialId(), (int)EnumEntity.GunnerEnity, scene, role, player)
        {
            Position = new Vector3(0f, 0f, 25f),
        };
        var cover = new GameObject("PlayerCover").AddComponent<GamerConcealLocation>();
        cover.Transform.Position = playerData.Position;
        playerData.m_CurGamerConcealLocation = cover;
        // This collider on the Role layer gives the shots something to hit. It is 1.8 high around
        // y = 1, so it spans y 0.1 to 1.9 at the player's position, and its transform becomes the
        // aim point before any enemy is shown.
        var body = new GameObject("PlayerBody") { Layer = PhysicsLayers.Role };
        body.Transform.Position = new Vector3(0f, 1f, 25f);
        body.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
        player.HitPoint = body.Transform;
        var floor = new GameObject("Floor") { Layer = PhysicsLayers.Plane };
        // Half the thickness below zero puts the floor's top at y = 0, the height where spawns and
        // covers are placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        NavMesh.AddWalkableBox(new Bounds(Vector3.Zero, new Vector3(80f, 1f, 80f)));
        var mode = new WaveMode { m_GameLevelStatus = LevelStatus.GAME_START };

        for (int i = 0; i < fighting + falling; i++)
        {
            // Lines the enemies up 2.5 apart around the centre: with 12 fighting and 4 falling, x
            // runs from -20 to 17.5.
            float x = (i - (fighting + falling) / 2f) * 2.5f;
            // Each enemy gets a group of its own, i + 1, which the config below repeats as its
            // last argument. The pair of spawn and cover is thus not shared, and each run to cover
            // is 6 units straight ahead.
            scene.Add(i + 1, new Vector3(x, 0f, -6f), new Vector3(x, 0f, 0f));
            var data = new HostesEntityData(GameController.Entity.GenerateSerialId(), (int)EnumEntity.EnemyEnity2,
                new HostesConfig(2, 1_000_000, 3f, 1, i + 1), scene, playerData, mode);
            GameController.Entity.ShowEnemy(data);
        }
        // Gives the shown enemies frames to appear in the monster group, which is read right
        // after.
        Host.RunFrames(10, Frame);
        foreach (var entity in GameController.Entity.GetEntityGroup(EntityExtension.MonsterGroup)!.GetAllEntities())
        {
            var enemy = (HostesEnityBase)entity.Logic;
            // The first enemies found become the falling ones until the requested number is
            // reached, and the rest fight. With both counts at 0 the group adds nothing to either
            // list.
            if (m_Fallen.Count < falling) m_Fallen.Add(enemy);
            else Enemies.Add(enemy);
        }
        foreach (HostesEnityBase enemy in m_Fallen) enemy.RagdollComponent!.ActiveRagdoll(new[] { 1 }, new Vector3(0f, 4f, 3f), new Vector3(0f, 3f, 2f), true);
    }

    public GameHost Host { get; }

    public List<HostesEnityBase> Enemies { get; } = new();

    /// <summary>
    /// Counts the entities in the bullet group at the moment of the call.
    /// </summary>
    public int Bullets => GameController.Entity.GetEntityGroup(EntityExtension.BulletGroup)!.GetAllEntities().Count;

    public void Step()
    {
        // Every two seconds the bodies stand up again and are thrown once more.
        if (++m_Frames % 120 == 0)
        {
            foreach (HostesEnityBase enemy in m_Fallen) enemy.RagdollComponent!.BlendToAnim();
        }
        else if (m_Frames % 120 == 40)
        {
            foreach (HostesEnityBase enemy in m_Fallen) enemy.RagdollComponent!.ActiveRagdoll(new[] { 1 }, new Vector3(0f, 4f, 3f), new Vector3(0f, 3f, 2f), true);
        }
        Host.Step(Frame);
    }

    public void Dispose()
    {
        Host.Dispose();
        // A folder that cannot be deleted because of an I/O error is left behind, so that cleanup
        // does not fail the run.
        try { Directory.Delete(m_Root, true); } catch (IOException) { }
    }

    private sealed class WaveScene : SceneOracle
    {
        /// <summary>
        /// Add writes to district 0, so this one must exist from construction on.
        /// </summary>
        public WaveScene() => _SceneDistrictOracleList.Add(new SceneDistrictOracle());

        public void Add(int group, Vector3 spawn, Vector3 cover)
        {
            SceneDistrictOracle district = _SceneDistrictOracleList[0];
            var born = new GameObject("Spawn").AddComponent<HostesBornLocation>();
            born.Transform.Position = spawn;
            district._HostesBornLocationDic[group] = born;
            var hide = new GameObject("Cover").AddComponent<HostesConcealLocation>();
            hide.Transform.Position = cover;
            district._HostesConcealLocationDic[group] = hide;
        }
    }

    private sealed class WavePlayer : ActorControl
    {
        /// <summary>
        /// Null until the constructor assigns the body's transform; GetAimPlayerHitPoint passes it
        /// on as it is.
        /// </summary>
        public Transform? HitPoint;

        public override bool GetToIsShoot() => true;

        public override Transform? GetAimPlayerHitPoint() => HitPoint;

        /// <summary>
        /// Reports the hit without calling the base or changing any health, so the volleys cannot
        /// end the fight.
        /// </summary>
        public override bool PlayerHurt(int atk, Transform? enemyTran, bool isBokenScreen, bool isNoDefence) => true;
    }

    private sealed class WaveMode : GameBase
    {
        public override GameMode GameMode => GameMode.TommyMode;
    }
}
