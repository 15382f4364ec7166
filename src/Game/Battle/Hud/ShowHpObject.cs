using Platform.Engine;
using Platform.Framework.ObjectPool;

namespace Korvane;

/// <summary>A pool entry holding one HUD widget; releasing it (surplus idle entries) destroys the widget.</summary>
public sealed class ShowHpObject : ObjectBase
{
    private ShowHpObject(HpComponentEnity widget) : base(string.Empty, widget)
    {
    }

    public HpComponentEnity Widget => (HpComponentEnity)Target;

    public static ShowHpObject Create(HpComponentEnity widget) => new(widget);

    public override void Release(bool isShutdown)
    {
        if (Widget) Platform.Engine.Object.Destroy(Widget.GameObject);
    }
}
