using Platform.Framework.Entity;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// Runs the enemies of one level: the roster and its waves, the spawn of each district's wave, the kill count, the
/// move to the next district when a wave is empty, the pass of the level after the last kill, and the battle music.
/// </summary>
public class LevelEnemyControl
{
    public const float SpawnDelay = 0.1f;
    public const float NextWaveDelay = 0.2f;
    public const float WinSoundDelay = 1f;
    public const float SuccessDelay = 2.098f;
    public const int WinSound = 10035;

    public LevelData m_LevelData = new();
    private int m_lvId;
    private SceneOracle? m_SceneData;
    private GameBase? m_GameBase;
    private int bgmMusic;
    private bool m_IsHasBossShow;
    private EventHandlerSet? m_Handlers;

    public LevelData LevelData => m_LevelData;

    public virtual void Init(SceneOracle sceneData, GameBase gameBase)
    {
        Subscribe(true);
        m_SceneData = sceneData;
        m_GameBase = gameBase;
        m_lvId = PlayerDataHelper.Instance.GetCurNearestLevel();
        var roster = new LevelHostes();
        roster.InitLevelHostes(sceneData, m_lvId);
        m_LevelData = new LevelData(roster);
        BattleReports.LevelStarted(m_LevelData.AllEnemyCount);
        FireEnemyCount();
        ProcessWave();
        LoveController.Instance.PassLevelArea();
        m_IsHasBossShow = false;
        bgmMusic = 0;
        CheckPlayBGM();
        GameController.AltofrequencyPool?.InitBulletHole();
    }

    public virtual void Shotdown()
    {
        Subscribe(false);
        m_SceneData = null;
        GameController.AltofrequencyPool?.ClearBulletHole();
    }

    public float GetKillEnemysRate() => m_LevelData.AllEnemyCount > 0 ? (float)m_LevelData.KillEnemyCount / m_LevelData.AllEnemyCount * 100f : 0f;

    /// <summary>The Enemy row of an enemy id, else the row with Id 0 (null when neither exists).</summary>
    public DREnemy? GetEnemyConfigByEnemyId(int enemyId)
    {
        if (GameController.DataTable?.GetDataTable<DREnemy>() is not { } table) return null;
        return table.GetDataRow(row => row.GFEnemyID == enemyId) ?? table.GetDataRow(0);
    }

    /// <summary>Spawns the current district's wave: every enemy 0.1 s of game time later, together.</summary>
    public virtual void ProcessWave()
    {
        if (m_SceneData is not { } scene) return;
        WaveData? wave = m_LevelData.GetWaveData(scene.GetCurDistrictIndex() + 1);
        List<HostesConfig> entries = wave?.GetEnemyDataList() ?? new List<HostesConfig>();
        m_LevelData.WaveEnemyCount = entries.Count;
        for (int i = 0; i < entries.Count; i++)
        {
            HostesConfig entry = entries[i];
            if (GetEnemyConfigByEnemyId(entry.HostesId_int) is not { } row)
            {
                Log.Error("Enemy id {0} has no Enemy row and there is no row 0; it is not spawned.", entry.HostesId_int);
                m_LevelData.WaveEnemyCount--;
                m_LevelData.AllEnemyCount--;
                continue;
            }
            var data = new HostesEntityData(GameController.Entity.GenerateSerialId(), row.GFEnemyEnityId, entry, scene, m_GameBase?.ActorData, m_GameBase);
            LevelTimerControl.Instance.AddLevelTimer("ProcessWaveShowEnemy" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), SpawnDelay,
                () => GameController.Entity.ShowEnemy(data));
        }
    }

    public virtual void EnemyHasBeenKill(object? sender, GameEventArgs e)
    {
        m_LevelData.AddKillEnemyCount();
        m_LevelData.ReduceWaveEnemyCount();
        CheckPlayBGM();
        BattleReports.EnemyDied();
        GameStatus();
        BattleReports.CountMission(PursuitType.KillFoeTask1);
        BattleReports.CountMission(PursuitType.KillFoeTask2);
        FireEnemyCount();
    }

    /// <summary>After each kill: the last kill passes the level; an emptied wave moves the battle to the next district.</summary>
    public virtual void GameStatus()
    {
        if (m_LevelData.AllEnemyCount == m_LevelData.KillEnemyCount)
        {
            BattleEvents.Fire(OnRecycleBombEventArgs.Create());
            PassLevel();
            return;
        }
        if (m_LevelData.WaveEnemyCount > 0) return;
        BattleEvents.Fire(OnRecycleBombEventArgs.Create());
        GameCameraController? camera = GameController.CameraMgr?.m_SceneCamera;
        if (camera?.IsAreaFarAway() == true) camera.ResetTransSetFarAway();
        m_SceneData?.PassCurDistrict();
        LevelTimerControl.Instance.AddLevelTimer("ProcessWave", NextWaveDelay, ProcessWave);
        m_GameBase?.ActorControl.PassAreaToMoveFunc();
        LoveController.Instance.PassLevelArea();
    }

    /// <summary>The level is won: the pass tip, the success status, the win sound 1 s later and the success event 2.098 s after that.</summary>
    private void PassLevel()
    {
        BattleEvents.Fire(BattleViewTipsEventArgs.Create(GameController.Localization?.GetString(LocalizationConfig.BattleForm_PassLevelTips) ?? string.Empty));
        if (m_GameBase is { } game) game.GameLevelStatus = LevelStatus.GAME_SUCCESS;
        GameController.AltofrequencyPool?.HideBombWarnning();
        // Level timers, so that leaving the battle in these 3 s cancels the win instead of firing it into the next battle.
        LevelTimerControl.Instance.AddLevelTimer("PassLevelWinSound", WinSoundDelay, () =>
        {
            GameController.Sound?.StopAllLoadedSounds();
            BattleSounds.Play(WinSound);
            LevelTimerControl.Instance.AddLevelTimer("PassLevelSuccess", SuccessDelay, static () => BattleEvents.Fire(GAME_SUCCESSEventArgs.Create()));
        });
    }

    /// <summary>The battle music follows the share of kills: low below 30 %, medium below 60 %, high after; never once the boss came.</summary>
    private void CheckPlayBGM()
    {
        if (m_IsHasBossShow) return;
        float p = GetKillEnemysRate();
        int level = p < 30f ? 0 : p < 60f ? 1 : 2;
        int music = (m_GameBase?.GameMode == GameMode.TommyMode ? (int)EnumMusic.bgm_action_low : (int)EnumMusic.bgm_sniper_low) + level;
        if (music == bgmMusic) return;
        bgmMusic = music;
        GameController.Sound?.PlayMusic(music, 0.7f);
    }

    private void FireEnemyCount() =>
        BattleEvents.Fire(BattleViewEnemyCountEventArgs.Create(m_LevelData.AllEnemyCount - m_LevelData.KillEnemyCount, m_LevelData.AllEnemyCount));

    private void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
        if (e is ShowEntitySuccessEventArgs { Entity.Logic: { } logic } && logic.GetType() == typeof(HostesEnityBossMeCha)) m_IsHasBossShow = true;
    }

    private void OnShowEntityFailure(object? sender, GameEventArgs e)
    {
        if (e is not ShowEntityFailureEventArgs failure || failure.EntityGroupName != EntityExtension.MonsterGroup) return;
        Log.Error("OnShowEntityFailure EnemyEntity Show Fail: {0}", failure.ErrorMessage);
        if (failure.UserData is not HostesEntityData) return;
        // An enemy that can not appear can not be killed either: the wave and the level go on without it, as for an
        // enemy without a row, instead of waiting for its death for ever.
        m_LevelData.WaveEnemyCount--;
        m_LevelData.AllEnemyCount--;
        FireEnemyCount();
        if (m_GameBase is null || m_GameBase.IsRunning) GameStatus();
    }

    private void Subscribe(bool on)
    {
        m_Handlers ??= new EventHandlerSet((ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess),
            (ShowEntityFailureEventArgs.EventId, OnShowEntityFailure), (EnemyHasBeenKillEventArgs.EventId, EnemyHasBeenKill));
        m_Handlers.Subscribe(on);
    }
}
