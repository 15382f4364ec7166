using Platform.Engine;

namespace Platform.UI;

/// <summary>An on/off switch; in a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Shown while on (its alpha follows the state).</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group is not null && IsActiveAndEnabled) _group.RegisterToggle(this);
            if (_group is not null && _isOn && IsActiveAndEnabled) _group.NotifyToggleOn(this, true);
        }
    }

    /// <summary>Changes the state without calling the listeners (the group's rules still apply).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    internal override void OnUIEnable()
    {
        base.OnUIEnable();
        if (_group is not null)
        {
            _group.RegisterToggle(this);
            if (_isOn) _group.NotifyToggleOn(this, true);
        }
        ShowState();
    }

    internal override void OnUIDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnUIDisable();
    }

    protected override void OnInstantiated(InstantiateMap map)
    {
        base.OnInstantiated(map);
        OnValueChanged = new UIEvent<bool>();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // The last toggle on in a group that may not be empty stays on.
        if (!value && _group is not null && IsActiveAndEnabled && !_group.AllowSwitchOff && _group.IsOnlyToggleOn(this)) return;
        _isOn = value;
        if (_group is not null && IsActiveAndEnabled && value) _group.NotifyToggleOn(this, notify);
        ShowState();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState() => Graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, true);
}
