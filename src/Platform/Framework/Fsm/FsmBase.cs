namespace Platform.Framework.Fsm;

/// <summary>What the state-machine component needs of every machine, whatever its owner type.</summary>
public abstract class FsmBase
{
    protected FsmBase(string name)
    {
        Name = name ?? string.Empty;
    }

    public string Name { get; }

    public abstract Type OwnerType { get; }

    public abstract int StateCount { get; }

    public abstract bool IsRunning { get; }

    public bool IsDestroyed { get; private protected set; }

    public abstract string? CurrentStateName { get; }

    /// <summary>Game seconds spent in the current state.</summary>
    public float CurrentStateTime { get; private protected set; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
