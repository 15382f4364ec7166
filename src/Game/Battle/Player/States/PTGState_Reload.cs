/*
 * Runs a reload as a chain of phases driven first by the left hand's IK weights, then by the
 * clip's progress. OnEnter clears the phase flags and reports the reload; OnUpdate adds up the
 * time and calls ReloadStep, which finishes one hand phase before it begins the next. Once that
 * returns true, EndReload refills the gun and goes back to hiding. A run or death request breaks
 * the reload off without a refill, and OnLeave restores the hand's IK in either case.
 */
using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// Crouched reload: the left hand leaves the grip, takes the magazine out, the reload clip plays, the magazine goes
/// back and the hand returns. It never ends before the hand phases are done and lasts at least the gun's reload time.
/// </summary>
public sealed class PTGState_Reload : PlayerStateBase
{
    /// <summary>
    /// This value stays in use when the gun has no data row at init.
    /// </summary>
    private float m_ReloadTime = 1.5f;
    private float m_AniTime;
    private bool m_IsStopReload;
    private bool m_IsStartToIK;
    private bool m_IsStartToAnimation;
    private bool m_IsHandIKToReloadAniFinish;
    private bool m_IsReloadAniToHandIKFinish;
    private bool m_IsReloadToIKHandAniFinish;

    public override void OnInit(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnInit(fsm);
        if (ActorData?.Weapon_Oracle?.DRGun is { } row) m_ReloadTime = row.GFReloadTime;
    }

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        m_AniTime = 0f;
        m_IsStopReload = m_IsStartToIK = m_IsStartToAnimation = false;
        m_IsHandIKToReloadAniFinish = m_IsReloadAniToHandIKFinish = m_IsReloadToIKHandAniFinish = false;
        if (Animator is not { } animator) return;
        animator.Update(0f);
        animator.SetFloat(PlayerAnimators.ReloadDurationFloat, 1f);
        if (ActorData?.Weapon_Oracle is { } gun)
            GameController.Event?.Fire(this, BattleViewBulletCountEventArgs.Create(gun.GetMagezineCount(), m_ReloadTime, true));
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (Requested == GamerFsmState.RunState)
        {
            Request(GamerFsmState.RunState);
            ChangeState<PTGState_Move>(fsm);
            GameController.Event?.Fire(this, BattleViewStopReloadBulletEventArgs.Create());
            return;
        }
        if (TryEnterDeath(fsm)) return;
        m_AniTime += elapseSeconds;
        if (ReloadStep(elapseSeconds)) EndReload(fsm);
    }

    /// <summary>One phase per update, in order; true once the reload is over.</summary>
    private bool ReloadStep(float elapse)
    {
        IKAnimation? ik = m_PlayerEntity.PlayerIKComponent;
        ArmsEnity? gun = ActorData?.CurGunEnity;
        // NormalizedTime is a share of the clip, not seconds; without an animator t is 1, so both
        // clip thresholds below are passed at once.
        float t = Animator?.GetCurrentAnimatorStateInfo(0).NormalizedTime ?? 1f;
        if (ik is not null && !m_IsHandIKToReloadAniFinish)
        {
            // At 0.02 s an update the weight shrinks to 0.6 of itself each time, so from 1 it
            // falls below 0.05 on the sixth update.
            ik._ikPosWeight = Mathf.Lerp(ik._ikPosWeight, 0f, elapse * 20f);
            ik._ikRotWeight = Mathf.Lerp(ik._ikRotWeight, 0f, elapse * 20f);
            if (ik._ikPosWeight < 0.05f)
            {
                // The target is swapped only while the IK has almost no pull, so the hand does not
                // jump to the magazine.
                if (gun?.PositionMagazine is { } grab) ik.trans_LeftHandIKTarget = grab.Transform;
                ik._ikPosWeight = ik._ikRotWeight = 0f;
                m_IsHandIKToReloadAniFinish = true;
            }
            return false;
        }
        if (ik is not null && !m_IsReloadAniToHandIKFinish)
        {
            ik._ikPosWeight = Mathf.Lerp(ik._ikPosWeight, 1f, elapse * 5f);
            ik._ikRotWeight = Mathf.Lerp(ik._ikRotWeight, 1f, elapse * 10f);
            // The rotation weight leads because it grows twice as fast: at 0.02 s an update the
            // clip is triggered on the fifth update and the phase ends on the fourteenth, with the
            // position weight near 0.77 before it is set to 1.
            if (!m_IsStartToAnimation && ik._ikRotWeight > 0.6f)
            {
                m_IsStartToAnimation = true;
                SetTrigger(PlayerAnimators.DoReloadTrigger);
            }
            if (ik._ikRotWeight > 0.95f)
            {
                if (gun?.ObjectMagazine is { } magazine && m_PlayerEntity.TransformMagazine is { } socket)
                    magazine.Transform.SetParent(socket, true);
                ik._ikPosWeight = ik._ikRotWeight = 1f;
                m_IsReloadAniToHandIKFinish = true;
            }
            return false;
        }
        if (ik is not null && !m_IsReloadToIKHandAniFinish)
        {
            ik._ikPosWeight = Mathf.Lerp(ik._ikPosWeight, 0f, elapse * 10f);
            if (ik._ikPosWeight < 0.05f)
            {
                ik._ikPosWeight = ik._ikRotWeight = 0f;
                m_IsReloadToIKHandAniFinish = true;
            }
            return false;
        }

        if (!m_IsStopReload && t >= 0.39f)
        {
            m_IsStopReload = true;
            if (ik is not null) ik._ikPosWeight = ik._ikRotWeight = 1f;
            if (m_PlayerEntity.TransformMagazine is not null && gun?.ObjectMagazine is { } magazine && gun.TransformParentMagazine is { } home)
            {
                // Unlike the earlier SetParent, this does not keep the world pose; the local
                // values are then set to rest, so the magazine sits exactly in its home.
                magazine.Transform.SetParent(home, false);
                magazine.Transform.LocalPosition = Vector3.Zero;
                magazine.Transform.LocalRotation = Quaternion.Identity;
                magazine.Transform.LocalScale = Vector3.One;
            }
        }
        if (!m_IsStartToIK && t >= 0.43f)
        {
            m_IsStartToIK = true;
            if (ik is not null)
            {
                if (gun?.TransformWeaponIK is { } grip) ik.trans_LeftHandIKTarget = grip;
                // Starting from 0 on the grip target lets the weights below ease the hand back.
                ik._ikPosWeight = ik._ikRotWeight = 0f;
            }
        }
        if (m_IsStartToIK && ik is not null)
        {
            ik._ikPosWeight = Mathf.Lerp(ik._ikPosWeight, 1f, elapse * 5f);
            ik._ikRotWeight = Mathf.Lerp(ik._ikRotWeight, 1f, elapse * 5f);
        }
        // The time runs from entry, so the hand phases count towards it; if they take longer than
        // m_ReloadTime, the first update to get here ends the reload.
        return m_AniTime >= m_ReloadTime;
    }

    private void EndReload(Fsm<ProtagonistEntityBase> fsm)
    {
        // Must come before the change, or the hide state would read ReloadState and start over.
        Request(GamerFsmState.HideIdleState);
        ActorData?.Weapon_Oracle?.ResetBulletCount(false);
        ChangeState<PTGState_Hide>(fsm);
        GameController.Event?.Fire(this, BattleViewStopReloadBulletEventArgs.Create());
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        ResetTrigger(PlayerAnimators.DoReloadTrigger);
        if (m_PlayerEntity.PlayerIKComponent is { } ik)
        {
            // Needed when the reload is cut short, since the hand may still be aimed at the
            // magazine with a weight between 0 and 1.
            if (ActorData?.CurGunEnity?.TransformWeaponIK is { } grip) ik.trans_LeftHandIKTarget = grip;
            ik._ikEnable = true;
            ik._ikPosWeight = ik._ikRotWeight = 1f;
        }
        base.OnLeave(fsm, isShutdown);
    }
}
