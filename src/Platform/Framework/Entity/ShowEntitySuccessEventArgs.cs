using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.Entity;

/// <summary>An entity is shown.</summary>
public sealed class ShowEntitySuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ShowEntitySuccessEventArgs>();

    public override int Id => EventId;

    /// <summary>The id the entity was shown with (the pooled entity object may carry a newer id by the time this arrives).</summary>
    public int EntityId { get; private set; }

    public Entity? Entity { get; private set; }

    public Type? EntityLogicType { get; private set; }

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static ShowEntitySuccessEventArgs Create(int entityId, Entity? entity, Type? entityLogicType, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ShowEntitySuccessEventArgs>();
        e.EntityId = entityId;
        e.Entity = entity;
        e.EntityLogicType = entityLogicType;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        EntityId = 0;
        Entity = null;
        EntityLogicType = null;
        Duration = 0f;
        UserData = null;
    }
}
