using Platform.Framework.Core;
using Platform.Framework.Logging;

namespace Platform.Framework.Fsm;

/// <summary>
/// Every state machine, keyed by owner type and name. Updated each frame: the procedure machine first,
/// then the others in creation order; they are updated also while the game is paused (game delta 0).
/// </summary>
public sealed class FsmComponent : FrameworkComponent
{
    private readonly List<FsmBase> _fsms = new();
    private readonly Dictionary<(Type Owner, string Name), FsmBase> _byKey = new();
    private FsmBase? _first;
    private FsmBase[] _scratch = new FsmBase[16];

    public override UpdateStage Stage => UpdateStage.StateMachines;

    public int Count => _fsms.Count;

    public bool HasFsm<TOwner>(string name = "") where TOwner : class => _byKey.ContainsKey((typeof(TOwner), name ?? string.Empty));

    public Fsm<TOwner>? GetFsm<TOwner>(string name = "") where TOwner : class =>
        _byKey.TryGetValue((typeof(TOwner), name ?? string.Empty), out var fsm) ? (Fsm<TOwner>)fsm : null;

    public IReadOnlyList<FsmBase> GetAllFsms() => _fsms;

    public Fsm<TOwner> CreateFsm<TOwner>(string name, TOwner owner, params FsmState<TOwner>[] states) where TOwner : class =>
        CreateFsm(name, owner, (IReadOnlyList<FsmState<TOwner>>)states);

    public Fsm<TOwner> CreateFsm<TOwner>(string name, TOwner owner, IReadOnlyList<FsmState<TOwner>> states) where TOwner : class
    {
        name ??= string.Empty;
        var key = (typeof(TOwner), name);
        if (_byKey.ContainsKey(key))
            throw new InvalidOperationException($"A state machine of owner '{typeof(TOwner).FullName}' named '{name}' already exists.");
        var fsm = new Fsm<TOwner>(name, owner, states);
        _fsms.Add(fsm);
        _byKey.Add(key, fsm);
        return fsm;
    }

    /// <summary>Marks the machine updated before all others (the procedure machine).</summary>
    internal void SetFirst(FsmBase fsm) => _first = fsm;

    public bool DestroyFsm<TOwner>(string name = "") where TOwner : class
    {
        var fsm = GetFsm<TOwner>(name);
        return fsm is not null && DestroyFsm(fsm);
    }

    /// <summary>Runs the current state's leave (as shutdown) and every state's destroy, then forgets the machine.</summary>
    public bool DestroyFsm(FsmBase fsm)
    {
        ArgumentNullException.ThrowIfNull(fsm);
        if (!_byKey.TryGetValue((fsm.OwnerType, fsm.Name), out var known) || !ReferenceEquals(known, fsm)) return false;
        _byKey.Remove((fsm.OwnerType, fsm.Name));
        _fsms.Remove(fsm);
        if (ReferenceEquals(_first, fsm)) _first = null;
        fsm.Shutdown();
        return true;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Work on a copy so a state may create or destroy machines while the loop runs.
        int count = _fsms.Count;
        if (_scratch.Length < count) _scratch = new FsmBase[Math.Max(count, _scratch.Length * 2)];
        _fsms.CopyTo(_scratch);
        var first = _first;
        if (first is not null) UpdateOne(first, elapseSeconds, realElapseSeconds);
        for (int i = 0; i < count; i++)
        {
            var fsm = _scratch[i];
            _scratch[i] = null!;
            if (ReferenceEquals(fsm, first)) continue;
            UpdateOne(fsm, elapseSeconds, realElapseSeconds);
        }
    }

    public override void Shutdown()
    {
        for (int i = _fsms.Count - 1; i >= 0; i--)
        {
            try
            {
                _fsms[i].Shutdown();
            }
            catch (Exception exception)
            {
                Log.Error("State machine '{0}' failed to shut down: {1}", _fsms[i].Name, exception);
            }
        }
        _fsms.Clear();
        _byKey.Clear();
        _first = null;
    }

    private static void UpdateOne(FsmBase fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (fsm.IsDestroyed) return;
        try
        {
            fsm.Update(elapseSeconds, realElapseSeconds);
        }
        catch (Exception exception)
        {
            // Like an engine update: report, keep the frame going.
            Log.Error("State machine '{0}' of '{1}' failed in state '{2}': {3}", fsm.Name, fsm.OwnerType.Name, fsm.CurrentStateName, exception);
        }
    }
}
