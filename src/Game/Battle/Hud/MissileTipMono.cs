using Platform.Engine;
using Platform.Tweening;

namespace Korvane;

/// <summary>The ring of an incoming missile: stands at the HUD root's origin and shrinks over the flight.</summary>
public sealed class MissileTipMono : HpComponentEnity
{
    public void Play(float flightTime)
    {
        Transform.DOKill();
        PlaceAt(Vector2.Zero);
        Transform.LocalScale = Vector3.One;
        Transform.DOScale(0.5f, Math.Max(0f, flightTime));
    }

    public void ResetTip()
    {
        Transform.DOKill();
        MoveFarAway();
    }
}
