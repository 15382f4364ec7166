using Platform.Engine;

namespace Korvane;

/// <summary>Transform resets in world space.</summary>
public static class UtilHelper
{
    /// <summary>World position zero, world rotation identity, local scale one.</summary>
    public static void SetTranformOriginal(Transform transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }
}
