using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>A pointer at the left or right edge of the screen toward an enemy outside the view.</summary>
public sealed class UIPointEntity : HpComponentEnity
{
    public RectTransform? recttransform;
    public Transform? TransformArrow;
    [NotCopied] public Transform? m_Owner;
    public Vector2 leftPos = new(0f, 0.5f);
    public Vector2 rightPos = new(1f, 0.5f);
    public float offsetPos = 100f;

    protected override void Awake() => recttransform ??= Rect;

    /// <summary>Stands 100 units inside the edge on the enemy's side, its arrow toward <paramref name="direction"/>.</summary>
    public void Refresh(Vector2 direction)
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        if (TransformArrow is not null && direction != Vector2.Zero) TransformArrow.Up = new Vector3(direction.X, direction.Y, 0f);
        if (recttransform is null) return;
        bool right = direction.X > 0f;
        recttransform.AnchorMin = right ? rightPos : leftPos;
        recttransform.AnchorMax = right ? rightPos : leftPos;
        recttransform.AnchoredPosition = new Vector2(right ? -offsetPos : offsetPos, 0f);
    }

    public void ResetPointer()
    {
        m_Owner = null;
        MoveFarAway();
    }
}
