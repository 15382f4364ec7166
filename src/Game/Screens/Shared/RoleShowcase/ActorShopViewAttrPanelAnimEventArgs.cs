using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The role model asks the role shop to slide its attribute board in (true) or out (false).</summary>
public sealed class ActorShopViewAttrPanelAnimEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<ActorShopViewAttrPanelAnimEventArgs>();

    public override int Id => EventId;

    public bool IsShowAnim { get; private set; }

    public static ActorShopViewAttrPanelAnimEventArgs Create(bool isShowAnim)
    {
        var e = ReferencePool.Acquire<ActorShopViewAttrPanelAnimEventArgs>();
        e.IsShowAnim = isShowAnim;
        return e;
    }

    public override void Clear() => IsShowAnim = false;
}
