namespace Platform.UI;

/// <summary>Runs its <see cref="OnClick"/> listeners when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    /// <summary>Clicks the button from code (same rules as a pointer click).</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    protected override void OnInstantiated(Platform.Engine.InstantiateMap map)
    {
        base.OnInstantiated(map);
        // Listeners added by code belong to the original; a copy starts with none.
        OnClick = new UIEvent();
    }
}
