using Game.Tests.Startup;
using Korvane;
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Fsm;

namespace Game.Tests.Enemies;

/// <summary>
/// The booted game with a small battle of its own around the enemies: one area whose markers a test places, a
/// stand-in player that records the hits and tips it gets, and a battle game whose level status a test sets.
/// Enemies are shown through the real entity manager with the shipped prefabs and tables.
/// </summary>
public sealed class EnemyBattle : IDisposable
{
    public const float Frame = 1f / 60f;

    // Event args go back to their pool after delivery, so what a test reads is copied on arrival.
    private readonly List<(Type Type, double Value)> m_Events = new();

    public EnemyBattle(int roleRow = 1)
    {
        Game = new TestGame();
        Game.StartUp();
        Scene = new TestScene();
        Player = new RecordingPlayer();
        DRPlayerConfig roleRowData = GameController.DataTable.GetDataTable<DRPlayerConfig>()!.GetDataRow(roleRow)!;
        RoleData role = (ArmAimType)roleRowData.GFAimType switch
        {
            ArmAimType.RocketArm => new RocketRoleData(),
            ArmAimType.SniperArm => new SniperRoleData(),
            _ => new TommyRoleData(),
        };
        role.InitRoleData(roleRowData);
        PlayerData = new TommyActorData(GameController.Entity.GenerateSerialId(), (int)EnumEntity.GunnerEnity, Scene, role, Player)
        {
            Position = new Vector3(0f, 0f, 20f),
        };
        PlayerCover = new GameObject("PlayerCover").AddComponent<GamerConcealLocation>();
        PlayerCover.Transform.Position = new Vector3(0f, 0f, 20f);
        PlayerData.m_CurGamerConcealLocation = PlayerCover;
        HitPoint = new GameObject("PlayerHitPoint").Transform;
        HitPoint.Position = new Vector3(0f, 1.4f, 20f);
        Player.HitPoint = HitPoint;
        Mode = new TestMode { m_GameLevelStatus = LevelStatus.GAME_START };
        // No intro flight plays in this small battle; an armed one would hold the enemies' hide states.
        GameController.CameraMgr.m_SceneCamera.SetReadyDoPathAnim(false);
        Monsters.OnDestroy();
        foreach (int id in new[] { EnemyHasBeenKillEventArgs.EventId, BattleGoldUpdateAnimEventArgs.EventId, BattleViewHeadKillEventArgs.EventId, BattleViewComboEventArgs.EventId })
            GameController.Event.Subscribe(id, Record);
    }

    public TestGame Game { get; }
    public TestScene Scene { get; }
    public RecordingPlayer Player { get; }
    public TommyActorData PlayerData { get; }
    public GamerConcealLocation PlayerCover { get; }
    public Transform HitPoint { get; }
    public TestMode Mode { get; }

    public MonsterControl Monsters => GameController.EnemyController.monsterControl;

    /// <summary>The coins of each coin burst, the count of each combo event, 0 for other events; in order.</summary>
    public IEnumerable<double> Values<T>() where T : GameEventArgs => m_Events.Where(e => e.Type == typeof(T)).Select(e => e.Value);

    public int Count<T>() where T : GameEventArgs => Values<T>().Count();

    private void Record(object sender, GameEventArgs e) => m_Events.Add((e.GetType(), e switch
    {
        BattleGoldUpdateAnimEventArgs gold => gold.GoldCount,
        BattleViewComboEventArgs combo => combo.ComboCount,
        _ => 0d,
    }));

    /// <summary>Shows one enemy of roster id <paramref name="enemyId"/> (Enemy row) with the given hit points and waits for it.</summary>
    public HostesEnityBase Show(int hp = 100, int group = 1, int enemyId = 1, EnumEntity model = EnumEntity.EnemyEnity1)
    {
        int id = GameController.Entity.GenerateSerialId();
        var data = new HostesEntityData(id, (int)model, new HostesConfig(enemyId, hp, 3f, 1, group), Scene, PlayerData, Mode);
        GameController.Entity.ShowEnemy(data);
        Assert.True(Game.RunUntil(() => GameController.Entity.GetGameEntity(id) is HostesEnityBase { Available: true }, 60), "the enemy never showed");
        return (HostesEnityBase)GameController.Entity.GetGameEntity(id)!;
    }

    /// <summary>A floor on the layer "Plane" with its top at y = 0.</summary>
    public void AddFloor()
    {
        var floor = new GameObject("Floor") { Layer = PhysicsLayers.Plane };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
    }

    /// <summary>A box on the layer "Role" around the player's hit point, for bullets to strike.</summary>
    public BoxCollider AddPlayerBody()
    {
        var body = new GameObject("PlayerBody") { Layer = PhysicsLayers.Role };
        body.Transform.Position = HitPoint.Position;
        BoxCollider box = body.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 1.8f, 0.6f);
        return box;
    }

    public FsmState<HostesEnityBase>? StateOf(HostesEnityBase enemy) => enemy.Fsm?.CurrentState;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Game.Step(Frame);
    }

    public void RunSeconds(float seconds) => Game.RunSeconds(seconds, Frame);

    public bool RunUntil(Func<bool> done, float seconds) => Game.RunUntil(done, (int)MathF.Ceiling(seconds / Frame));

    public void Pause(bool paused)
    {
        if (paused) GameController.Base.PauseGame();
        else GameController.Base.ResumeGame();
    }

    public void Dispose()
    {
        Platform.Engine.Random.InitState(Environment.TickCount);
        HostesState_Attack.ForcedRandomTime = null;
        GrenadierHostesState_Attack.ForcedRandomTime = null;
        RocketHostesState_Attack.ForcedRandomTime = null;
        RiflemenHostesState_Attack.ForcedRandomTime = null;
        DefenceHostesState_Attack.ForcedRandomTime = null;
        MechaStateBoss_RifleAttack.ForcedRandomTime = null;
        Monsters.OnDestroy();
        Game.Dispose();
    }

    public sealed class TestScene : SceneOracle
    {
        public TestScene() => _SceneDistrictOracleList.Add(new SceneDistrictOracle());

        public SceneDistrictOracle District => _SceneDistrictOracleList[0];

        public readonly List<(string Key, float Atk, Vector3 From)> CoverHits = new();

        public HostesRoundsLocation AddPatrolPoint(int group, Vector3 position)
        {
            var point = new GameObject("Patrol").AddComponent<HostesRoundsLocation>();
            point.Transform.Position = position;
            if (!District._HostesRoundsLocationListDic.TryGetValue(group, out List<HostesRoundsLocation>? list))
                District._HostesRoundsLocationListDic[group] = list = new List<HostesRoundsLocation>();
            list.Add(point);
            return point;
        }

        public HostesBornLocation AddSpawn(int group, Vector3 position)
        {
            var point = new GameObject("Spawn").AddComponent<HostesBornLocation>();
            point.Transform.Position = position;
            District._HostesBornLocationDic[group] = point;
            return point;
        }

        public HostesConcealLocation AddCover(int group, Vector3 position, HostesAnimDirType pose = HostesAnimDirType.LeftSideCrouch)
        {
            var point = new GameObject("Cover").AddComponent<HostesConcealLocation>();
            point.Transform.Position = position;
            point._HostesAnimDirType = pose;
            District._HostesConcealLocationDic[group] = point;
            return point;
        }

        /// <summary>A destructible cover of the district at <paramref name="position"/>, filed under <paramref name="key"/>.</summary>
        public HoguHp AddHogu(string key, Vector3 position)
        {
            var cover = new GameObject("Hogu_" + key).AddComponent<HoguHp>();
            cover.Transform.Position = position;
            District._HoguHpDic[key] = cover;
            return cover;
        }

        public override void HitHoguHp(string strId, float atk, Vector3 bulletPosition) => CoverHits.Add((strId, atk, bulletPosition));
    }

    public sealed class RecordingPlayer : ActorControl
    {
        public Transform? HitPoint;
        public bool Exposed;
        public bool HurtLands = true;
        public readonly List<int> Hurts = new();
        public readonly List<HostesEnityBase?> Attackers = new();

        public override bool GetToIsShoot() => Exposed;

        public override Transform? GetAimPlayerHitPoint() => HitPoint;

        public override bool PlayerHurt(int atk, Transform? enemyTran, bool isBokenScreen, bool isNoDefence)
        {
            if (!HurtLands) return false;
            Hurts.Add(atk);
            return true;
        }

        public override void PlayerMoveTipsHandleFunc(GamerConcealLocation? targetPos, HostesEnityBase? enemyEnity) => Attackers.Add(enemyEnity);

        public override void PlayerCanelTipHandleFunc(GamerConcealLocation? targetPos, HostesEnityBase? enemyEnity) => Attackers.Remove(enemyEnity);
    }

    public sealed class TestMode : GameBase
    {
        public override GameMode GameMode => GameMode.TommyMode;
    }
}
