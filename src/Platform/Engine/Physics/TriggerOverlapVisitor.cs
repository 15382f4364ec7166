namespace Platform.Engine;

/// <summary>The tree walk of one trigger in a step: every collider whose box it reaches is checked as a pair.</summary>
internal readonly struct TriggerOverlapVisitor : IColliderBoxVisitor
{
    private readonly Collider _trigger;
    private readonly int _triggerId;

    public TriggerOverlapVisitor(Collider trigger)
    {
        _trigger = trigger;
        _triggerId = trigger.GetInstanceID();
    }

    public bool Visit(Collider collider)
    {
        PhysicsWorld.TouchTriggerPair(_trigger, _triggerId, collider);
        return true;
    }
}
