/*
 * Asks a yes-or-no question under either a title text or a title picture. SetData and SetImageData
 * each switch the other's title off, then share Fill for the description, captions and actions. A
 * button press or the back key closes the popup through CloseThen with the matching stored action.
 */
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>The two-button confirmation (also the exit dialog). The back key takes the no path.</summary>
public sealed class YesNoPopup : UIPopup
{
    public UISprite? titleImg;
    public UILabel? titleLabel;
    public UILabel? descLabel;
    public UILabel? okLabel;
    public UILabel? noLabel;
    public Action? m_okAction;
    public Action? m_noAction;
    public string activeSoundName = "";

    public void SetData(string title, string desc, string yesText, string noText, Action? okAction, Action? noAction)
    {
        // One popup object can be filled by either form, so a picture left on by SetImageData has
        // to be switched off here.
        titleImg?.SceneObject.SetActive(false);
        if (titleLabel is not null)
        {
            titleLabel.SceneObject.SetActive(!string.IsNullOrEmpty(title));
            titleLabel.Text = UIText.Term(title);
        }
        Fill(desc, UIText.Term(yesText, "btn_confirm"), UIText.Term(noText, "btn_cancel"), okAction, noAction);
    }

    /// <summary>The warning form: a title picture instead of a title text.</summary>
    public void SetImageData(string titleImgName, string desc, string yesText, string noText, Action? okAction, Action? noAction)
    {
        if (titleImg is not null)
        {
            titleImg.SceneObject.SetActive(!string.IsNullOrEmpty(titleImgName));
            titleImg.SpriteName = titleImgName;
        }
        titleLabel?.SceneObject.SetActive(false);
        Fill(desc, UIText.Term(yesText, "Btn_Yes"), UIText.Term(noText, "Btn_No"), okAction, noAction);
    }

    public void SetCallBack(Action? okAction, Action? noAction)
    {
        // Replaces both actions together, so a null clears the earlier one; calling this after
        // SetData overrides the actions given there.
        m_okAction = okAction;
        m_noAction = noAction;
    }

    public override void ShowUI(object[] datas)
    {
        UISound.Play(activeSoundName);
        base.ShowUI(datas);
    }

    public void OnOkButtonPressed() => CloseThen(m_okAction);

    public void OnNoButtonPressed() => CloseThen(m_noAction);

    public override bool BackBtnAction()
    {
        // Shares the no button's handler, so the back key runs m_noAction too.
        OnNoButtonPressed();
        return true;
    }

    public void HideClostBtn()
    {
    }

    /// <summary>
    /// The yes and no captions arrive already looked up, because the two forms use different terms;
    /// only desc is looked up here.
    /// </summary>
    private void Fill(string desc, string yes, string no, Action? okAction, Action? noAction)
    {
        if (descLabel is not null)
            descLabel.Text = UIText.Term(desc);
        if (okLabel is not null)
            okLabel.Text = yes;
        if (noLabel is not null)
            noLabel.Text = no;
        SetCallBack(okAction, noAction);
    }
}
