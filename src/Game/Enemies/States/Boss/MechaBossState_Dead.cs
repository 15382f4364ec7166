using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Tweening;
using B = Korvane.MechaBossAnimatorParameters;

namespace Korvane;

/// <summary>The boss falls and its wreck stays where it stands until the battle's entities are hidden.</summary>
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
        // The fall: the walker sinks to its knees and tips forward.
        Transform t = m_BossEntity.CachedTransform;
        t.DOKill();
        if (t.FindDeep(MechaBossModelNames.Pelvis) is { } pelvis)
        {
            pelvis.DOLocalMoveY(pelvis.LocalPosition.Y - 1.2f, 1.2f).SetEase(Ease.InQuad);
            pelvis.DOLocalRotate(new Vector3(25f, 0f, 8f), 1.2f).SetEase(Ease.InQuad);
        }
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
