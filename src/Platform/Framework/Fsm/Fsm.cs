using Platform.Framework.Core;

namespace Platform.Framework.Fsm;

/// <summary>
/// A state machine of one owner. A change of state made inside an update takes effect at once;
/// changing to the current state runs its full leave and enter. Named data lives on the machine.
/// </summary>
public sealed class Fsm<TOwner> : FsmBase where TOwner : class
{
    private readonly List<FsmState<TOwner>> _states;
    private readonly Dictionary<string, Variable> _data = new(StringComparer.Ordinal);

    internal Fsm(string name, TOwner owner, IReadOnlyList<FsmState<TOwner>> states) : base(name)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (states is null || states.Count == 0) throw new ArgumentException("A state machine needs at least one state.", nameof(states));
        Owner = owner;
        _states = new List<FsmState<TOwner>>(states.Count);
        foreach (var state in states)
        {
            if (state is null) throw new ArgumentException("A state machine state is null.", nameof(states));
            foreach (var existing in _states)
            {
                if (existing.GetType() == state.GetType())
                    throw new ArgumentException($"State machine '{name}' has the state '{state.GetType().FullName}' twice.", nameof(states));
            }
            _states.Add(state);
        }
        foreach (var state in _states) state.OnInit(this);
    }

    public TOwner Owner { get; }

    public override Type OwnerType => typeof(TOwner);

    public override int StateCount => _states.Count;

    public override bool IsRunning => CurrentState is not null;

    public FsmState<TOwner>? CurrentState { get; private set; }

    public override string? CurrentStateName => CurrentState?.GetType().FullName;

    public void Start<TState>() where TState : FsmState<TOwner> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsDestroyed) throw new InvalidOperationException($"State machine '{Name}' is destroyed.");
        if (IsRunning) throw new InvalidOperationException($"State machine '{Name}' is already running.");
        var state = GetState(stateType) ?? throw new InvalidOperationException($"State machine '{Name}' has no state '{stateType.FullName}'.");
        CurrentStateTime = 0f;
        CurrentState = state;
        state.OnEnter(this);
    }

    public bool HasState<TState>() where TState : FsmState<TOwner> => GetState(typeof(TState)) is not null;

    public TState? GetState<TState>() where TState : FsmState<TOwner> => (TState?)GetState(typeof(TState));

    public FsmState<TOwner>? GetState(Type stateType)
    {
        foreach (var state in _states)
        {
            if (state.GetType() == stateType) return state;
        }
        return null;
    }

    public IReadOnlyList<FsmState<TOwner>> GetAllStates() => _states;

    internal void ChangeState<TState>() where TState : FsmState<TOwner> => ChangeState(typeof(TState));

    internal void ChangeState(Type stateType)
    {
        if (CurrentState is null) throw new InvalidOperationException($"State machine '{Name}' is not running.");
        var next = GetState(stateType) ?? throw new InvalidOperationException($"State machine '{Name}' has no state '{stateType.FullName}'.");
        CurrentState.OnLeave(this, false);
        CurrentStateTime = 0f;
        CurrentState = next;
        next.OnEnter(this);
    }

    public bool HasData(string name) => _data.ContainsKey(name);

    /// <summary>The value stored under <paramref name="name"/>, or the default when there is none.</summary>
    public T GetData<T>(string name, T defaultValue = default!)
    {
        if (!_data.TryGetValue(name, out var variable)) return defaultValue;
        if (variable is Variable<T> typed) return typed.Value;
        if (variable.GetValue() is T converted) return converted;
        throw new InvalidOperationException($"Data '{name}' of state machine '{Name}' holds a {variable.ValueType.Name}, not a {typeof(T).Name}.");
    }

    public void SetData<T>(string name, T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_data.TryGetValue(name, out var variable) && variable is Variable<T> typed)
        {
            typed.Value = value;
            return;
        }
        _data[name] = new Variable<T>(value);
    }

    public bool RemoveData(string name) => _data.Remove(name);

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        var state = CurrentState;
        if (state is null) return;
        CurrentStateTime += elapseSeconds;
        state.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        var current = CurrentState;
        if (current is not null) current.OnLeave(this, true);
        CurrentState = null;
        foreach (var state in _states) state.OnDestroy(this);
        _data.Clear();
        CurrentStateTime = 0f;
    }
}
