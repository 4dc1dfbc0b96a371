namespace Game.Tests.Support;

/// <summary>What the window manager shows, read without creating it.</summary>
public static class OpenWindows
{
    public static IReadOnlyList<SceneObject> Stack => UIManager.HasInstance ? UIManager.Instance!.WindowStack : [];

    /// <summary>The component T of the top window; none when nothing is open.</summary>
    public static T? Top<T>() where T : class =>
        UIManager.HasInstance ? UIManager.Instance!.GetCurrentWindow()?.GetComponent<T>() : null;

    /// <summary>The toast on screen, then the waiting ones.</summary>
    public static IEnumerable<string> Toasts => ToastMessageUI.HasInstance
        ? ToastMessageUI.Instance!.activeList.Select(t => t.label!.Text).Concat(ToastMessageUI.Instance.messageQue.Select(q => q.text))
        : [];

    /// <summary>The message of the top dialog, of either kind.</summary>
    public static string? TopMessage => Top<YesNoPopup>()?.descLabel?.Text ?? Top<OKPopup>()?.textLabel?.Text;
}
