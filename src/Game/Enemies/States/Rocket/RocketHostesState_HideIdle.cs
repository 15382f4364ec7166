/*
 * Plugs the rocket soldier's animator names and attack state into the inherited cover wait.
 */
namespace Korvane;

/// <summary>The rocket soldier in cover.</summary>
public sealed class RocketHostesState_HideIdle : SpecialHostesState_HideIdle
{
    protected override SpecialKindAnim Names => SpecialKindAnim.Rocket;
    protected override Type AttackState => typeof(RocketHostesState_Attack);
}
