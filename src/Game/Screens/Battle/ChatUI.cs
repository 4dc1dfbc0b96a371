/*
 * Shows the last public chat message as a fading line and opens the chat popup. A chat event or
 * ShowUI leads to _UpdateLabel, which writes the text and starts AlphaAnimate; that routine chains
 * Fade steps, and these write through SetAlpha. One named routine owns the fade, so it is stopped
 * before another starts or the line is hidden. Opening the popup hides the line, and the popup's
 * callback shows it again.
 */
using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The chat line of the battle HUD: the newest public message fades in over the line's frame, holds
/// 3 s and fades out on the game clock, leaving the frame with its hint; a tap anywhere on the line
/// opens the chat popup while chat is available. Nicknames and texts are players' own words and show
/// as written, never as colour markup.
/// </summary>
public sealed class ChatUI : UIParts
{
    public const float FadeSeconds = 0.3f;
    public const float HoldSeconds = 3f;
    private const string FadeRoutine = "AlphaAnimate";

    public UIPopup? mChatPopup;
    public SceneObject? chatObj;
    public UILabel? chatLabel;
    public UISprite? textFrame;
    public UILabel? hintLabel;
    public Routine? mAlphaAnimate;

    private readonly EventFollower<ChatManager> chat;

    /// <summary>
    /// HasInstance is tested before Instance is read, so callers get null when there is no chat
    /// manager.
    /// </summary>
    private static ChatManager? Chat => ChatManager.HasInstance ? ChatManager.Instance : null;

    public ChatUI() => chat = new(c => c.OnChangeChat += Instance_OnChangeChat, c => c.OnChangeChat -= Instance_OnChangeChat);

    protected override void OnSubscribe(bool on) => chat.Follow(on ? Chat : null);

    public override void ShowUI(object[] datas)
    {
        if (!GameConfig.ChatOn)
        {
            HideUI();
            return;
        }
        base.ShowUI(datas);
        // Writes the current alpha back, which brings label and hint in step with the frame, whose
        // alpha is read first.
        SetAlpha(alpha);
        if (Chat is not { } chat)
        {
            chatObj?.SetActive(false);
            return;
        }
        chatObj?.SetActive(true);
        // A known open status draws at once; otherwise the status is requested and the line is
        // drawn if the reply says open.
        if (chat.chatStatus)
            _UpdateLabel();
        else
            chat.GetChatStatus((_, open) =>
            {
                if (open)
                    _UpdateLabel();
            });
    }

    public override void HideUI()
    {
        // The fade has to stop first, or its next step would overwrite the zero alpha.
        StopFade();
        SetAlpha(0);
        base.HideUI();
    }

    public void Instance_OnChangeChat(ChatChannel channel)
    {
        if (channel == ChatChannel.Public)
            _UpdateLabel();
    }

    public void _UpdateLabel()
    {
        // Covers chat events and status replies that arrive while the line is hidden or disabled.
        if (!IsActiveAndEnabled || Chat is not { } chat)
            return;
        var list = chat.GetChatList(ChatChannel.Public);
        // The last list element is taken as the newest message; an empty list gives an empty text
        // and, below, a target of 0.
        var text = list.Count == 0 ? "" : UIText.Format("{0} : {1}", list[^1].Nickname, list[^1].Contents);
        if (chatLabel is not null)
        {
            // Switched off before the text is set, so brackets in a message are not read as
            // markup.
            chatLabel.SupportEncoding = false;
            chatLabel.Text = text;
        }
        StartAlphaAnimate(list.Count == 0 ? 0 : 1);
    }

    public void StartAlphaAnimate(float targetAlpha)
    {
        StopFade();
        mAlphaAnimate = StartRoutine(AlphaAnimate(targetAlpha), FadeRoutine);
    }

    public void OnClickChatBtn()
    {
        if (Chat is not { } chat)
        {
            UISound.Fail();
            return;
        }
        if (!chat.chatStatus)
        {
            // The click's sound and popup wait for the reply. The popup field is tested inside the
            // callback because it may have been set since the tap.
            chat.GetChatStatus((_, open) =>
            {
                if (!open)
                {
                    UISound.Fail();
                    return;
                }
                UISound.Button();
                if (mChatPopup is null)
                    OpenChatPopup();
            });
            return;
        }
        UISound.Button();
        if (UIManager.HasInstance && mChatPopup is null)
            OpenChatPopup();
    }

    /// <summary>The alpha the line has now.</summary>
    public float alpha => textFrame?.Alpha ?? chatLabel?.Alpha ?? 0;

    private void OpenChatPopup()
    {
        if (UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.ChatPopup, true) is not { } window)
        {
            MainUI.ShowComingSoon();
            return;
        }
        var popup = window.GetComponent<UIPopup>();
        // Set while the popup is open, so further taps do not spawn a second; the callback clears
        // it before showing the line again.
        mChatPopup = popup;
        HideUI();
        popup?.SetCallback(() =>
        {
            mChatPopup = null;
            ShowUI([]);
        });
    }

    private IEnumerator AlphaAnimate(float target)
    {
        // Any positive target means the full cycle: up to 1, hold, down to 0. A target of 0 goes
        // straight to the fade-out.
        if (target > 0)
        {
            // Starts from the present alpha, so a message arriving in mid-fade continues without a
            // jump.
            yield return Fade(alpha, 1);
            yield return new WaitForSeconds(HoldSeconds);
        }
        yield return Fade(alpha, 0);
        mAlphaAnimate = null;
    }

    private IEnumerator Fade(float from, float to)
    {
        // Time scales with the distance, keeping the speed constant: 0.5 to 1 takes 0.15 s. Equal
        // ends give length 0, which skips the loop and its division.
        var length = Math.Abs(to - from) * FadeSeconds;
        for (var t = 0f; t < length;)
        {
            t += Time.DeltaTime;
            SetAlpha(from + (to - from) * Math.Clamp(t / length, 0, 1));
            yield return null;
        }
        // Sets the exact end value, also when the loop did not run.
        SetAlpha(to);
    }

    private void StopFade()
    {
        StopRoutine(FadeRoutine);
        mAlphaAnimate = null;
    }

    // The message covers the hint while it shows.
    private void SetAlpha(float value)
    {
        if (textFrame is not null)
            textFrame.Alpha = value;
        if (chatLabel is not null)
            chatLabel.Alpha = value;
        // The hint is the complement: a message at 0.3 leaves the hint at 0.7.
        if (hintLabel is not null)
            hintLabel.Alpha = 1 - value;
    }
}
