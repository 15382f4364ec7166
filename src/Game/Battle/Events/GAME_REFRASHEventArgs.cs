/*
 * Requests a restart without data; GameBase.GAMEREFRASH resumes the game first and then has the
 * battle procedure restart it.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Restart request: the battle is entered again.</summary>
public sealed class GAME_REFRASHEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GAME_REFRASHEventArgs>();

    public override int Id => EventId;

    public static GAME_REFRASHEventArgs Create() => ReferencePool.Acquire<GAME_REFRASHEventArgs>();

    public override void Clear()
    {
    }
}
