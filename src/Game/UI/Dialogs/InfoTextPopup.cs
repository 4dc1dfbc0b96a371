using Engine.Widgets;

namespace Vortane;

/// <summary>An information text opened with the text as its first param.</summary>
public sealed class InfoTextPopup : UIPopup
{
    public UILabel? textLabel;

    public override void ShowUI(object[] datas)
    {
        if (datas is [string text, ..] && textLabel is not null)
            textLabel.Text = text;
        base.ShowUI(datas);
    }

    /// <summary>Open already when it shows the same text (texts are compared by value).</summary>
    public override bool CheckSameOpen(object[] datas) =>
        datas is [string text, ..] && m_datas is [string shown, ..] ? text == shown : base.CheckSameOpen(datas);

    public void OnClickCloseButton()
    {
        UISound.Button();
        HideUI();
    }
}
