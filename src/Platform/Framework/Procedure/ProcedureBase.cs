using Platform.Framework.Fsm;

namespace Platform.Framework.Procedure;

/// <summary>
/// A step of the game's flow. Callbacks receive the procedure machine (the procedure owner), which
/// carries the named procedure data; change procedure from an update with <c>ChangeState&lt;T&gt;(procedureOwner)</c>.
/// </summary>
public abstract class ProcedureBase : FsmState<ProcedureComponent>
{
}
