namespace Platform.Engine;

/// <summary>
/// Draws the lens flares that name it over what <see cref="GameCamera"/> sees, in the cameras' order at
/// <see cref="FlareCameraDepth"/>: after every camera whose depth is at most that (a kill-shot camera's depth + 1
/// puts the flares over its view), before the deeper ones. Each frame, after the cameras have moved, it fades each
/// flare towards what its light shows: off when behind the camera, easing out past the view's edge, and off while
/// something solid on <see cref="OcclusionMask"/> stands between the camera and the light. Fades run on real time,
/// so a frozen kill shot still fades.
/// </summary>
public sealed class FlareBatch : Behaviour
{
    private static readonly List<FlareBatch> Live = new();

    /// <summary>The camera whose view the flares follow; without one, the main camera.</summary>
    public Camera? GameCamera { get; set; }

    public float FlareCameraDepth { get; set; } = 1f;

    /// <summary>Layers whose colliders hide a light.</summary>
    public int OcclusionMask { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>Seconds a flare takes to fade fully in or out.</summary>
    public float FadeSeconds { get; set; } = 0.2f;

    /// <summary>How far past the view's edge (as a share of the view) a light still lends some flare.</summary>
    public float EdgeMargin { get; set; } = 0.15f;

    /// <summary>How far a ray looks for something hiding a light placed in the sky.</summary>
    public const float SkyOcclusionDistance = 400f;

    public static IReadOnlyList<FlareBatch> All => Live;

    /// <summary>The camera drawn under the flares: <see cref="GameCamera"/> while it lives and is on, else the main camera.</summary>
    public Camera? ViewCamera => GameCamera is { } camera && camera.IsActiveAndEnabled ? camera : Camera.Main;

    /// <summary>The pictures to draw this frame over <see cref="ViewCamera"/>, in order; cleared first.</summary>
    public void GetSprites(List<FlareSprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        sprites.Clear();
        if (!IsActiveAndEnabled || ViewCamera is not { } camera) return;
        IReadOnlyList<LensFlare> flares = LensFlare.All;
        for (int i = 0; i < flares.Count; i++)
        {
            LensFlare flare = flares[i];
            if (flare.Batch != this || !flare.IsActiveAndEnabled || flare.Visibility <= 0f) continue;
            if (!TryViewportPoint(camera, flare, out Vector3 source)) continue;
            var light = new Vector2(source.X, source.Y);
            var middle = new Vector2(0.5f, 0.5f);
            float strength = flare.Visibility * flare.Brightness;
            foreach (FlareElement element in flare.Elements)
            {
                Color c = element.Color;
                float alpha = c.A * strength;
                if (alpha <= 0f || element.Size <= 0f) continue;
                Vector2 center = light + (middle - light) * element.Offset;
                sprites.Add(new FlareSprite(element.Shape, center, element.Size, new Color(c.R, c.G, c.B, Math.Min(1f, alpha))));
            }
        }
    }

    /// <summary>How much of <paramref name="flare"/>'s light the camera sees now, 0 to 1, before easing.</summary>
    public float Exposure(Camera camera, LensFlare flare)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(flare);
        if (!TryViewportPoint(camera, flare, out Vector3 point)) return 0f;
        if (flare.Placement == FlarePlacement.Viewport) return 1f;
        float outside = MathF.Max(MathF.Max(-point.X, point.X - 1f), MathF.Max(-point.Y, point.Y - 1f));
        float onView = outside <= 0f ? 1f : EdgeMargin <= 0f ? 0f : Math.Clamp(1f - outside / EdgeMargin, 0f, 1f);
        if (onView <= 0f) return 0f;
        return Hidden(camera, flare) ? 0f : onView;
    }

    internal override void OnEngineEnable() => Live.Add(this);

    internal override void OnEngineDisable() => Live.Remove(this);

    internal static void ResetRegistry() => Live.Clear();

    /// <summary>Eases every flare of every live batch towards its exposure (once a frame, after the cameras moved).</summary>
    internal static void AdvanceAll(float realDelta)
    {
        IReadOnlyList<LensFlare> flares = LensFlare.All;
        for (int i = 0; i < flares.Count; i++)
        {
            LensFlare flare = flares[i];
            if (flare.Batch is not { } batch || !batch.IsActiveAndEnabled || !flare.IsActiveAndEnabled) continue;
            float target = batch.ViewCamera is { } camera ? batch.Exposure(camera, flare) : 0f;
            float step = batch.FadeSeconds <= 0f ? 1f : realDelta / batch.FadeSeconds;
            flare.Visibility = flare.Visibility < target ? MathF.Min(target, flare.Visibility + step) : MathF.Max(target, flare.Visibility - step);
        }
    }

    private static bool TryViewportPoint(Camera camera, LensFlare flare, out Vector3 point)
    {
        switch (flare.Placement)
        {
            case FlarePlacement.Viewport:
                Vector3 local = flare.Transform.LocalPosition;
                point = new Vector3(local.X, local.Y, 1f);
                return true;
            case FlarePlacement.Sky:
                Vector3 direction = flare.Transform.Position;
                if (direction.SqrMagnitude < 1e-8f)
                {
                    point = default;
                    return false;
                }
                point = camera.WorldToViewportPoint(camera.Transform.Position + direction.Normalized * SkyOcclusionDistance);
                break;
            default:
                point = camera.WorldToViewportPoint(flare.Transform.Position);
                break;
        }

        return point.Z > 0f;
    }

    private bool Hidden(Camera camera, LensFlare flare)
    {
        Vector3 eye = camera.Transform.Position;
        Vector3 toLight;
        float distance;
        if (flare.Placement == FlarePlacement.Sky)
        {
            toLight = flare.Transform.Position.Normalized;
            distance = SkyOcclusionDistance;
        }
        else
        {
            toLight = flare.Transform.Position - eye;
            distance = toLight.Magnitude;
            if (distance < 1e-4f) return false;
            toLight /= distance;
        }

        return Physics.Raycast(eye, toLight, distance, OcclusionMask, QueryTriggerInteraction.Ignore);
    }
}
