/*
 * Waits for packaged resources to initialise: OnEnter starts the work with a callback, the
 * callback sets a flag, and OnUpdate polls that flag and changes to ProcedurePreload on the first
 * update that finds it set.
 */
using Platform.Framework.Fsm;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;

namespace Korvane;

/// <summary>Initialises packaged resources, then moves on to the preload.</summary>
public sealed class ProcedureInitResources : ProcedureBase
{
    private bool m_InitResourcesComplete;

    public override bool UseNativeDialog => true;

    public override void OnEnter(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // Cleared before the call, so a callback that came during InitResources would not be
        // undone.
        m_InitResourcesComplete = false;
        GameController.Resource.InitResources(OnInitResourcesComplete);
    }

    public override void OnUpdate(Fsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (m_InitResourcesComplete) ChangeState<ProcedurePreload>(procedureOwner);
    }

    private void OnInitResourcesComplete()
    {
        m_InitResourcesComplete = true;
        Log.Info("Init resources complete.");
    }
}
