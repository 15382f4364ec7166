/*
 * Carries one message and its show time to TipForm.ShowHint, in an instance that Create takes from
 * the reference pool and fills.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>Asks the toast screen to show a message for <see cref="ShowTime"/> seconds.</summary>
public sealed class TipViewShowEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<TipViewShowEventArgs>();

    public override int Id => EventId;

    public string? TipStr { get; private set; }

    public float ShowTime { get; private set; }

    public static TipViewShowEventArgs Create(string? tipStr, float showTime)
    {
        var e = ReferencePool.Acquire<TipViewShowEventArgs>();
        e.TipStr = tipStr;
        e.ShowTime = showTime;
        return e;
    }

    /// <summary>
    /// Resets both values so that a reused instance holds nothing from its last message.
    /// </summary>
    public override void Clear()
    {
        TipStr = null;
        ShowTime = 0f;
    }
}
