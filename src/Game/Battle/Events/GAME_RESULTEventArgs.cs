/*
 * Carries the battle's outcome to GameBase.GAMERESULT, which pauses the level timers on "GAMEFAIL"
 * but takes win or defeat from its IsClearLevel flag, not from this text.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The battle has a result: "GAMESUCCESS" or "GAMEFAIL".</summary>
public sealed class GAME_RESULTEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GAME_RESULTEventArgs>();

    public override int Id => EventId;

    public string ResultType { get; private set; } = string.Empty;

    public static GAME_RESULTEventArgs Create(string resultType)
    {
        var e = ReferencePool.Acquire<GAME_RESULTEventArgs>();
        // Null is stored as string.Empty, so ResultType stays non-null.
        e.ResultType = resultType ?? string.Empty;
        return e;
    }

    public override void Clear()
    {
        ResultType = string.Empty;
    }
}
