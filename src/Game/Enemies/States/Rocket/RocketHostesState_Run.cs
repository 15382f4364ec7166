namespace Korvane;

/// <summary>The rocket soldier's run to cover.</summary>
public sealed class RocketHostesState_Run : SpecialHostesState_Run
{
    protected override SpecialKindAnim Names => SpecialKindAnim.Rocket;
    protected override Type HideIdleState => typeof(RocketHostesState_HideIdle);
}
