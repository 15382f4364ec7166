/*
 * Replaces the straight flight of the base class with a two-point path and adds a spinning bullet.
 * PlayKillTimeAnim prepares the shot, and the sequence from BuildSequence later calls
 * OnFlightStart and then StartPathFlight, which ends in the base class's MoveFinish.
 */
using Platform.Engine;
using Platform.Tweening;

namespace Korvane;

/// <summary>The sniper's kill shot: a longer firing clip, and the bullet passes through its first target to the last.</summary>
public sealed class WonderfulMomentSniper : WonderfulMomentBase
{
    private const float SniperBaseTime = 1.4f;
    private const float ClipFrameRate = 60f;

    public Animator? BulletRotate_Anim;
    public float AnimClipCutTime = 225f;

    public override void PlayKillTimeAnim(GameBase gameBase, Transform[] target, Action callback)
    {
        if (EndAtOnceWithoutTarget(gameBase, target, callback)) return;
        BeginPlay(gameBase, target, callback, EnumSound.battle_sniperKillTime);
        // Measured after BeginPlay, which puts the bullet back at its starting point.
        float distance = Distance(target[0]);
        // At a distance of 11.512 the plain time is 2 s, and (2 - 1.4) * 0.8 + 1.4 gives 1.88 s.
        mWholeMoveTime = (distance / mWholeMoveSpeed - SniperBaseTime) * DisOffset + SniperBaseTime;
        if (BulletRotate_Anim is not null) BulletRotate_Anim.Enabled = false;
        if (KillTime_Anim is not null) KillTime_Anim.Enabled = true;
        HitBullet_Trans?.GameObject.SetActive(true);
        KillAnimations();
        PlaceGunCameraUnderAnimator();
        // Both points are fixed before the clip, so a target that moves or disappears during it
        // does not change the path.
        Vector3 through = target[0].Position;
        Vector3 last = m_LastTarget!.Position;
        BuildSequence(AnimClipCutTime / ClipFrameRate, () => StartPathFlight(through, last));
    }

    protected override void OnFlightStart()
    {
        base.OnFlightStart();
        if (BulletRotate_Anim is not null) BulletRotate_Anim.Enabled = true;
    }

    private void StartPathFlight(Vector3 through, Vector3 last)
    {
        // Without a bullet the arrival comes at once, so time still runs again and the hit is
        // applied.
        if (HitBullet_Trans is null)
        {
            MoveFinish();
            return;
        }
        HitBullet_Trans.DOPath(new[] { through, last }, mWholeMoveTime * MoveSpeed_Bullet, PathType.Linear, resolution: 10)
            .SetEase(BulletAnim_Ease)
            .SetUpdate(UpdateType.Real)
            .OnUpdate(FollowBullet)
            .OnComplete(MoveFinish);
    }
}
