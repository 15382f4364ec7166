namespace Platform.Engine;

/// <summary>
/// A view into the world. Looks along its transform's +Z; the viewport <see cref="Rect"/> is a normalized rectangle of
/// the screen (it may reach past the screen edges, as a shake does: the picture moves and the screen crops it).
/// Screen points are pixels from the bottom-left corner; their z is the distance along the view direction (negative
/// behind the camera). The backend draws live cameras by <see cref="Depth"/>, each with its culling mask.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> Live = new();

    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Draw order: lower depths draw first, higher ones over them.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Normalized viewport rectangle (0,0,1,1 is the whole screen).</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The first live camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            for (int i = 0; i < Live.Count; i++)
            {
                if (Live[i].CompareTag(MainCameraTag)) return Live[i];
            }
            return null;
        }
    }

    /// <summary>Live cameras sorted by depth (ties keep the order they were enabled in).</summary>
    public static Camera[] AllCameras
    {
        get
        {
            var list = new List<Camera>(Live.Count);
            GetAllCameras(list);
            return list.ToArray();
        }
    }

    public static int AllCamerasCount => Live.Count;

    /// <summary>Fills <paramref name="results"/> (cleared first) with the live cameras sorted by depth.</summary>
    public static void GetAllCameras(List<Camera> results)
    {
        results.Clear();
        results.AddRange(Live);
        // Insertion sort: stable and allocation-free for the handful of cameras a scene has.
        for (int i = 1; i < results.Count; i++)
        {
            Camera c = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].Depth > c.Depth)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = c;
        }
    }

    /// <summary>The viewport in pixels (may reach past the screen).</summary>
    public Rect PixelRect
    {
        get
        {
            Rect r = Rect;
            return new Rect(r.X * Screen.Width, r.Y * Screen.Height, r.Width * Screen.Width, r.Height * Screen.Height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            Rect p = PixelRect;
            return p.Height <= 0f ? 1f : p.Width / p.Height;
        }
    }

    /// <summary>World to camera space (camera at the origin looking along +Z, scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix => CameraToWorldMatrix.Inverse;

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.TRS(Transform.Position, Transform.Rotation, Vector3.One);

    /// <summary>Camera space to clip space; clip w is the depth for a perspective camera.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (!Orthographic) return Matrix4x4.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);
            float halfWidth = OrthographicSize * Aspect;
            return Matrix4x4.Ortho(-halfWidth, halfWidth, -OrthographicSize, OrthographicSize, NearClipPlane, FarClipPlane);
        }
    }

    /// <summary>Viewport coordinates (0..1 across the view, from the bottom-left) and z = distance along the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector3 view = WorldToCameraMatrix.MultiplyPoint3x4(position);
        Vector4 clip = ProjectionMatrix * new Vector4(view.X, view.Y, view.Z, 1f);
        float w = clip.W == 0f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>Pixels from the bottom-left of the screen and z = distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect p = PixelRect;
        return new Vector3(p.X + viewport.X * p.Width, p.Y + viewport.Y * p.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect p = PixelRect;
        return new Vector3(
            p.Width == 0f ? 0f : (screen.X - p.X) / p.Width,
            p.Height == 0f ? 0f : (screen.Y - p.Y) / p.Height,
            screen.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z along the view.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float ndcX = viewport.X * 2f - 1f, ndcY = viewport.Y * 2f - 1f;
        Vector3 view;
        if (Orthographic)
        {
            view = new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, viewport.Z);
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
            view = new Vector3(ndcX * viewport.Z * tan * Aspect, ndcY * viewport.Z * tan, viewport.Z);
        }
        return CameraToWorldMatrix.MultiplyPoint3x4(view);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        Vector3 near = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane));
        if (Orthographic) return new Ray(near, Transform.Forward);
        Vector3 far = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen.X, screen.Y, 0f));

    internal override void OnEngineEnable() => Live.Add(this);

    internal override void OnEngineDisable() => Live.Remove(this);

    internal static void ResetRegistry() => Live.Clear();

}
