using Platform.Engine;

namespace Platform.UI;

/// <summary>Base of the UI components: they live on objects with a <see cref="UI.RectTransform"/>.</summary>
public abstract class UIBehaviour : MonoBehaviour
{
    /// <summary>The object's rect transform; a plain transform is replaced by one on first use.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.AddComponent<RectTransform>();

    internal override void OnEngineAwake()
    {
        if (Transform is not Platform.UI.RectTransform) GameObject.AddComponent<RectTransform>();
        base.OnEngineAwake();
    }

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        OnUIEnable();
    }

    internal override void OnEngineDisable()
    {
        OnUIDisable();
        base.OnEngineDisable();
    }

    /// <summary>Joins the UI system's registries; runs even when a subclass forgets to call base.OnEnable.</summary>
    internal virtual void OnUIEnable()
    {
    }

    internal virtual void OnUIDisable()
    {
    }
}
