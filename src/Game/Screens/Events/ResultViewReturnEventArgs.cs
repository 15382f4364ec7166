using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Shaped like the result screen's closing event; nothing fires or handles it.</summary>
public sealed class ResultViewReturnEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ResultViewReturnEventArgs>();

    public override int Id => EventId;

    public static ResultViewReturnEventArgs Create() => ReferencePool.Acquire<ResultViewReturnEventArgs>();

    public override void Clear()
    {
    }
}
