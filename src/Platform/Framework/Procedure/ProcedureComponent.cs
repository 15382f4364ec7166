using Platform.Framework.Core;
using Platform.Framework.Fsm;

namespace Platform.Framework.Procedure;

/// <summary>
/// The game's procedures: one state machine over a fixed list of procedures, updated before every other
/// state machine. Procedure data (typed values by name) lives on that machine: <c>procedureOwner.SetData&lt;int&gt;("NextSceneId", 3)</c>.
/// </summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    private readonly FsmComponent _fsmComponent;
    private Fsm<ProcedureComponent>? _fsm;

    public ProcedureComponent(FsmComponent fsmComponent)
    {
        _fsmComponent = fsmComponent ?? throw new ArgumentNullException(nameof(fsmComponent));
    }

    public Fsm<ProcedureComponent>? ProcedureFsm => _fsm;

    public ProcedureBase? CurrentProcedure => (ProcedureBase?)_fsm?.CurrentState;

    public float CurrentProcedureTime => _fsm?.CurrentStateTime ?? 0f;

    /// <summary>Creates the procedure machine; each procedure's init runs now.</summary>
    public void Initialize(params ProcedureBase[] procedures)
    {
        if (_fsm is not null) throw new InvalidOperationException("The procedures are already initialised.");
        _fsm = _fsmComponent.CreateFsm<ProcedureComponent>("Procedure", this, procedures);
        _fsmComponent.SetFirst(_fsm);
    }

    /// <summary>Enters the entrance procedure.</summary>
    public void StartProcedure<T>() where T : ProcedureBase => StartProcedure(typeof(T));

    public void StartProcedure(Type procedureType)
    {
        if (_fsm is null) throw new InvalidOperationException("Initialise the procedures before starting one.");
        _fsm.Start(procedureType);
    }

    public bool HasProcedure<T>() where T : ProcedureBase => _fsm?.HasState<T>() ?? false;

    public T? GetProcedure<T>() where T : ProcedureBase => _fsm?.GetState<T>();

    public override void Shutdown()
    {
        if (_fsm is not null) _fsmComponent.DestroyFsm(_fsm);
        _fsm = null;
    }
}
