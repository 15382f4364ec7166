/*
 * Starts the winning sequence: GameBase.GAMESUCCESS marks the level cleared, does its bookkeeping
 * and then fires GAME_RESULTEventArgs with "GAMESUCCESS".
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The level is cleared.</summary>
public sealed class GAME_SUCCESSEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GAME_SUCCESSEventArgs>();

    public override int Id => EventId;

    public static GAME_SUCCESSEventArgs Create() => ReferencePool.Acquire<GAME_SUCCESSEventArgs>();

    public override void Clear()
    {
    }
}
