/*
 * Carries one flag to listeners in a pooled event that Create fills and Clear empties.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The coin pool changed; <see cref="IsMax"/> when it is full.</summary>
public sealed class MainViewOnlineEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<MainViewOnlineEventArgs>();

    public override int Id => EventId;

    public bool IsMax { get; private set; }

    public static MainViewOnlineEventArgs Create(bool isMax)
    {
        var e = ReferencePool.Acquire<MainViewOnlineEventArgs>();
        e.IsMax = isMax;
        return e;
    }

    public override void Clear()
    {
        // Reset so that a reused instance does not start out marked as full.
        IsMax = false;
    }
}
