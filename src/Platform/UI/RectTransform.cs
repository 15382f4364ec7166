using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A transform laid out as a rectangle inside its parent's rectangle. The anchors pick a region of the parent
/// (normalized, 0..1), the size delta grows it, the pivot is the point the rectangle turns and scales about and
/// the anchored position places the pivot relative to the anchor reference point. The plain local position follows
/// from these and the parent's rectangle; it is brought up to date on every read and by the UI system each frame,
/// so a parent that changes size moves stretched and anchored children as expected. Writing
/// <see cref="Transform.LocalPosition"/> or <see cref="Transform.Position"/> directly also works: the anchored
/// position is taken back from it.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector3 _anchored;

    // What the last resolve wrote, so a direct write of the local position can be told apart.
    private Vector3 _appliedLocal;
    private Vector2 _appliedReference;
    private bool _reparented;
    private bool _dirty = true;

    // Moves whenever any rectangle's size, pivot, anchors or anchored position change, so a rectangle whose own
    // local position is untouched can skip walking its parents while nothing anywhere changed.
    private static int s_layoutVersion;
    private int _resolvedLayoutVersion = -1;

    private RectTransform? _resolvedParent;
    private int _resolvedParentVersion = -1;
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private int _rectVersion;

    public RectTransform()
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            Resolve();
            if (_anchorMin.Equals(value)) return;
            _anchorMin = value;
            MarkLayoutDirty();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            Resolve();
            if (_anchorMax.Equals(value)) return;
            _anchorMax = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Normalized point of the rectangle that the anchored position places; changing it keeps the anchored position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Resolve();
            if (_pivot.Equals(value)) return;
            _pivot = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>How much larger the rectangle is than the region between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Resolve();
            if (_sizeDelta.Equals(value)) return;
            _sizeDelta = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Resolve();
            return new Vector2(_anchored.X, _anchored.Y);
        }
        set
        {
            Resolve();
            if (_anchored.X == value.X && _anchored.Y == value.Y) return;
            _anchored.X = value.X;
            _anchored.Y = value.Y;
            MarkLayoutDirty();
            Resolve();
        }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            Resolve();
            return _anchored;
        }
        set
        {
            Resolve();
            if (_anchored.Equals(value)) return;
            _anchored = value;
            MarkLayoutDirty();
            Resolve();
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get
        {
            Resolve();
            return new Vector2(_anchored.X - _sizeDelta.X * _pivot.X, _anchored.Y - _sizeDelta.Y * _pivot.Y);
        }
        set
        {
            Vector2 offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchored.X += offset.X * (1f - _pivot.X);
            _anchored.Y += offset.Y * (1f - _pivot.Y);
            MarkLayoutDirty();
            Resolve();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get
        {
            Resolve();
            return new Vector2(_anchored.X + _sizeDelta.X * (1f - _pivot.X), _anchored.Y + _sizeDelta.Y * (1f - _pivot.Y));
        }
        set
        {
            Vector2 offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchored.X += offset.X * _pivot.X;
            _anchored.Y += offset.Y * _pivot.Y;
            MarkLayoutDirty();
            Resolve();
        }
    }

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Resolve();
            return _rect;
        }
    }

    /// <summary>Moves on every change of the local rectangle's size or of the pivot.</summary>
    public int RectVersion
    {
        get
        {
            Resolve();
            return _rectVersion;
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Resolve();
        int i = (int)axis;
        Vector2 parentSize = ParentSize();
        Vector2 delta = _sizeDelta;
        delta[i] = size - parentSize[i] * (_anchorMax[i] - _anchorMin[i]);
        SizeDelta = delta;
    }

    /// <summary>Pins the rectangle to one edge of the parent at an inset, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        Resolve();
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        float anchor = fromEnd ? 1f : 0f;
        float anchored = fromEnd ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        // Layout passes repeat this every frame; an unchanged placement must not count as a change.
        if (_anchorMin[axis] == anchor && _anchorMax[axis] == anchor && _sizeDelta[axis] == size && _anchored[axis] == anchored) return;
        _anchorMin[axis] = anchor;
        _anchorMax[axis] = anchor;
        _sizeDelta[axis] = size;
        _anchored[axis] = anchored;
        MarkLayoutDirty();
        Resolve();
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 }) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Rect r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0f);
        corners[1] = new Vector3(r.X, r.Y + r.Height, 0f);
        corners[2] = new Vector3(r.X + r.Width, r.Y + r.Height, 0f);
        corners[3] = new Vector3(r.X + r.Width, r.Y, 0f);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        Matrix4x4 m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = m.MultiplyPoint3x4(corners[i]);
    }

    /// <summary>Corners in world space without an array.</summary>
    public void GetWorldCorners(out Vector3 bottomLeft, out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomRight)
    {
        Rect r = Rect;
        Matrix4x4 m = LocalToWorldMatrix;
        bottomLeft = m.MultiplyPoint3x4(new Vector3(r.X, r.Y, 0f));
        topLeft = m.MultiplyPoint3x4(new Vector3(r.X, r.Y + r.Height, 0f));
        topRight = m.MultiplyPoint3x4(new Vector3(r.X + r.Width, r.Y + r.Height, 0f));
        bottomRight = m.MultiplyPoint3x4(new Vector3(r.X + r.Width, r.Y, 0f));
    }

    /// <summary>Brings this rectangle and its ancestors up to date now.</summary>
    public void ForceUpdateRectTransforms() => Resolve();

    /// <summary>Resolves this rectangle and every rectangle below it (the UI system does this each frame).</summary>
    internal void ResolveTree()
    {
        Resolve();
        List<Transform> children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child) child.ResolveTree();
        }
    }

    protected override void OnParentChanged()
    {
        _reparented = true;
        MarkLayoutDirty();
        UISystem.MarkStructureChanged();
    }

    protected override void OnSiblingOrderChanged() => UISystem.MarkStructureChanged();

    internal override void ResetEngineStateForCopy()
    {
        base.ResetEngineStateForCopy();
        _resolvedParent = null;
        _resolvedParentVersion = -1;
        MarkLayoutDirty();
    }

    private void MarkLayoutDirty()
    {
        _dirty = true;
        s_layoutVersion++;
    }

    private Vector2 ParentSize()
    {
        if (Parent is RectTransform p) return p.Rect.Size;
        return Vector2.Zero;
    }

    private Vector2 ReferencePoint(Rect parentRect) => new(
        parentRect.X + parentRect.Width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X),
        parentRect.Y + parentRect.Height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y));

    private void Resolve()
    {
        if (!_dirty && _resolvedLayoutVersion == s_layoutVersion && LocalPosition.Equals(_appliedLocal)) return;
        RectTransform? parent = Parent as RectTransform;
        Rect parentRect = default;
        int parentVersion = 0;
        if (parent is not null)
        {
            parentRect = parent.Rect;
            parentVersion = parent._rectVersion;
        }

        Vector3 local = LocalPosition;
        bool moved = !local.Equals(_appliedLocal);
        if (!_dirty && !moved && parent == _resolvedParent && parentVersion == _resolvedParentVersion)
        {
            _resolvedLayoutVersion = s_layoutVersion;
            return;
        }

        if (moved)
        {
            // Someone placed the transform directly (or a reparent kept the world position): take the anchored
            // position from the local position against the rectangle it was meant for.
            Vector2 reference = _reparented ? ReferencePoint(parentRect) : _appliedReference;
            _anchored = new Vector3(local.X - reference.X, local.Y - reference.Y, local.Z);
        }
        _reparented = false;

        Vector2 size = new(
            parentRect.Width * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X,
            parentRect.Height * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y);
        Vector2 referencePoint = ReferencePoint(parentRect);
        var newLocal = new Vector3(referencePoint.X + _anchored.X, referencePoint.Y + _anchored.Y, _anchored.Z);
        _appliedLocal = newLocal;
        _appliedReference = referencePoint;
        _resolvedParent = parent;
        _resolvedParentVersion = parentVersion;
        _dirty = false;

        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (!rect.Equals(_rect))
        {
            _rect = rect;
            _rectVersion++;
            s_layoutVersion++;
        }
        _resolvedLayoutVersion = s_layoutVersion;
        if (!newLocal.Equals(local)) LocalPosition = newLocal;
    }
}
