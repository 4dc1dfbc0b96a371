namespace Vortane.QX;

// The beginner guide's message window: opened after a message or level-up popup that is showing; an open one takes the new messages.
public sealed partial class UIManager
{
    /// <summary>
    /// Shows the guide with the given localisation keys; waits for an open text message or level-up
    /// popup to close first. <paramref name="action"/> runs when the guide was handed the keys.
    /// </summary>
    public void SpawnGuidePopup(List<string>? keys, Action? action)
    {
        if (keys is not { Count: > 0 })
            return;
        var blocking = GetWindow(UIWindowType.TextMessagePopup) ?? GetWindow(UIWindowType.UserLevelUPPopup);
        if (blocking?.GetComponent<UIPopup>() is { } waitFor)
        {
            waitFor.SetCallback(() => SpawnGuidePopup(keys, action));
            return;
        }
        if (GetWindow<GuideMessagePopup>(UIWindowType.GuideMessagePopup) is { } open)
            open.SetTextKey(keys);
        else
            SpawnUIScreen(UIWindowType.GuideMessagePopup, true, keys);
        action?.Invoke();
    }
}
