namespace Korvane;

/// <summary>The grenadier in cover: it stands before asking the gate.</summary>
public sealed class GrenadierHostesState_HideIdle : SpecialHostesState_HideIdle
{
    protected override SpecialKindAnim Names => SpecialKindAnim.Grenadier;
    protected override Type AttackState => typeof(GrenadierHostesState_Attack);
    protected override Type DeadStateType => typeof(GrenadierHostesState_Dead);
    protected override bool StandsBeforeAsking => true;

    // The throw starts from the standing pose the animator has just been told about.
    protected override void BeforeAttack() => Anim?.Update(0f);
}
