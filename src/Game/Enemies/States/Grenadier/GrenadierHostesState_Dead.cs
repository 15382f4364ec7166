namespace Korvane;

/// <summary>The grenadier's death: dissolves from 2.5 s.</summary>
public sealed class GrenadierHostesState_Dead : SpecialHostesState_Dead
{
    public const float AnimationTime = 2.5f;

    protected override float DissolveStart => AnimationTime;
}
