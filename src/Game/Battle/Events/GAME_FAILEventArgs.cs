using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The player died; the battle game offers a revive or ends the battle.</summary>
public sealed class GAME_FAILEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GAME_FAILEventArgs>();

    public override int Id => EventId;

    public static GAME_FAILEventArgs Create() => ReferencePool.Acquire<GAME_FAILEventArgs>();

    public override void Clear()
    {
    }
}
