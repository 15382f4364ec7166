using Platform.Engine;

namespace Korvane;

/// <summary>The battle camera: one rig for the process that follows the player between cover, aim and death views.</summary>
public class GameCameraController
{
    protected GameCameraEntity? mCameraEntity;
    protected GameBase? m_GameBase;
    protected readonly GunSen mDefaultGunSen = new();

    public Dictionary<int, GunSen> GunSenDic { get; } = new();

    /// <summary>True while the aim view is on.</summary>
    public bool IsCameraShooting;

    protected bool isLoadedCameraFinish;

    public GameCameraEntity? CameraEntity => mCameraEntity;

    public bool IsLoadedCameraFinish => isLoadedCameraFinish;

    public virtual void SetCurLevelGameMode(GameBase gameBase) => m_GameBase = gameBase;

    /// <summary>Switches the battle camera object on or off when its state differs.</summary>
    public virtual void ActiveCamera(bool active)
    {
    }

    /// <summary>The sensitivity record of the player's gun of the current weapon kind.</summary>
    public virtual GunSen GetGunSen() => mDefaultGunSen;

    /// <summary>Stores the setting for that gun and applies it, clamped to 0..1.</summary>
    public virtual void SetGunSen(float value)
    {
    }

    public virtual void CameraRecoilAtBomb()
    {
    }

    public virtual void CameraRecoilAtBossRun()
    {
    }

    /// <summary>Arms the intro camera path of the next battle.</summary>
    public virtual void SetReadyDoPathAnim(bool ready)
    {
    }

    public virtual bool IsReadyDoPathAnim() => false;

    public virtual bool IsPlayDoPathMoveAnim() => false;

    public virtual Transform? GetCameraAngleTrans() => null;

    public virtual void SetGamerTransform(Transform gamer, GamerConcealLocation? hidePoint)
    {
    }

    /// <summary>Called by the camera when a sniper or rocket shot is released.</summary>
    public virtual void UpShootCallback()
    {
    }
}
