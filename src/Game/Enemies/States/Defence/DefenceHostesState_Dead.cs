namespace Korvane;

/// <summary>The shield bearer's death: its agent off, dissolving from 1.667 s.</summary>
public sealed class DefenceHostesState_Dead : SpecialHostesState_Dead
{
    public const float AnimTime = 1.667f;

    protected override float DissolveStart => AnimTime;

    protected override bool DisablesAgent => true;
}
