/*
 * Plays out a death on one clock that starts at zero on entry. OnEnter stops the agent and the IK,
 * then InitDeath picks the animation and starts the turn; from there DeathAction advances the
 * clock, begins the dissolve at _animTime and hands the enemy back at _stateTime. Nothing here
 * changes to another state: the sequence ends in ReturnDeadToPool.
 */
using Platform.Engine;
using Platform.Framework.Fsm;
using P = Korvane.EnemyAnimatorParameters;

namespace Korvane;

/// <summary>
/// Death: the death animation (or the ragdoll), a turn toward the player, the dissolve from 2.5 s and the return to
/// the pool at 3 s. A target of the final shot keeps its outline and does not dissolve.
/// </summary>
public class HostesState_Dead : HostesStateBase
{
    protected float _curTime;
    protected float _animTime = 2.5f;
    protected bool isPlayfinish;
    protected float _stateTime = 3f;

    public float CurTime => _curTime;

    public override void OnEnter(Fsm<HostesEnityBase> fsm)
    {
        base.OnEnter(fsm);
        _curTime = 0f;
        StopAgent();
        isPlayfinish = false;
        if (owner.FoeIKAnim is not null) owner.FoeIKAnim.ikEnable = false;
        InitDeath();
    }

    public void InitDeath()
    {
        if (!owner.IsFinalToShoot) owner.SetUpOpenOutline(false);
        ResetTrigger(P.IsDeadDone);
        // DeadMode is 1 only when the enemy's previous state was hiding in cover, else 0.
        SetFloat(P.DeadMode, owner.PreviousFsmState == EnemyEnumState.StateToHideIdle ? 1f : 0f);
        SetTrigger(P.IsDoDead);
        if (owner.PlayerControl?.GetAimPlayerHitPoint() is { } hitPoint)
        {
            Vector3 p = hitPoint.Position;
            // The enemy's own height replaces that of the hit point, so the turn stays level and
            // the body does not tilt.
            owner.RotateToAnimation(_stateTime, new Vector3(p.X, owner.CachedTransform.Position.Y, p.Z), 50f);
        }
    }

    public override void OnUpdate(Fsm<HostesEnityBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        // Checked before the clock moves, so a pause holds back both the dissolve and the return.
        if (IsPaused) return;
        DeathAction(fsm, elapseSeconds);
    }

    public void DeathAction(Fsm<HostesEnityBase> fsm, float elapseSeconds)
    {
        _curTime += elapseSeconds;
        if (_curTime >= _animTime) isPlayfinish = true;
        // Each update adds its own elapsed seconds, so the roughly 0.5 s between the two moments
        // raises the value by about 0.5. The step is not clamped and may pass 1 once, after which
        // the test stops it.
        if (isPlayfinish && !owner.IsFinalToShoot && owner.CurrentThresholdDissovle_Value <= 1f)
            owner.HostesDissovleEffectFunc(owner.CurrentThresholdDissovle_Value + elapseSeconds);
        if (_curTime >= _stateTime) FinishCurState(fsm);
    }

    public void FinishCurState(Fsm<HostesEnityBase> fsm) => ReturnDeadToPool();

    public override void OnLeave(Fsm<HostesEnityBase> fsm, bool isShutdown)
    {
        if (owner.IsNeedToDoRagDoll) owner.ShutDownRagdoll();
        base.OnLeave(fsm, isShutdown);
    }
}
