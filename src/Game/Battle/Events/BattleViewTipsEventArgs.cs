/*
 * Passes a level tip's text to its listeners in a pooled event; the text may be null, so handlers
 * must allow for that.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A level tip text to show.</summary>
public sealed class BattleViewTipsEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewTipsEventArgs>();

    public override int Id => EventId;

    public string? TipStr { get; private set; }

    public static BattleViewTipsEventArgs Create(string? tipStr)
    {
        var e = ReferencePool.Acquire<BattleViewTipsEventArgs>();
        e.TipStr = tipStr;
        return e;
    }

    public override void Clear()
    {
        // Dropping the reference keeps an idle instance from holding the string.
        TipStr = null;
    }
}
