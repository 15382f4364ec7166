/*
 * Carries the result of a hide through the event queue. Create takes an object from the reference
 * pool and fills it, and EventComponent releases it after delivery, so a handler must copy what it
 * needs and not keep the object.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.Entity;

/// <summary>An entity was hidden and its instance returned to its group's pool.</summary>
public sealed class HideEntityCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<HideEntityCompleteEventArgs>();

    public override int Id => EventId;

    public int EntityId { get; private set; }

    public string EntityAssetName { get; private set; } = string.Empty;

    public EntityGroup? EntityGroup { get; private set; }

    public object? UserData { get; private set; }

    public static HideEntityCompleteEventArgs Create(int entityId, string entityAssetName, EntityGroup? entityGroup, object? userData)
    {
        var e = ReferencePool.Acquire<HideEntityCompleteEventArgs>();
        e.EntityId = entityId;
        e.EntityAssetName = entityAssetName;
        e.EntityGroup = entityGroup;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Drops the references, so an idle pooled object keeps no group or user data alive.
    /// </summary>
    public override void Clear()
    {
        EntityId = 0;
        EntityAssetName = string.Empty;
        EntityGroup = null;
        UserData = null;
    }
}
