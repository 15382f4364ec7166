/*
 * Announces that a halted battle goes on and names the screen it comes from; GameBase.GAMECONTINUE
 * resumes the game for either name, but revives the player only for "CONTINUEFORM" in a level not
 * yet cleared.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The battle goes on after the pause screen ("PAUSEFORM") or a revive ("CONTINUEFORM").</summary>
public sealed class GAME_CONTINUEEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GAME_CONTINUEEventArgs>();

    public override int Id => EventId;

    public string Continue { get; private set; } = string.Empty;

    public static GAME_CONTINUEEventArgs Create(string typeStr)
    {
        var e = ReferencePool.Acquire<GAME_CONTINUEEventArgs>();
        e.Continue = typeStr ?? string.Empty;
        return e;
    }

    public override void Clear()
    {
        Continue = string.Empty;
    }
}
