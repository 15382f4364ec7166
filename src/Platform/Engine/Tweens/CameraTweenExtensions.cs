using Platform.Tweening;

namespace Platform.Engine;

/// <summary>Tweens of a camera's lens and viewport; they target the camera.</summary>
public static class CameraTweenExtensions
{
    public static Tweener<float> DOFieldOfView(this Camera camera, float endValue, float duration)
        => TweenManager.Default.To(() => camera.FieldOfView, v => camera.FieldOfView = v, endValue, duration)
            .SetTarget(camera);

    /// <summary>Tweens the viewport rectangle (x, y, width, height), e.g. to jolt the picture for a shake.</summary>
    public static Tweener<Vector4> DORect(this Camera camera, Rect endValue, float duration)
        => TweenManager.Default.To(EngineTweenMath.Vector4,
                () => new Vector4(camera.Rect.X, camera.Rect.Y, camera.Rect.Width, camera.Rect.Height),
                v => camera.Rect = new Rect(v.X, v.Y, v.Z, v.W),
                new Vector4(endValue.X, endValue.Y, endValue.Width, endValue.Height), duration)
            .SetTarget(camera);

    public static int DOKill(this Camera camera, bool complete = false) => TweenManager.Default.Kill(camera, complete);
}
