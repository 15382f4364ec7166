using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The last coin of a result-screen claim landed: the result screen closes.</summary>
public sealed class ResultViewCloseEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ResultViewCloseEventArgs>();

    public override int Id => EventId;

    public static ResultViewCloseEventArgs Create() => ReferencePool.Acquire<ResultViewCloseEventArgs>();

    public override void Clear()
    {
    }
}
