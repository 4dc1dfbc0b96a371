namespace Engine.Widgets;

/// <summary>
/// A one-line text field on a label: a press selects it; while selected, typed characters are added,
/// Backspace removes the last one, Ctrl+V pastes the host's clipboard (line breaks dropped) and Enter
/// submits. The label shows <see cref="DefaultText"/> in <see cref="PlaceholderColor"/> while empty.
/// <see cref="OnChange"/> is raised for every change, typed or set in code.
/// </summary>
public sealed class UIInput : Component
{
    private string value = "";
    private Color textColor = Color.White;

    public UILabel? Label { get; set; }

    /// <summary>The placeholder shown while the field is empty.</summary>
    public string DefaultText
    {
        get;
        set
        {
            field = value ?? "";
            Show();
        }
    } = "";

    public Color PlaceholderColor { get; set; } = new(160, 160, 160);

    /// <summary>Most characters kept; 0 = no limit.</summary>
    public int CharacterLimit { get; set; }

    public event Action<string>? OnChange;

    public event Action<string>? OnSubmit;

    public bool IsSelected => UICamera.SelectedObject == SceneObject;

    public string Value
    {
        get => value;
        set
        {
            var cleaned = Clean(value ?? "");
            if (cleaned == this.value)
                return;
            this.value = cleaned;
            Show();
            OnChange?.Invoke(cleaned);
        }
    }

    protected override void Awake()
    {
        Label ??= GetComponent<UILabel>() ?? GetComponentInChildren<UILabel>();
        textColor = Label?.Color ?? Color.White;
        if (GetComponent<UIWidget>() is { } widget)
            widget.IsHitTarget = true;
        Show();
    }

    protected override void Update()
    {
        if (!IsSelected || UICamera.Main is { UseKeyboard: false })
            return;
        var text = value;
        if (Input.TypedText.Length > 0)
            text += Input.TypedText;
        if (Input.GetKeyDown(Key.Backspace) && text.Length > 0)
            text = text[..^1];
        var control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (control && Input.GetKeyDown(Key.V) && Host.Current is { } host)
            text += host.ClipboardText;
        Value = text;
        if (Input.GetKeyDown(Key.Enter))
            OnSubmit?.Invoke(value);
    }

    private void OnSelect(bool selected) => Show(selected);

    /// <summary>One line, no control characters, at most the limit.</summary>
    private string Clean(string text)
    {
        var chars = text.Where(c => !char.IsControl(c)).ToArray();
        var result = new string(chars);
        return CharacterLimit > 0 && result.Length > CharacterLimit ? result[..CharacterLimit] : result;
    }

    private void Show() => Show(IsSelected);

    private void Show(bool selected)
    {
        if (Label is null)
            return;
        var empty = value.Length == 0;
        // Typed text is shown as written: markup in it is not interpreted.
        Label.SupportEncoding = empty;
        Label.Text = empty && !selected ? DefaultText : selected ? value + "|" : value;
        Label.Color = empty && !selected ? PlaceholderColor : textColor;
    }
}
