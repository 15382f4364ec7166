using Platform.Engine;

namespace Platform.UI;

/// <summary>Base of the groups that place their active children (those not ignoring layout).</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _rectChildren = new();
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];

    public RectOffset Padding { get; set; } = new();

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public float MinWidth => _totalMin[0];

    public float PreferredWidth => _totalPreferred[0];

    public float FlexibleWidth => _totalFlexible[0];

    public float MinHeight => _totalMin[1];

    public float PreferredHeight => _totalPreferred[1];

    public float FlexibleHeight => _totalFlexible[1];

    public int LayoutPriority => 0;

    /// <summary>The children placed by the last pass.</summary>
    protected List<RectTransform> RectChildren => _rectChildren;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        List<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rect && rect.GameObject.ActiveInHierarchy && !LayoutUtility.IgnoresLayout(rect))
                _rectChildren.Add(rect);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    internal override void OnUIEnable() => UISystem.RegisterLayoutController(this);

    internal override void OnUIDisable() => UISystem.UnregisterLayoutController(this);

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    protected float GetTotalMinSize(int axis) => _totalMin[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    /// <summary>0 for start, 0.5 for centre, 1 for end of the axis (top is the start of the vertical axis).</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts, by padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float available = RectTransform.Rect.Size[axis];
        float surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child from the left (axis 0) or the top (axis 1) edge, sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, position, size);

    /// <summary>Places a child from the left or top edge, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position) =>
        SetChildAlongAxis(child, axis, position, child.SizeDelta[axis]);
}
