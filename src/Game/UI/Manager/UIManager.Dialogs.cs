namespace Vortane.QX;

// Shortcuts that open and fill the generic dialogs, stacked. The OK forms pass the shared empty
// params, so a second one opened while one of its type is on top refills that one; the yes/no forms
// pass a freshly boxed value, so a second one always stacks.
public sealed partial class UIManager
{
    public const string WarningTitle = "popup_warning";
    public const string WarningVoice = "robot_voice_mm";

    public OKPopup? SpawnOKPopup(string message, string btnText, Action? okAction)
    {
        var popup = Spawn<OKPopup>(UIWindowType.OKPopup, noParams);
        popup?.SetData("", message, btnText, okAction);
        return popup;
    }

    /// <summary>The OK dialog with the "open_title" picture; nothing in the game calls it.</summary>
    public OKPopup? SpawnOpenContentsPopup(string message, string btnText, Action? okAction)
    {
        var popup = Spawn<OKPopup>(UIWindowType.OKPopup, noParams);
        popup?.SetData("open_title", message, btnText, okAction);
        return popup;
    }

    public YesNoPopup? SpawnYesNoPopup(string title, string message, string yesText, string noText, Action? okAction, Action? noAction)
    {
        var popup = Spawn<YesNoPopup>(UIWindowType.YesNoPopup, [true]);
        popup?.SetData(title, message, yesText, noText, okAction, noAction);
        return popup;
    }

    /// <summary>The warning OK dialog; <paramref name="endCallback"/> runs once, however it goes away.</summary>
    public OKPopup? SpawnWarningOKPopup(string message, string btnText, Action? endCallback) =>
        SpawnWarningOK(UIWindowType.OKPopup, message, btnText, endCallback);

    /// <summary>The warning OK dialog that cannot be cancelled; <paramref name="okAction"/> runs once when it goes.</summary>
    public OKPopup? SpawnWarningOKPopup_NotCancel(string message, string btnText, Action? okAction) =>
        SpawnWarningOK(UIWindowType.WarningOKPopup_NotCancel, message, btnText, okAction);

    public YesNoPopup? SpawnWarningYesNoPopup(string message, string yesText, string noText, Action? okAction, Action? noAction)
    {
        UISound.Play(WarningVoice);
        var popup = Spawn<YesNoPopup>(UIWindowType.YesNoPopup, [true]);
        popup?.SetImageData(WarningTitle, message, yesText, noText, okAction, noAction);
        return popup;
    }

    private OKPopup? SpawnWarningOK(UIWindowType type, string message, string btnText, Action? closeCallback)
    {
        UISound.Play(WarningVoice);
        var popup = Spawn<OKPopup>(type, noParams);
        if (popup is null)
            return null;
        popup.SetData(WarningTitle, message, btnText, null);
        popup.SetCallback(closeCallback);
        return popup;
    }

    private T? Spawn<T>(UIWindowType type, object[] datas) where T : class => SpawnUIScreen(type, true, datas)?.GetComponent<T>();
}
