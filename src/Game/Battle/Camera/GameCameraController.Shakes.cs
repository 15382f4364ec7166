namespace Korvane;

/// <summary>The camera shakes (explosions, the boss's steps, hits on the player); played by the rig's two shake components.</summary>
public partial class GameCameraController
{
    public virtual void CameraRecoilAtBomb() => mCameraEntity?.BombCameraRecoil();

    public virtual void CameraRecoilAtBossRun() => mCameraEntity?.BossCameraRunRecoil();

    public virtual void CameraRecoilAtHurt() => mCameraEntity?.HurtCameraRecoil();
}
