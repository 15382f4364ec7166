using Platform.Engine;

namespace Korvane;

/// <summary>The flight of every coin of one burst: from where, to where, how far they spread, how fast, and what each does on landing.</summary>
public sealed class FlyWalletAttr
{
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    public float FloatCircleRadius;
    public Action? OnCompleteAction;
    public float FloatMoveSpeed;
    public Transform? EndTransform;
}
