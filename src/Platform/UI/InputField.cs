using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A one-line text field: a tap focuses it, typed characters are appended (filtered by its content type and
/// length limit), Backspace removes the last one, Return or a tap elsewhere ends the edit. While focused the
/// text shows a caret. The shown text goes to <see cref="TextComponent"/>; <see cref="Placeholder"/> shows while
/// the field is empty and not focused.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    public const string Caret = "|";

    private string _text = string.Empty;
    private int _lastPressFrame = -1;

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    public InputFieldContentType ContentType { get; set; } = InputFieldContentType.Standard;

    /// <summary>The most characters the field takes; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIEvent<string> OnValueChanged { get; private set; } = new();

    public UIEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => Set(value ?? string.Empty, true);
    }

    public void SetTextWithoutNotify(string value) => Set(value ?? string.Empty, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _lastPressFrame = Time.FrameCount;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        ActivateInputField();
    }

    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsFocused = true;
        EventSystem.Current?.SetSelectedGameObject(GameObject);
        Show();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (EventSystem.Current is { } events && events.CurrentSelectedGameObject == GameObject) events.SetSelectedGameObject(null);
        Show();
        OnEndEdit.Invoke(_text);
    }

    /// <summary>Whether <paramref name="c"/> may be added to <paramref name="text"/> under the content type.</summary>
    public static bool Accepts(InputFieldContentType type, string text, string c) => type switch
    {
        InputFieldContentType.IntegerNumber => c.Length == 1 && (char.IsAsciiDigit(c[0]) || (c[0] == '-' && text.Length == 0)),
        _ => true,
    };

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!IsFocused) return;
        // A press anywhere else ends the edit, like a tap outside a phone's field.
        if (Input.GetMouseButtonDown(0) && _lastPressFrame != Time.FrameCount)
        {
            DeactivateInputField();
            return;
        }

        string typed = Input.InputString;
        if (typed.Length > 0) Append(typed);
        if (Input.GetKeyDown(KeyCode.Backspace) && _text.Length > 0)
        {
            int cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
            Set(_text[..^cut], true);
        }

        if (Input.GetKeyDown(KeyCode.Return)) DeactivateInputField();
    }

    internal override void OnUIDisable()
    {
        if (IsFocused)
        {
            IsFocused = false;
            OnEndEdit.Invoke(_text);
        }

        base.OnUIDisable();
    }

    protected override void OnInstantiated(InstantiateMap map)
    {
        base.OnInstantiated(map);
        OnValueChanged = new UIEvent<string>();
        OnEndEdit = new UIEvent<string>();
        IsFocused = false;
    }

    private void Append(string typed)
    {
        string text = _text;
        for (int i = 0; i < typed.Length; i += char.IsSurrogatePair(typed, i) ? 2 : 1)
        {
            string c = char.IsSurrogatePair(typed, i) ? typed.Substring(i, 2) : typed.Substring(i, 1);
            if (CharacterLimit > 0 && text.Length + c.Length > CharacterLimit) break;
            if (Accepts(ContentType, text, c)) text += c;
        }

        if (text != _text) Set(text, true);
    }

    private void Set(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text)
        {
            Show();
            return;
        }

        _text = value;
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (TextComponent is not null) TextComponent.Content = IsFocused ? _text + Caret : _text;
        if (Placeholder is not null) Placeholder.GameObject.SetActive(_text.Length == 0 && !IsFocused);
    }
}
