using System.Collections;

namespace Platform.Engine;

/// <summary>
/// Position, rotation and scale of an object and its place in the hierarchy. World matrices are cached and
/// recomputed only after a change to this transform or an ancestor; <see cref="ChangeVersion"/> moves on each such
/// change so renderers and the UI can cache work per transform. Derive from it for other placement models
/// (the UI's rect transform); <see cref="OnTransformChanged"/> tells a subclass its world placement moved.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private List<Transform> _children = new();

    private bool _dirty = true;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private bool _inverseDirty = true;
    private Quaternion _worldRotation = Quaternion.Identity;
    private int _changeVersion;
    private static int _globalChangeVersion;
    private int _hierarchyVersion;

    /// <summary>Only a <see cref="GameObject"/> makes transforms (or AddComponent of a transform subclass).</summary>
    protected internal Transform()
    {
    }

    /// <summary>The scene that holds this transform's object when it is a root.</summary>
    internal Scene? OwnerScene;

    internal List<Transform> Children => _children;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>Moves on every change of this transform's world placement (own or inherited).</summary>
    public int ChangeVersion => _changeVersion;

    /// <summary>
    /// Moves whenever any transform's <see cref="ChangeVersion"/> moves, so a system that has caught up with every
    /// transform it follows can skip its whole pass while nothing moved. Main thread only.
    /// </summary>
    public static int GlobalChangeVersion => _globalChangeVersion;

    /// <summary>
    /// Moves whenever a transform below this one is added, removed, reordered, renamed or replaced, so whoever caches
    /// lookups by path under it (the animator's property targets) knows when to look again.
    /// </summary>
    internal int HierarchyVersion => _hierarchyVersion;

    /// <summary>Set on every change of the world placement; whoever reads it clears it.</summary>
    public bool HasChanged { get; set; } = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles of the local rotation in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            EnsureClean();
            return _localToWorld.GetPosition();
        }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureClean();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale as the product of the scales up the hierarchy (exact without skew).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : Vector3.Scale(_parent.LossyScale, _localScale);

    /// <summary>The blue axis (+Z) in world space; setting it turns the object to face that way.</summary>
    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    /// <summary>The red axis (+X) in world space.</summary>
    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromToRotation(Vector3.Right, value);
    }

    /// <summary>The green axis (+Y) in world space.</summary>
    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            EnsureClean();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            EnsureClean();
            if (_inverseDirty)
            {
                _worldToLocal = _localToWorld.Inverse;
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 localPosition, Quaternion localRotation)
    {
        _localPosition = localPosition;
        _localRotation = Quaternion.Normalize(localRotation);
        MarkDirty();
    }

    public void GetPositionAndRotation(out Vector3 position, out Quaternion rotation)
    {
        position = Position;
        rotation = Rotation;
    }

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {_children.Count} children.");
        return _children[index];
    }

    /// <summary>A child by name, or a descendant by a path of names ("Arm/Hand"); inactive children count.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Transform current = this;
        int start = 0;
        while (true)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            Transform? next = current.FindDirectChild(path, start, end - start);
            if (next is null) return null;
            if (slash < 0) return next;
            current = next;
            start = slash + 1;
        }
    }

    /// <summary>This transform or the first descendant named <paramref name="name"/>, depth first; inactive ones count.</summary>
    public Transform? FindDeep(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Name == name) return this;
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].FindDeep(name) is { } found) return found;
        }
        return null;
    }

    private Transform? FindDirectChild(string path, int start, int length)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            string name = _children[i].Name;
            if (name.Length == length && string.CompareOrdinal(name, 0, path, start, length) == 0) return _children[i];
        }
        return null;
    }

    public bool IsChildOf(Transform parent)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (t == parent) return true;
        }
        return false;
    }

    /// <summary>Position among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        return OwnerScene?.Roots.IndexOf(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
        {
            List<Transform> siblings = _parent._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
            _parent.MarkHierarchyChanged();
        }
        else if (OwnerScene is not null)
        {
            List<GameObject> roots = OwnerScene.Roots;
            roots.Remove(GameObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), GameObject);
        }
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root of its scene). With
    /// <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this))
        {
            Debug.LogError($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
            return;
        }
        if (parent is not null && parent.IsDestroyed) throw new ArgumentException("The new parent has been destroyed.", nameof(parent));

        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }

        Scene? scene = Root.OwnerScene;
        DetachFromParentOrScene();
        if (parent is null)
        {
            (scene is { IsLoaded: true } ? scene : SceneManager.ActiveScene).AddRoot(GameObject);
        }
        else
        {
            _parent = parent;
            parent._children.Add(this);
            parent.MarkHierarchyChanged();
        }

        if (worldPositionStays)
        {
            _localPosition = _parent is null ? worldPosition : _parent.InverseTransformPoint(worldPosition);
            _localRotation = _parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * worldRotation);
            _localScale = _parent is null ? worldScale : DivideScale(worldScale, _parent.LossyScale);
        }
        MarkDirty();
        OnParentChanged();
        GameObject.RefreshActiveInHierarchy(_parent is null || _parent.GameObject.ActiveInHierarchy);
    }

    private static Vector3 DivideScale(Vector3 scale, Vector3 by) => new(
        by.X == 0f ? scale.X : scale.X / by.X,
        by.Y == 0f ? scale.Y : scale.Y / by.Y,
        by.Z == 0f ? scale.Z : scale.Z / by.Z);

    /// <summary>Unparents every child (keeping world placement).</summary>
    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null, true);
    }

    public Vector3 TransformPoint(Vector3 point) => LocalToWorldMatrix.MultiplyPoint3x4(point);

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    public Vector3 InverseTransformPoint(Vector3 point) => WorldToLocalMatrix.MultiplyPoint3x4(point);

    public Vector3 InverseTransformPoint(float x, float y, float z) => InverseTransformPoint(new Vector3(x, y, z));

    /// <summary>Rotates a direction into world space (scale ignored, length kept).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 TransformDirection(float x, float y, float z) => TransformDirection(new Vector3(x, y, z));

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    /// <summary>Transforms a vector by rotation and scale (no translation).</summary>
    public Vector3 TransformVector(Vector3 vector) => LocalToWorldMatrix.MultiplyVector(vector);

    public Vector3 InverseTransformVector(Vector3 vector) => WorldToLocalMatrix.MultiplyVector(vector);

    /// <summary>Turns so that forward points at the target's position and up is as close to <paramref name="worldUp"/> as possible.</summary>
    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.Position, worldUp);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.Up);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.Up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - Position;
        if (direction.SqrMagnitude < 1e-12f) return;
        Rotation = Quaternion.LookRotation(direction, worldUp);
    }

    /// <summary>Rotates by Euler angles (degrees), about the own axes by default.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion turn = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) LocalRotation = _localRotation * Quaternion.AngleAxis(angle, axis);
        else Rotation = Quaternion.AngleAxis(angle, axis) * Rotation;
    }

    /// <summary>Turns about a world axis through a world point, moving the position with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion turn = Quaternion.AngleAxis(angle, axis);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    /// <summary>Moves along the own axes by default, or the world axes.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) Position += TransformDirection(translation);
        else Position += translation;
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Moves along the axes of <paramref name="relativeTo"/> (world axes when null).</summary>
    public void Translate(Vector3 translation, Transform? relativeTo)
    {
        if (relativeTo is null) Position += translation;
        else Position += relativeTo.TransformDirection(translation);
    }

    public ChildEnumerator GetEnumerator() => new(this);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Called after this transform's world placement changed (own change or an ancestor's).</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Called on the moved transform after its sibling index changed (draw order of UI).</summary>
    protected virtual void OnSiblingOrderChanged()
    {
    }

    internal void DetachFromParentOrScene()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent.MarkHierarchyChanged();
            _parent = null;
        }
        else
        {
            OwnerScene?.RemoveRoot(GameObject);
        }
    }

    /// <summary>Links a copied child under this copied parent without any placement work.</summary>
    internal void AdoptCopiedChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        MarkHierarchyChanged();
    }

    /// <summary>Puts a fresh copy under a parent; the copy keeps its local values.</summary>
    internal void LinkUnderForCopy(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        parent.MarkHierarchyChanged();
        ForceDirtySubtree();
    }

    /// <summary>Takes the place of another transform on its object (a UI rect transform replacing the plain one).</summary>
    internal void TakeOverFrom(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        _children = old._children;
        OwnerScene = old.OwnerScene;
        IsAwake = old.IsAwake;
        if (_parent is not null)
        {
            int index = _parent._children.IndexOf(old);
            _parent._children[index] = this;
            _parent.MarkHierarchyChanged();
        }
        foreach (Transform child in _children) child._parent = this;
        ForceDirtySubtree();
    }

    /// <summary>Moves the hierarchy version of this transform and every ancestor.</summary>
    internal void MarkHierarchyChanged()
    {
        for (Transform? t = this; t is not null; t = t._parent) t._hierarchyVersion++;
    }

    private void ForceDirtySubtree()
    {
        _dirty = true;
        _inverseDirty = true;
        _changeVersion++;
        _globalChangeVersion++;
        HasChanged = true;
        for (int i = 0; i < _children.Count; i++) _children[i].ForceDirtySubtree();
    }

    internal void MarkReplaced()
    {
        _children = new List<Transform>();
        _parent = null;
        OwnerScene = null;
        MarkDestroyed();
    }

    internal override void ResetEngineStateForCopy()
    {
        _parent = null;
        _children = new List<Transform>();
        OwnerScene = null;
        _dirty = true;
        _inverseDirty = true;
    }

    private void MarkDirty()
    {
        HasChanged = true;
        if (_dirty) return;
        _dirty = true;
        _inverseDirty = true;
        _changeVersion++;
        _globalChangeVersion++;
        OnTransformChanged();
        // A clean child under a now-dirty parent must be dirtied too; a dirty one already has dirty descendants.
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void EnsureClean()
    {
        if (!_dirty) return;
        if (_parent is null)
        {
            _worldRotation = _localRotation;
            _localToWorld = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        }
        else
        {
            _parent.EnsureClean();
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
            _localToWorld = _parent._localToWorld * Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        }
        _dirty = false;
        _inverseDirty = true;
    }

    /// <summary>Walks the children without allocating; safe against the current child being moved away.</summary>
    public struct ChildEnumerator : IEnumerator<Transform>
    {
        private readonly Transform _owner;
        private int _index;

        internal ChildEnumerator(Transform owner)
        {
            _owner = owner;
            _index = -1;
        }

        public readonly Transform Current => _owner._children[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _owner._children.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
