using Engine;
using Engine.Localization;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The guide dialog: types out its localisation terms page by page beside the guide character; a tap
/// shows the whole page or turns it, a fully shown page turns by itself after <see cref="delayTime"/>
/// on view (not while another window covers the dialog), and the page after the last closes it.
/// </summary>
public sealed class GuideMessagePopup : UIPopup
{
    public UILabel? textLabel;
    public List<string> textKeyList = [];
    public TypewriterEffect? typeWriterEffect;
    public SkeletonAnimation? ch;
    public int index;
    public float delayTime = 2f;
    public float delayTimer;
    public bool mTransitionComplete;

    // How long the page on view, fully shown, has stood covered.
    private float heldTimer;

    /// <summary>The localised text of the current page; empty past the end.</summary>
    public string text => index >= 0 && index < textKeyList.Count ? LocalizationManager.GetTranslation(textKeyList[index]) ?? "" : "";

    private bool IsTyping => typeWriterEffect is { IsActive: true };

    private bool IsCovered => UIManager.HasInstance && UIManager.Instance!.IsCovered(SceneObject);

    public override void ShowUI(object[] datas)
    {
        UISound.Button();
        if (datas is [List<string> keys, ..])
            ReplaceKeys(keys);
        SceneObject.SetActive(true);
        SetParam(datas);
        ch?.AnimationState.SetAnimation(0, "idle", true);
    }

    /// <summary>New pages replace the ones on view, from the first.</summary>
    public void SetTextKey(List<string> keys) => ReplaceKeys(keys);

    /// <summary>The end of the opening transition: pages may start.</summary>
    public void AddTransitionComplete()
    {
        mTransitionComplete = true;
        StartTextType();
    }

    public void OnClickNextPage()
    {
        if (!mTransitionComplete)
            return;
        UISound.Button();
        NextPage();
    }

    public void NextPage()
    {
        if (!mTransitionComplete)
            return;
        if (IsTyping)
        {
            typeWriterEffect!.Finish();
            return;
        }
        index++;
        if (text.Length == 0)
            HideUI();
        else
            StartTextType();
    }

    public override void HideUI()
    {
        mTransitionComplete = false;
        base.HideUI();
    }

    protected override void Update()
    {
        if (!mTransitionComplete)
            return;
        if (IsTyping)
        {
            delayTimer = 0f;
            return;
        }
        if (IsCovered)
        {
            NoteHeld();
            delayTimer = 0f;
            return;
        }
        delayTimer += Time.UnscaledDeltaTime;
        if (delayTimer >= delayTime)
            NextPage();
    }

    /// <summary>Tells once that the page on view would have turned by now had no window covered it.</summary>
    private void NoteHeld()
    {
        var turning = heldTimer < delayTime;
        heldTimer += Time.UnscaledDeltaTime;
        if (turning && heldTimer >= delayTime)
            Log.Info("GuideMessagePopup", $"Page {index + 1} held while covered");
    }

    private void ReplaceKeys(List<string> keys)
    {
        textKeyList = [.. keys];
        index = 0;
        delayTimer = 0f;
        if (mTransitionComplete)
            StartTextType();
    }

    private void StartTextType()
    {
        if (IsTyping)
            typeWriterEffect!.Finish();
        delayTimer = 0f;
        heldTimer = 0f;
        if (textLabel is not null)
            textLabel.Text = text;
        if (index < textKeyList.Count)
            Log.Info("GuideMessagePopup", $"Page {index + 1} of {textKeyList.Count}: {textKeyList[index]}");
        typeWriterEffect?.ResetToBeginning();
        if (ch is not null)
        {
            ch.AnimationState.SetAnimation(0, "talk", false);
            ch.AnimationState.AddAnimation(0, "idle", true, 0);
        }
    }
}
