/*
 * Shows the public chat history that ChatManager keeps and passes typed lines back to it. ShowUI
 * starts a coroutine that fills the list one frame later; from then on the manager's OnChangeChat
 * event rebuilds it, so a sent line is not added to the list by the send code itself. OnSubscribe
 * attaches and detaches both event handlers and remembers which manager they were attached to. The
 * channel button lives on the same window, and is refreshed with it and whenever the public
 * channel is joined.
 */
using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The chat window: the public history as speech boxes, newest at the bottom, an input line with a
/// send button, and the channel button that opens the channel list. It holds no history of its own.
/// </summary>
public sealed class ChatPopup : UIPopup
{
    public VNListTable? listView;
    public UIInput? inputText;
    public ChannelBtn? channelBtn;
    private UIWindow? mWindow;
    /// <summary>
    /// The manager the handlers were attached to, null while not listening. Detaching goes through
    /// this field and not through Chat, so it reaches the same object even when the current
    /// instance has changed or gone.
    /// </summary>
    private ChatManager? listening;
    private const int ShownInLog = 8;

    /// <summary>
    /// Null while there is no instance, so each user of it has to handle chat being absent.
    /// </summary>
    private static ChatManager? Chat => ChatManager.HasInstance ? ChatManager.Instance : null;

    public UIWindow? window => mWindow ??= GetComponent<UIWindow>();

    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        SceneObject.SetActive(true);
        SetParam(datas);
        // The list still has its former content when ShowUI returns; FillNextFrame replaces it
        // after one frame.
        StartRoutine(FillNextFrame());
    }

    public override void Refresh()
    {
        base.Refresh();
        channelBtn?.Refresh();
    }

    // Window tests read back how much was typed before they send it; what is typed stays out of the log.
    protected override void Start()
    {
        if (inputText is not null)
            inputText.OnChange += text => Log.Info("Chat", $"Input holds {text.Length} characters");
    }

    /// <summary>
    /// The list's clip panel is registered in childPanel by the layout, which is why it fades here
    /// too. Spine objects that are no longer valid are skipped.
    /// </summary>
    public override void UpdateAlpha(float alpha)
    {
        if (window is not { } w)
            return;
        foreach (var panel in w.childPanel)
            panel.Alpha = alpha;
        foreach (var spine in w.childSpineObj)
            if (spine.IsValid)
                spine.Skeleton.Alpha = alpha;
    }

    protected override void OnSubscribe(bool on)
    {
        if (!on)
        {
            StopListening();
            return;
        }
        // With no manager at this moment nothing is attached, and nothing here retries until
        // OnSubscribe is called with true again.
        listening = Chat;
        if (listening is null)
            return;
        listening.OnChangeChat += Instance_OnChangeChat;
        listening.OnJoinChannel += Instance_OnJoinChannel;
    }

    public void Instance_OnChangeChat(ChatChannel kind)
    {
        if (kind != ChatChannel.Public || listView is null || Chat is not { } chat)
            return;
        var list = chat.GetChatList(ChatChannel.Public);
        // Must be read before SpawnNewList, which replaces the rows being asked about. The list
        // follows new lines only if its last row is shown and in view: with 20 lines the target is
        // then index 19, otherwise -1 is passed so that no row is named and a reader further up is
        // not sent to the end.
        var atBottom = listView.LastItem is { isShow: true } last && last.IsInnerContent;
        listView.SpawnNewList(list, atBottom ? list.Count - 1 : -1);
        LogShown(list);
    }

    public void Instance_OnJoinChannel(ChatChannel kind)
    {
        if (kind == ChatChannel.Public)
            channelBtn?.Refresh();
    }

    public void OnClickSend()
    {
        var text = inputText?.Value ?? "";
        if (text.Length == 0)
        {
            UISound.Fail();
            return;
        }
        if (Chat is not { } chat)
            return;
        // The input is cleared only after the manager accepts the line, so a refused text stays
        // for another try. The null-forgiving access below holds because a non-empty text can only
        // have come from an existing input.
        if (chat.Chat_Public(text))
        {
            UISound.Button();
            inputText!.Value = "";
            Log.Info("Chat", "Sent a line");
        }
        else
        {
            UISound.Fail();
        }
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    private IEnumerator FillNextFrame()
    {
        yield return null;
        if (listView is not null && Chat is { } chat)
        {
            var list = chat.GetChatList(ChatChannel.Public);
            // Opening targets the newest line regardless of the earlier scroll position; an empty
            // history gives -1.
            listView.SpawnNewList(list, list.Count - 1);
            LogShown(list);
        }
        channelBtn?.Refresh();
    }

    // The senders and lengths of the last lines, oldest first: never their texts.
    private static void LogShown(List<ChatItem> list) =>
        Log.Info("Chat", $"Popup shows {list.Count} lines" + (list.Count == 0 ? "" : ", by "
            + string.Join(", ", list.TakeLast(ShownInLog).Select(l => $"\"{l.Nickname}\" ({l.Contents.Length})"))));

    /// <summary>
    /// Can be called repeatedly: after the first call the field is null and the rest is skipped.
    /// </summary>
    private void StopListening()
    {
        if (listening is null)
            return;
        listening.OnChangeChat -= Instance_OnChangeChat;
        listening.OnJoinChannel -= Instance_OnJoinChannel;
        listening = null;
    }
}

/// <summary>The chat window's channel button: names the public channel joined and opens the channel list.</summary>
public sealed class ChannelBtn : UIParts
{
    public UILabel? currentChannel;

    private static ChatManager? Chat => ChatManager.HasInstance ? ChatManager.Instance : null;

    public override void Refresh()
    {
        base.Refresh();
        if (currentChannel is null)
            return;
        // The alias needs both a current node and a live public connection; if either is missing,
        // the "not connected" term is shown.
        currentChannel.Text = Chat is { currentChannleNode: { } node } chat && chat.IsChatConnect(ChatChannel.Public)
            ? node.alias
            : UIText.Term("NotConnectChannel");
    }

    public void OnCllickBtn()
    {
        // A second click while the channel list is open does nothing, not even a sound.
        if (!UIManager.HasInstance || UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.ChatChannelListPopup))
            return;
        UISound.Button();
        // The channels are requested before the popup is spawned. Without a chat manager the
        // request is skipped, but the popup still opens.
        Chat?.GetPublicChannelList();
        UIManager.Instance.SpawnUIScreen(UIManager.UIWindowType.ChatChannelListPopup, true);
    }
}
