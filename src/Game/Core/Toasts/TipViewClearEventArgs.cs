/*
 * Carries no data: its id alone tells TipForm to stop the fade, empty its queue and hide the panel
 * at once.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Clears every toast, shown and waiting.</summary>
public sealed class TipViewClearEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<TipViewClearEventArgs>();

    public override int Id => EventId;

    public static TipViewClearEventArgs Create() => ReferencePool.Acquire<TipViewClearEventArgs>();

    public override void Clear()
    {
    }
}
