using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A coin burst to play and credit: <see cref="GoldCount"/> coins from the world position <see cref="GoldStartPos"/>; <see cref="CallBackEventArgs"/> is fired when the last coin lands.</summary>
public sealed class GoldUpdateAnimEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<GoldUpdateAnimEventArgs>();

    public override int Id => EventId;

    public double GoldCount { get; private set; }

    public Vector3 GoldStartPos { get; private set; }

    public string? GoldSource { get; private set; }

    public GameEventArgs? CallBackEventArgs { get; private set; }

    public static GoldUpdateAnimEventArgs Create(double goldCount, Vector3 goldStartPos, string? goldSource, GameEventArgs? callBackEventArgs)
    {
        var e = ReferencePool.Acquire<GoldUpdateAnimEventArgs>();
        e.GoldCount = goldCount;
        e.GoldStartPos = goldStartPos;
        e.GoldSource = goldSource;
        e.CallBackEventArgs = callBackEventArgs;
        return e;
    }

    public override void Clear()
    {
        GoldCount = 0d;
        GoldStartPos = Vector3.Zero;
        GoldSource = null;
        CallBackEventArgs = null;
    }
}
