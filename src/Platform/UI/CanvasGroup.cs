using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Fades, disables and makes click-through a whole subtree. Alpha multiplies down the hierarchy of groups unless a
/// group ignores its parents.
/// </summary>
public sealed class CanvasGroup : UIBehaviour, IAnimatedAlpha
{
    private bool _ignoreParentGroups;
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>Selectables below accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below can be hit by raycasts.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>This group's settings replace its parents' instead of combining with them.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value) return;
            _ignoreParentGroups = value;
            UISystem.MarkStructureChanged();
        }
    }

    /// <summary>The alpha a graphic on or below <paramref name="transform"/> is drawn with.</summary>
    public static float GetEffectiveAlpha(Transform transform)
    {
        float alpha = 1f;
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            CanvasGroup? group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled) continue;
            alpha *= group._alpha;
            if (group._ignoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>Whether the groups above <paramref name="transform"/> let its selectables take input.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            CanvasGroup? group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled) continue;
            if (!group.Interactable) return false;
            if (group._ignoreParentGroups) break;
        }
        return true;
    }

    internal override void OnUIEnable() => UISystem.MarkStructureChanged();

    internal override void OnUIDisable() => UISystem.MarkStructureChanged();

    float IAnimatedAlpha.AnimatedAlpha
    {
        get => Alpha;
        set => Alpha = value;
    }
}
