using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The area graphics are drawn in. A root canvas sizes itself to the screen (overlay and camera modes) divided by
/// its <see cref="ScaleFactor"/>; a nested canvas is drawn with its root unless it overrides sorting, in which case
/// it is sorted on its own by <see cref="SortingOrder"/> (a screen's canvas inside the UI root).
/// </summary>
public sealed class Canvas : UIBehaviour
{
    private RenderMode _renderMode;
    private int _sortingOrder;
    private bool _overrideSorting;
    private float _scaleFactor = 1f;

    public RenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value) return;
            _renderMode = value;
            UISystem.MarkStructureChanged();
        }
    }

    /// <summary>The camera of a camera canvas (the event camera of a world canvas); without one a camera canvas acts as an overlay.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance of a camera canvas's plane in front of its camera.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Draw order among canvases: higher is drawn later, on top, and is hit first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            UISystem.MarkStructureChanged();
        }
    }

    /// <summary>A nested canvas sorts on its own instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value) return;
            _overrideSorting = value;
            UISystem.MarkStructureChanged();
        }
    }

    /// <summary>No enabled canvas above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Canvas? c = FindParentCanvas(); c is not null; c = c.FindParentCanvas()) root = c;
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit; the scaler sets it on a root canvas, nested canvases share their root's.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;
        set
        {
            if (value <= 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A scale factor is above 0.");
            _scaleFactor = value;
        }
    }

    /// <summary>The sorting order used for this canvas's graphics: its own when root or overriding, else the nearest sorting ancestor's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            for (Canvas? c = this; c is not null; c = c.FindParentCanvas())
            {
                if (c._overrideSorting || c.IsRootCanvas) return c._sortingOrder;
            }
            return _sortingOrder;
        }
    }

    /// <summary>The render mode of the root canvas, which decides for the whole tree.</summary>
    public RenderMode EffectiveRenderMode => RootCanvas._renderMode;

    /// <summary>The camera raycasts and conversions use for this canvas: none for overlays.</summary>
    public Camera? EventCamera
    {
        get
        {
            Canvas root = RootCanvas;
            return root._renderMode == RenderMode.ScreenSpaceOverlay ? null : root.WorldCamera;
        }
    }

    /// <summary>Size, place and scale every root canvas for the current screen now.</summary>
    public static void ForceUpdateCanvases() => UISystem.UpdateCanvases();

    /// <summary>The nearest enabled canvas above this object (not this one).</summary>
    internal Canvas? FindParentCanvas()
    {
        for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
        {
            Canvas? c = t.GameObject.GetComponent<Canvas>();
            if (c is not null && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>Fits a root canvas to the screen (or the camera's view); world canvases keep their own placement.</summary>
    internal void FitToScreen(Vector2 screen)
    {
        if (CanvasScalerOf() is { } scaler) _scaleFactor = scaler.ComputeScaleFactor(screen);
        if (_renderMode == RenderMode.WorldSpace) return;

        Camera? camera = _renderMode == RenderMode.ScreenSpaceCamera ? WorldCamera : null;
        if (camera is not null)
        {
            // A camera canvas covers that camera's viewport, not the whole screen.
            Rect pixels = camera.PixelRect;
            screen = new Vector2(pixels.Width, pixels.Height);
            if (CanvasScalerOf() is { } cameraScaler) _scaleFactor = cameraScaler.ComputeScaleFactor(screen);
        }
        RectTransform rect = RectTransform;
        float s = _scaleFactor;
        Vector2 size = new(screen.X / s, screen.Y / s);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        Vector2 pivot = rect.Pivot;

        if (camera is null)
        {
            SetWorldPlacement(rect, new Vector3(pivot.X * screen.X, pivot.Y * screen.Y, 0f), Quaternion.Identity, s);
            return;
        }

        // World units per screen pixel on the plane at the chosen distance.
        float distance = PlaneDistance;
        float viewHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        float unitsPerPixel = screen.Y > 0f ? viewHeight / screen.Y : 1f;
        Transform cam = camera.Transform;
        Quaternion rotation = cam.Rotation;
        Vector3 centre = cam.Position + rotation * Vector3.Forward * distance;
        Vector3 position = centre
            + rotation * Vector3.Right * ((pivot.X - 0.5f) * screen.X * unitsPerPixel)
            + rotation * Vector3.Up * ((pivot.Y - 0.5f) * screen.Y * unitsPerPixel);
        SetWorldPlacement(rect, position, rotation, unitsPerPixel * s);
    }

    private CanvasScaler? CanvasScalerOf()
    {
        CanvasScaler? scaler = GameObject.GetComponent<CanvasScaler>();
        return scaler is not null && scaler.IsActiveAndEnabled ? scaler : null;
    }

    private static void SetWorldPlacement(RectTransform rect, Vector3 position, Quaternion rotation, float scale)
    {
        // Only real changes are written: every write would move the transform's change version and with it
        // every cache keyed on it below the canvas.
        if (rect.Parent is null)
        {
            rect.AnchoredPosition3D = position;
            if (!rect.LocalRotation.Equals(rotation)) rect.LocalRotation = rotation;
        }
        else
        {
            if (!rect.Position.Equals(position)) rect.Position = position;
            if (!rect.Rotation.Equals(rotation)) rect.Rotation = rotation;
        }
        var wanted = new Vector3(scale, scale, scale);
        if (!rect.LocalScale.Equals(wanted)) rect.LocalScale = wanted;
    }

    internal override void OnUIEnable() => UISystem.RegisterCanvas(this);

    internal override void OnUIDisable() => UISystem.UnregisterCanvas(this);
}
