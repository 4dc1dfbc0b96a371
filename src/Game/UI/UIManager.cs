namespace Vortane.QX;

/// <summary>
/// The window manager: the stack of open dialogs with their buttons and the current screen; the
/// window kit draws them.
/// </summary>
public sealed partial class UIManager
{
    private static readonly List<PopupRequest> popups = [];

    public static IReadOnlyList<PopupRequest> OpenPopups => popups;

    /// <summary>Whether the window manager has been set up; callers ask for no dialog before then.</summary>
    public static bool HasInstance { get; private set; }

    /// <summary>The screen last opened by <see cref="ChangeUIScreen"/>; none before the first.</summary>
    public static UIWindowType? CurrentScreen { get; private set; }

    public static void Create() => HasInstance = true;

    /// <summary>The two-button warning dialog; the texts are localisation terms.</summary>
    public static PopupRequest SpawnWarningYesNoPopup(string message, string btnText_Yes, string btnText_No, Action? okAction, Action? noAction) =>
        Open(new PopupRequest(UIWindowType.YesNoPopup, message, btnText_Yes, btnText_No, okAction, noAction));

    /// <summary>The one-button warning dialog; an empty button text shows "btn_confirm".</summary>
    public static PopupRequest SpawnWarningOKPopup(string message, string btnText, Action? endCallback) =>
        Open(new PopupRequest(UIWindowType.OKPopup, message, ButtonText(btnText), "", endCallback, endCallback));

    /// <summary>The one-button warning dialog that the back key cannot close.</summary>
    public static PopupRequest SpawnWarningOKPopup_NotCancel(string message, string btnText, Action? okAction) =>
        Open(new PopupRequest(UIWindowType.WarningOKPopup_NotCancel, message, ButtonText(btnText), "", okAction, null));

    /// <summary>Opens a window of a type on top of what is open, with its parameters.</summary>
    public static PopupRequest SpawnUIScreen(UIWindowType windowType, bool doAddToStack, params object[] datas) =>
        Open(new PopupRequest(windowType, "", "", "", null, null) { Parameters = datas });

    /// <summary>Closes the open windows of a type.</summary>
    public static void CloseWindow(UIWindowType windowType)
    {
        foreach (var popup in popups.Where(p => p.WindowType == windowType).ToArray())
            popup.Close();
    }

    public static void CloseAllPopup()
    {
        foreach (var popup in popups.ToArray())
            popup.Close();
    }

    /// <summary>Closes every window and opens the given screen.</summary>
    public static void ChangeUIScreen(UIWindowType windowType, bool doAddToStack, params object[] datas)
    {
        CloseAllPopup();
        CurrentScreen = windowType;
    }

    internal static void Reset()
    {
        popups.Clear();
        HasInstance = false;
        CurrentScreen = null;
    }

    private static string ButtonText(string text) => text.Length == 0 ? "btn_confirm" : text;

    private static PopupRequest Open(PopupRequest popup)
    {
        popup.Closed += closed => popups.Remove(closed);
        popups.Add(popup);
        return popup;
    }
}
