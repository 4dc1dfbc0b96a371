namespace Vortane.QX;

/// <summary>
/// One open dialog: its window type, message and button terms, and what each button does. A press
/// closes it and runs the button's action once.
/// </summary>
public sealed class PopupRequest
{
    private readonly Action? confirm;
    private readonly Action? cancel;

    internal PopupRequest(UIManager.UIWindowType windowType, string message, string confirmText, string cancelText, Action? confirm, Action? cancel)
    {
        WindowType = windowType;
        Message = message;
        ConfirmText = confirmText;
        CancelText = cancelText;
        this.confirm = confirm;
        this.cancel = cancel;
    }

    public UIManager.UIWindowType WindowType { get; }

    public string Message { get; }

    /// <summary>The window's parameters, as it was opened with them.</summary>
    public object[] Parameters { get; init; } = [];

    public string ConfirmText { get; }

    public string CancelText { get; }

    public bool IsOpen { get; private set; } = true;

    internal event Action<PopupRequest>? Closed;

    public void Confirm() => Press(confirm);

    public void Cancel() => Press(cancel);

    /// <summary>Closes the dialog without running either button's action.</summary>
    public void Close() => Press(null);

    private void Press(Action? action)
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Closed?.Invoke(this);
        action?.Invoke();
    }
}
