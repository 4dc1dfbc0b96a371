namespace Vortane.QX;

/// <summary>
/// The window manager. For now it keeps the stack of open dialogs with their buttons; the window
/// kit draws them.
/// </summary>
public sealed partial class UIManager
{
    private static readonly List<PopupRequest> popups = [];

    public static IReadOnlyList<PopupRequest> OpenPopups => popups;

    /// <summary>The two-button warning dialog; the texts are localisation terms.</summary>
    public static PopupRequest SpawnWarningYesNoPopup(string message, string btnText_Yes, string btnText_No, Action? okAction, Action? noAction) =>
        Open(new PopupRequest(UIWindowType.YesNoPopup, message, btnText_Yes, btnText_No, okAction, noAction));

    internal static void Reset() => popups.Clear();

    private static PopupRequest Open(PopupRequest popup)
    {
        popup.Closed += closed => popups.Remove(closed);
        popups.Add(popup);
        return popup;
    }
}
