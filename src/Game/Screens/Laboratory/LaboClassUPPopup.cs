using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A reveal of a card and its stats with the class-up sound; the level labels keep what the layout wrote.</summary>
public sealed class LaboClassUPPopup : UIPopup
{
    public const string ClassUpSound = "classup";

    public CardUI? cardUI;
    public StatusUI? statusUI;
    public UILabel? prevLevel;
    public UILabel? curLevel;

    public override void ShowUI(object[] datas)
    {
        UISound.Play(ClassUpSound);
        cardUI?.ShowUI(datas);
        statusUI?.ShowUI(datas);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        cardUI?.Refresh();
        statusUI?.Refresh();
    }

    public void OnClosePressed()
    {
        UISound.Button();
        HideUI();
    }
}
