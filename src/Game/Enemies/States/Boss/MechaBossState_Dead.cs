using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Tweening;
using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>The boss falls (its animator's "Death" on "IsDoDead") and its wreck stays where it stands until the battle's entities are hidden.</summary>
public sealed class MechaBossState_Dead : MechaBossStateBase
{
    private float m_CurrentTime;
    private readonly float m_StateTime = 3f;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_CurrentTime = 0f;
        SetBool(B.FireRoc, false);
        SetBool(B.MachineFire, false);
        SetTrigger(B.IsDoDead);
        StopAgent();
        // The animator plays the fall (the walker sinks to its knees and tips forward); a turn still running stops.
        m_BossEntity.CachedTransform.DOKill();
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (IsPaused) return;
        m_CurrentTime += elapseSeconds;
        if (m_CurrentTime >= m_StateTime) owner.ChangeCurrentFsmState(EnemyEnumState.None);
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        ResetTrigger(B.IsDoDead);
        base.OnLeave(fsm, isShutdown);
    }
}
