using Platform.Framework.Fsm;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;

namespace Korvane;

/// <summary>Base of the game's six procedures; every entry is logged as "Procedure: &lt;name&gt;".</summary>
public abstract class ProcedureBase : Platform.Framework.Procedure.ProcedureBase
{
    /// <summary>Whether the procedure runs before the game's own dialogs exist (read by nothing).</summary>
    public abstract bool UseNativeDialog { get; }

    public override void OnEnter(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Log.Info("Procedure: {0}", GetType().Name);
    }
}
