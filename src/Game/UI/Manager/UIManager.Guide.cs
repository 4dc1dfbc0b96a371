namespace Vortane.QX;

// The beginner guide's message window: an open one takes the new messages at once; otherwise it opens
// after a stacked text message or level-up popup has closed, so as not to cover it.
public sealed partial class UIManager
{
    /// <summary>
    /// Shows the guide with the given localisation keys. <paramref name="action"/> runs when the guide
    /// was handed the keys: at once, or when the message it waits behind closes.
    /// </summary>
    public void SpawnGuidePopup(List<string>? keys, Action? action)
    {
        if (keys is not { Count: > 0 })
            return;
        if (GetWindow<GuideMessagePopup>(UIWindowType.GuideMessagePopup) is { } open)
        {
            open.SetTextKey(keys);
            action?.Invoke();
            return;
        }
        void OpenGuide()
        {
            SpawnUIScreen(UIWindowType.GuideMessagePopup, true, keys);
            action?.Invoke();
        }
        var blocking = GetWindow(UIWindowType.TextMessagePopup) ?? GetWindow(UIWindowType.UserLevelUPPopup);
        if (blocking?.GetComponent<UIPopup>() is { } waitFor)
            waitFor.SetCallback(OpenGuide);
        else
            OpenGuide();
    }
}
