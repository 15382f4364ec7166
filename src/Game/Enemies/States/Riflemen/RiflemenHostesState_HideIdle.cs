using Platform.Framework.Fsm;
using K = Korvane.SpecialEnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// The rifleman in cover: its gun put away, it waits its time plus the 0.8 s it takes to rise, asks the difficulty
/// gate and attacks (its fire bool brings it up); a refused gate means a full wait again.
/// </summary>
public sealed class RiflemenHostesState_HideIdle : HostesStateBase
{
    private float m_WaitToFireTime = 3f;
    private readonly float m_AnimaTime = 0.8f;
    private float m_CurrentTime;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        SetBool(K.RiflemenIsDoFire, false);
        SetTrigger(K.RiflemenDoAvoid);
        if (owner is HostesEnityRiflemen rifleman) rifleman.ShowGun(false);
        FacePlayerCover();
        m_CurrentTime = 0f;
        m_WaitToFireTime = owner.m_WaitTimeToAttack;
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        m_CurrentTime += elapseSeconds;
        if (HonourDeath(fsm) || IsPaused) return;
        if (IsCameraOnPath) return;
        if (m_CurrentTime <= m_WaitToFireTime + m_AnimaTime) return;
        if (MayAttackNow())
        {
            owner.ChangeCurrentFsmState(EnemyEnumState.StateToAttack);
            ChangeState<RiflemenHostesState_Attack>(fsm);
            return;
        }
        m_CurrentTime = 0f;
    }
}
