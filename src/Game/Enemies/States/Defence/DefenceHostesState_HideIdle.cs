/*
 * Plugs the shield bearer's animator names, attack state and death state into the cover behaviour
 * inherited from SpecialHostesState_HideIdle.
 */
namespace Korvane;

/// <summary>The shield bearer in cover.</summary>
public sealed class DefenceHostesState_HideIdle : SpecialHostesState_HideIdle
{
    protected override SpecialKindAnim Names => SpecialKindAnim.Defence;
    protected override Type AttackState => typeof(DefenceHostesState_Attack);
    protected override Type DeadStateType => typeof(DefenceHostesState_Dead);
}
