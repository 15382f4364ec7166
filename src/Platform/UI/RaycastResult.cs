using Platform.Engine;

namespace Platform.UI;

/// <summary>One graphic hit by a pointer raycast.</summary>
public struct RaycastResult
{
    public GameObject? GameObject;
    public Graphic? Graphic;

    /// <summary>Distance from the camera along the ray (0 on overlay canvases).</summary>
    public float Distance;

    /// <summary>Position in the hit list, 0 for the top-most.</summary>
    public int Index;

    /// <summary>The graphic's place in its canvas's draw order.</summary>
    public int Depth;

    public int SortingOrder;
    public Vector2 ScreenPosition;
    public Vector3 WorldPosition;

    /// <summary>The camera of the hit canvas (none for overlays).</summary>
    public Camera? EventCamera;

    public readonly bool IsValid => GameObject is not null;

    public void Clear() => this = default;

    public override readonly string ToString() => IsValid ? $"{GameObject!.Name} (depth {Depth}, order {SortingOrder})" : "(none)";
}
