using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Leave the battle for the main menu from the pause screen.</summary>
public sealed class GAME_RETURNEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GAME_RETURNEventArgs>();

    public override int Id => EventId;

    public static GAME_RETURNEventArgs Create() => ReferencePool.Acquire<GAME_RETURNEventArgs>();

    public override void Clear()
    {
    }
}
