using Platform.Engine;

namespace Korvane;

/// <summary>
/// The battle game of one play mode: owns the player controller and the level run, keeps the level status
/// every battle object consults, and handles the seven battle-flow events.
/// </summary>
public abstract class GameBase
{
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

    public virtual void Initialize(ProcedureBattle procedureBattle)
    {
        m_ProcedureBattle = procedureBattle;
    }

    public virtual void InitializeActorControl()
    {
    }

    public virtual void InitializeLevelControl()
    {
    }

    public virtual void Shutdown()
    {
    }

    /// <summary>Per-frame step, from the battle procedure's update.</summary>
    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Resolves the shot being fired.</summary>
    public virtual void OpenShoot()
    {
    }

    /// <summary>Casts the aim ray from <see cref="cursorScreenpoint"/> and records what it hits.</summary>
    public virtual void SendRayHitFunc()
    {
    }

    /// <summary>Outlines the aimed enemy once, through its aim trigger.</summary>
    public virtual void CheckToAimOutLine(RaycastHit hit)
    {
    }

    public void ContinueToBattleCmp() => LevelTimerControl.Instance.ResumeAllLevelTimer();

    public void PauseToBattleCmp() => LevelTimerControl.Instance.PauseAllLevelTimer();

    public virtual void FinishBattle()
    {
    }

    public virtual bool IsOpenReviveForm() => false;

    public virtual void StopAllSound()
    {
    }

    public virtual void SetUpSceneLensFlareCamera(Camera camera, float depth)
    {
    }
}
