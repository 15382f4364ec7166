using Platform.Engine;
using Object = Platform.Engine.Object;

namespace Platform.UI;

/// <summary>
/// A drop-down choice: a tap opens the list of options, a tap on one picks it and closes the list; the caption
/// shows the picked option. The list is built from <see cref="ItemTemplate"/> (a button with a text under it,
/// kept hidden) under <see cref="ListRoot"/>, one copy per option, the first at the template's place and each
/// next one <see cref="ItemSpacing"/> lower.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<string> _options = new();
    private readonly List<GameObject> _items = new();
    private int _value;

    public Text? CaptionText { get; set; }

    /// <summary>The list's parent, shown while the list is open.</summary>
    public RectTransform? ListRoot { get; set; }

    /// <summary>One option's widget: a <see cref="Button"/> with a <see cref="Text"/> among its children.</summary>
    public GameObject? ItemTemplate { get; set; }

    public float ItemSpacing { get; set; } = 80f;

    public UIEvent<int> OnValueChanged { get; private set; } = new();

    public IReadOnlyList<string> Options => _options;

    public bool IsExpanded => ListRoot is not null && ListRoot.GameObject.ActiveSelf;

    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void ClearOptions()
    {
        _options.Clear();
        Hide();
        Set(0, false);
    }

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        Hide();
        Set(_value, false);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || ListRoot is null || ItemTemplate is null) return;
        DestroyItems();
        ItemTemplate.SetActive(false);
        Vector3 first = ItemTemplate.Transform.LocalPosition;
        for (int i = 0; i < _options.Count; i++)
        {
            GameObject item = Object.Instantiate(ItemTemplate, ListRoot, false);
            item.Name = "Item " + i;
            item.Transform.LocalPosition = new Vector3(first.X, first.Y - ItemSpacing * i, first.Z);
            item.SetActive(true);
            // The list is still hidden here, so its items' labels are not yet active.
            if (item.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Content = _options[i];
            int index = i;
            item.GetComponent<Button>()?.OnClick.AddListener(() => Pick(index));
            _items.Add(item);
        }

        ListRoot.GameObject.SetActive(true);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        DestroyItems();
        ListRoot?.GameObject.SetActive(false);
    }

    internal override void OnUIDisable()
    {
        Hide();
        base.OnUIDisable();
    }

    protected override void OnInstantiated(InstantiateMap map)
    {
        base.OnInstantiated(map);
        OnValueChanged = new UIEvent<int>();
    }

    private void Pick(int index)
    {
        Hide();
        Set(index, true);
    }

    private void DestroyItems()
    {
        foreach (GameObject item in _items) Object.Destroy(item);
        _items.Clear();
    }

    private void Set(int value, bool notify)
    {
        int clamped = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        bool changed = clamped != _value;
        _value = clamped;
        if (CaptionText is not null) CaptionText.Content = _options.Count == 0 ? string.Empty : _options[_value];
        if (changed && notify) OnValueChanged.Invoke(_value);
    }
}
