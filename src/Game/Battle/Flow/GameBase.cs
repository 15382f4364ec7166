using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The battle game of one play mode: owns the player controller and the level run, keeps the level status every
/// battle object consults, and is the only handler of the seven battle-flow events between Initialize and Shutdown.
/// </summary>
public abstract partial class GameBase
{
    public const string ResultSuccess = "GAMESUCCESS";
    public const string ResultFail = "GAMEFAIL";
    public const string ContinueRevive = "CONTINUEFORM";
    public const string ContinuePause = "PAUSEFORM";
    public const string ReviveCountPath = "GameGlobalData.ReviveCount";
    public const double ReviveKillShare = 0.4;

    public LevelStatus m_GameLevelStatus;
    protected SceneOracle? m_SceneData;
    public ActorControl actorControl;
    protected ActorEntityData? m_ActorData;
    public LevelEnemyControl levelEnemyControl;
    protected BattleUIControl m_BattleUIControl;
    protected DRLevel? m_DRLevel;
    protected bool m_IsFinalShot;

    /// <summary>Screen point of the crosshair, origin of every aim and shot ray; written by the battle display.</summary>
    public Vector3 cursorScreenpoint;

    protected ProcedureBattle? m_ProcedureBattle;
    protected Ray ray;
    protected bool m_IsFirstStopToAllSound;
    private EventHandlerSet? m_Handlers;

    protected GameBase()
    {
        actorControl = new ActorControl();
        levelEnemyControl = new LevelEnemyControl();
        m_BattleUIControl = new BattleUIControl();
    }

    public abstract GameMode GameMode { get; }

    public LevelStatus GameLevelStatus
    {
        get => m_GameLevelStatus;
        set => m_GameLevelStatus = value;
    }

    /// <summary>The battle is running: only then does the camera cast the aim ray and does the player take input.</summary>
    public bool IsRunning => m_GameLevelStatus is LevelStatus.GAME_START or LevelStatus.GAME_CONTINUE;

    public ActorControl ActorControl => actorControl;

    public LevelEnemyControl LevelEnemyControl => levelEnemyControl;

    public bool IsDoingKillTime => m_IsFinalShot;

    public Vector3 CursorScreenpoint
    {
        get => cursorScreenpoint;
        set => cursorScreenpoint = value;
    }

    public SceneOracle? SceneData => m_SceneData;

    public ActorEntityData? ActorData => m_ActorData;

    public BattleUIControl BattleUIControl => m_BattleUIControl;

    public ProcedureBattle? ProcedureBattle => m_ProcedureBattle;

    public DRLevel? DRLevel => m_DRLevel;

    /// <summary>The last aim ray.</summary>
    public Ray AimRay => ray;

    public virtual void Initialize(ProcedureBattle procedureBattle)
    {
        Subscribe(true);
        m_ProcedureBattle = procedureBattle;
        m_SceneData = procedureBattle.SceneData;
        m_BattleUIControl = procedureBattle.BattleUIControl;
        GameController.CameraMgr?.m_SceneCamera.SetCurLevelGameMode(this);
        if (cursorScreenpoint == Vector3.Zero) cursorScreenpoint = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        InitializeActorControl();
        InitializeLevelControl();
        m_DRLevel = LevelDataContrll.Instance.GetDRLevel();
        m_IsFinalShot = false;
        GameController.DataNode?.SetData(ReviveCountPath, (short)0);
        m_GameLevelStatus = LevelStatus.GAME_START;
    }

    public virtual void InitializeActorControl()
    {
        if (m_SceneData is null || m_ActorData is null)
        {
            Log.Error("The battle has no player data: the scene index or the player's role is missing.");
            return;
        }
        actorControl.Enter(this, m_SceneData, m_ActorData);
    }

    public virtual void InitializeLevelControl()
    {
        if (m_SceneData is not null) levelEnemyControl.Init(m_SceneData, this);
    }

    public virtual void Shutdown()
    {
        Subscribe(false);
        actorControl.Shutdown();
        levelEnemyControl.Shotdown();
        m_IsFinalShot = false;
        m_IsFirstStopToAllSound = false;
        // The game object and the role outlive the battle: the scene index, the player's data and the role's battle
        // gun would keep that battle's objects alive after its scene is unloaded.
        if (m_ActorData is { } player && ReferenceEquals(player.RoleData.RoleGunData, player.Weapon_Oracle)) player.RoleData.RoleGunData = null;
        m_SceneData = null;
        m_ActorData = null;
        m_DRLevel = null;
    }

    /// <summary>Per-frame step, from the battle procedure's update.</summary>
    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void ContinueToBattleCmp() => LevelTimerControl.Instance.ResumeAllLevelTimer();

    public void PauseToBattleCmp() => LevelTimerControl.Instance.PauseAllLevelTimer();

    public virtual void FinishBattle() => AutoDialogControl.Instance.CheckAndAddPopObjLevelPop();

    /// <summary>At least 40 % of the level's enemies are dead (never with no enemies).</summary>
    public virtual bool IsOpenReviveForm()
    {
        LevelData? data = levelEnemyControl.LevelData;
        if (data is null || data.AllEnemyCount <= 0) return false;
        return (double)data.KillEnemyCount / data.AllEnemyCount >= ReviveKillShare;
    }

    public virtual void StopAllSound()
    {
        if (m_IsFirstStopToAllSound) return;
        m_IsFirstStopToAllSound = true;
        BattleSounds.StopAll();
    }

    public virtual void SetUpSceneLensFlareCamera(Camera camera, float depth)
    {
        if (m_SceneData?.SunHalo?._FaculaBatch is not { } batch) return;
        batch.GameCamera = camera;
        batch.FlareCameraDepth = depth;
    }

    private void Subscribe(bool on)
    {
        m_Handlers ??= new EventHandlerSet(
            (GAME_FAILEventArgs.EventId, GAMEFAIL), (GAME_CONTINUEEventArgs.EventId, GAMECONTINUE), (GAME_SUCCESSEventArgs.EventId, GAMESUCCESS),
            (GAME_RESULTEventArgs.EventId, GAMERESULT), (GAME_PAUSEEventArgs.EventId, GAMEPAUSE), (GAME_REFRASHEventArgs.EventId, GAMEREFRASH),
            (GAME_RETURNEventArgs.EventId, GAMERETURN));
        m_Handlers.Subscribe(on);
    }
}
