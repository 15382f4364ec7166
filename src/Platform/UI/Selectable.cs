/*
 * Tracks hover and left-button presses on a widget and turns them into a tint on a graphic. The
 * pointer handlers only record flags; CurrentSelectionState works the state out from those flags
 * and IsInteractable whenever it is read, so no state is stored. The handlers, OnUIEnable and the
 * Interactable and TargetGraphic setters end in ApplyState, which picks the colour and starts the
 * fade: timed for pointer events, instant for the others. Disabling clears the flags and the tint.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Base of the widgets the player presses. Not interactable (itself or through a canvas group above it) means it
/// ignores the pointer and shows its disabled tint.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _pointerInside;
    private bool _pointerDown;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            ApplyState(true);
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state; the graphic on this object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GameObject.GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            ApplyState(true);
        }
    }

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Transform);

    public SelectionState CurrentSelectionState
    {
        // The order of the tests is the priority: disabled beats pressed, and pressed beats hover.
        // A widget still held after the pointer has left it therefore reads as Pressed.
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown) return SelectionState.Pressed;
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        // Only an interactable widget takes the selection, but the press is recorded either way,
        // so one that becomes interactable while held reads as Pressed.
        if (IsInteractable()) EventSystem.Current?.SetSelectedGameObject(GameObject);
        _pointerDown = true;
        ApplyState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _pointerDown = false;
        ApplyState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyState(false);
    }

    internal override void OnUIEnable() => ApplyState(true);

    internal override void OnUIDisable()
    {
        // A press or hover left set here would tint the widget as soon as it is enabled again.
        _pointerDown = false;
        _pointerInside = false;
        if (Transition == SelectableTransition.ColorTint) TargetGraphic?.CrossFadeColor(Color.White, 0f, true, true);
    }

    private void ApplyState(bool instant)
    {
        // TargetGraphic may search GameObject, so the check that there is one comes first; with
        // none, a setter just stores its value.
        if (Transition != SelectableTransition.ColorTint || GameObjectInternal is null) return;
        Graphic? target = TargetGraphic;
        if (target is null) return;
        ColorBlock colors = Colors;
        Color tint = CurrentSelectionState switch
        {
            SelectionState.Pressed => colors.PressedColor,
            SelectionState.Highlighted => colors.HighlightedColor,
            SelectionState.Disabled => colors.DisabledColor,
            _ => colors.NormalColor,
        };
        target.CrossFadeColor(tint * colors.ColorMultiplier, instant ? 0f : colors.FadeDuration, true, true);
    }
}
