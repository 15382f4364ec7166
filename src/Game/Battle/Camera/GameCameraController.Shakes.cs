namespace Korvane;

/// <summary>The camera shakes (explosions, the boss's steps, hits on the player); the shake components fill these in.</summary>
public partial class GameCameraController
{
    public virtual void CameraRecoilAtBomb()
    {
    }

    public virtual void CameraRecoilAtBossRun()
    {
    }

    public virtual void CameraRecoilAtHurt()
    {
    }
}
