using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The player is in cover; the next cover lies to the left (true) or right: which change-cover button to offer.</summary>
public sealed class BattleViewGetPlayerHideEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewGetPlayerHideEventArgs>();

    public override int Id => EventId;

    public bool IsLeft { get; private set; }

    public static BattleViewGetPlayerHideEventArgs Create(bool isLeft)
    {
        var e = ReferencePool.Acquire<BattleViewGetPlayerHideEventArgs>();
        e.IsLeft = isLeft;
        return e;
    }

    public override void Clear()
    {
        IsLeft = false;
    }
}
