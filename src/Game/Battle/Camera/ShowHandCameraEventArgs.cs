/*
 * Carries one flag through a pooled event: Create fills it, handlers read it, and Clear resets it
 * before the instance serves again.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A camera view shows (true) or hides (false) the first-person hand.</summary>
public sealed class ShowHandCameraEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ShowHandCameraEventArgs>();

    public override int Id => EventId;

    public bool IsShow { get; private set; }

    public static ShowHandCameraEventArgs Create(bool isShow)
    {
        // Acquire can hand back a used instance, so the flag is written on every call.
        var e = ReferencePool.Acquire<ShowHandCameraEventArgs>();
        e.IsShow = isShow;
        return e;
    }

    public override void Clear() => IsShow = false;
}
