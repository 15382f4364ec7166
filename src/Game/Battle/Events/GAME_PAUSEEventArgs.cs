/*
 * Requests a pause without data; GameBase.GAMEPAUSE answers it by setting the pause status, then
 * pausing the game and the level timers.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The pause button was pressed.</summary>
public sealed class GAME_PAUSEEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GAME_PAUSEEventArgs>();

    public override int Id => EventId;

    public static GAME_PAUSEEventArgs Create() => ReferencePool.Acquire<GAME_PAUSEEventArgs>();

    public override void Clear()
    {
    }
}
