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

    public void OnClickCloseButton()
    {
        UISound.Button();
        HideUI();
    }
}
