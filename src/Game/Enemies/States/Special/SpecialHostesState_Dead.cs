using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// The own death of the grenadier and the shield bearer: no death trigger (the ragdoll the death started does the
/// fall), outline and aim left as they are, a turn toward the player, the dissolve from its start time and the
/// return to the pool at 3 s. A target of the level's final shot does not dissolve.
/// </summary>
public abstract class SpecialHostesState_Dead : HostesStateBase
{
    protected float m_CurrentTime;
    protected bool m_IsPlayfinish;
    protected float m_StateTime = 3f;

    /// <summary>Seconds after which the body dissolves.</summary>
    protected abstract float DissolveStart { get; }

    /// <summary>The shield bearer's agent is switched off as well.</summary>
    protected virtual bool DisablesAgent => false;

    public float CurrentTime => m_CurrentTime;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        m_CurrentTime = 0f;
        StopAgent();
        if (DisablesAgent && Agent is { } agent) agent.Enabled = false;
        m_IsPlayfinish = false;
        if (owner.PlayerControl?.GetAimPlayerHitPoint() is { } hitPoint)
        {
            Vector3 p = hitPoint.Position;
            owner.RotateToAnimation(3f, new Vector3(p.X, owner.CachedTransform.Position.Y, p.Z), 50f);
        }
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (IsPaused) return;
        m_CurrentTime += elapseSeconds;
        if (m_CurrentTime >= DissolveStart)
        {
            m_IsPlayfinish = true;
            if (!owner.IsFinalToShoot && owner.CurrentThresholdDissovle_Value <= 1f)
                owner.HostesDissovleEffectFunc(owner.CurrentThresholdDissovle_Value + Time.DeltaTime);
        }
        if (m_CurrentTime >= m_StateTime) ReturnDeadToPool();
    }

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        if (owner.IsNeedToDoRagDoll) owner.ShutDownRagdoll();
        base.OnLeave(fsm, isShutdown);
    }
}
