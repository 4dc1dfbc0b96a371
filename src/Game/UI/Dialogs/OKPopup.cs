using Engine;
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// The one-button message, with its warning and not-cancellable forms. A not-cancellable dialog runs
/// its action however it is dismissed: its close button and the back key act as OK.
/// </summary>
public sealed class OKPopup : UIPopup
{
    public UISprite? titleImg;
    public UILabel? textLabel;
    public UILabel? okLabel;
    public SceneObject? titleFrame;
    public UILabel? titleLabel;
    public Action? m_okAction;
    public string activeSoundName = "";
    public bool IsNotCancel;

    public void SetData(string titleImgName, string desc, string okText, Action? okAction)
    {
        if (titleImg is not null)
        {
            titleImg.SceneObject.SetActive(!string.IsNullOrEmpty(titleImgName));
            titleImg.SpriteName = titleImgName;
            if (titleImgName.Length > 0)
                titleImg.MakePixelPerfect();
        }
        titleFrame?.SetActive(false);
        SetText(desc);
        if (okLabel is not null)
            okLabel.Text = UIText.Term(okText, "btn_confirm");
        SetOKAction(okAction);
    }

    public void SetTitlePopupData(string titleImgName, string titleText, string desc, string okText, Action? okAction)
    {
        SetData(titleImgName, desc, okText, okAction);
        titleFrame?.SetActive(true);
        if (titleLabel is not null)
            titleLabel.Text = UIText.Term(titleText);
        // Markup colours show unchanged on a white label.
        if (textLabel is not null && desc.Contains("[-]", StringComparison.Ordinal))
            textLabel.Color = Color.White;
    }

    public void SetText(string desc)
    {
        if (textLabel is not null)
            textLabel.Text = UIText.Term(desc);
    }

    public void SetOKAction(Action? action) => m_okAction = action;

    public override void ShowUI(object[] datas)
    {
        if (datas is [string text, ..])
            SetText(text);
        UISound.Play(activeSoundName);
        base.ShowUI(datas);
    }

    public void OnOkButtonPressed() => CloseThen(m_okAction);

    /// <summary>The close button: closes; only a not-cancellable dialog runs its action.</summary>
    public void OnNoButtonPressed() => CloseThen(IsNotCancel ? m_okAction : null);

    /// <summary>A plain dialog leaves the back key to the manager, which closes it without the action.</summary>
    public override bool BackBtnAction()
    {
        if (!IsNotCancel)
            return false;
        OnOkButtonPressed();
        return true;
    }

    public void HideClostBtn()
    {
    }
}
