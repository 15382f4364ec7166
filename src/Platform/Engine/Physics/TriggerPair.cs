namespace Platform.Engine;

/// <summary>A trigger and a collider found overlapping, with the step it was last seen.</summary>
internal struct TriggerPair
{
    public Collider Trigger;
    public Collider Other;
    public int LastSeenStep;
}
