using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The sniper's only working state: he stays at his hide point for the whole level and fires released shots
/// (a tap, or a release sooner than the fire interval, is dropped; both on real time). After a shot the gun is
/// lowered once the recoil time has passed: the scope closes and the camera returns to the cover view.
/// </summary>
public sealed class SniperPTGState_StandIdle : PlayerStateBase
{
    private ProtagonistEntitySniper? m_SniperEntity;
    private float m_RecoilTime = 0.2f;
    private float m_CurrentTime;
    private float m_SniperFireTime = 1f;
    private readonly float sniperProectShootTime = SniperShotGuard.SniperProtectShootTime;
    private bool m_IsWaitSniper;
    private bool m_IsFirstStandIdle = true;

    /// <summary>What the last update made of a release (for tests and the HUD).</summary>
    public SniperShotVerdict LastVerdict { get; private set; }

    public bool IsWaitingToLower => m_IsWaitSniper;

    public float ProtectShootTime => sniperProectShootTime;

    public override void OnInit(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnInit(fsm);
        m_SniperEntity = fsm.Owner as ProtagonistEntitySniper;
        m_IsFirstStandIdle = true;
    }

    public override void OnEnter(Fsm<ProtagonistEntityBase> fsm)
    {
        base.OnEnter(fsm);
        ArmsEntityData? gun = ActorData?.Weapon_Oracle;
        m_RecoilTime = gun?.DRGun?.GFRecoilTime ?? m_RecoilTime;
        SetTrigger(PlayerAnimators.DoAvoidTrigger);
        ActorEntityData? data = ActorData;
        if (data?.SceneOracle?.GetCurSceneDistrictOracle() is not { _GamerConcealLocationList.Count: > 0 })
        {
            Log.Error("[PlayerMove] 当前区域没有玩家躲避点");
            return;
        }

        data.CutActorMovePos();
        Camera?.GameCameraAtHide();
        if (m_IsFirstStandIdle)
        {
            if (data.GetCurGamerConcealLocation() is { } point) Camera?.SetCameraDir(point._LocationType);
            m_IsFirstStandIdle = false;
        }
        m_PlayerEntity.CachedTransform.LocalRotation = Quaternion.Euler(data.IdleActorRotate);
        m_SniperFireTime = gun?.GetShootSpeed() ?? m_SniperFireTime;
    }

    public override void OnUpdate(Fsm<ProtagonistEntityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (TryEnterDeath(fsm)) return;
        if (IsPaused) return;
        AttackStep(elapseSeconds);
        if (Camera?.IsOnPointDownScreen() == true) Control?.PlayerHandPointDownFunc();
    }

    private void AttackStep(float elapseSeconds)
    {
        m_CurrentTime += elapseSeconds;
        if (m_IsWaitSniper)
        {
            if (m_CurrentTime < m_RecoilTime) return;
            Control?.UpHandToHideFunc();
            m_IsWaitSniper = false;
            return;
        }
        if (ActorData is not { IsDeath: false } data || m_SniperEntity is null) return;

        float now = (float)Time.RealtimeSinceStartup;
        LastVerdict = SniperShotGuard.Judge(ref m_SniperEntity.SniperFire, ref data.firstShootTimeStamp, ref m_SniperEntity.ShootTimeStamp, now, m_SniperFireTime);
        if (LastVerdict is SniperShotVerdict.DroppedTap or SniperShotVerdict.DroppedTooSoon)
        {
            // The finger is up and no shot left: the scope closes, so the next press opens it (and stamps it) again.
            Control?.UpHandToHideFunc();
            return;
        }
        if (LastVerdict != SniperShotVerdict.Fired) return;
        m_CurrentTime = 0f;
        m_SniperEntity.OpenFire();
        m_IsWaitSniper = true;
    }

    public override void OnLeave(Fsm<ProtagonistEntityBase> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        ResetTrigger(PlayerAnimators.DoAvoidTrigger);
    }
}
