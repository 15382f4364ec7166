namespace Platform.Framework.Fsm;

/// <summary>One state of a <see cref="Fsm{TOwner}"/>. One instance per state type and machine.</summary>
public abstract class FsmState<TOwner> where TOwner : class
{
    /// <summary>Once, when the machine is created.</summary>
    public virtual void OnInit(Fsm<TOwner> fsm)
    {
    }

    public virtual void OnEnter(Fsm<TOwner> fsm)
    {
    }

    /// <summary>Every frame while current; <paramref name="elapseSeconds"/> is 0 while the game is paused.</summary>
    public virtual void OnUpdate(Fsm<TOwner> fsm, float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <param name="isShutdown">True when the machine is being destroyed rather than changing state.</param>
    public virtual void OnLeave(Fsm<TOwner> fsm, bool isShutdown)
    {
    }

    /// <summary>Once, when the machine is destroyed (after the current state's leave).</summary>
    public virtual void OnDestroy(Fsm<TOwner> fsm)
    {
    }

    /// <summary>Changes state at once: this state's leave, then the new state's enter.</summary>
    protected void ChangeState<TState>(Fsm<TOwner> fsm) where TState : FsmState<TOwner> => fsm.ChangeState<TState>();

    protected void ChangeState(Fsm<TOwner> fsm, Type stateType) => fsm.ChangeState(stateType);
}
