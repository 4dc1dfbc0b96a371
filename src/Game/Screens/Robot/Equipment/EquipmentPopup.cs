using Engine.Widgets;
using Engine;

namespace Vortane.QX;

/// <summary>One piece of equipment as a large card with its status lines; its buttons only close it or play a sound.</summary>
public sealed class EquipmentPopup : UIPopup
{
    public CardUI? cardUI;
    public StatusUI? statusUI;
    public SceneObject? goToLaboBtn;
    public UILabel? goToLaboBtnText;
    public SceneObject? itemListBtn;

    // The base show is not called: the card and the lines take the parameters themselves.
    public override void ShowUI(object[] datas)
    {
        cardUI?.ShowUI(datas);
        statusUI?.ShowUI(datas);
        SceneObject.SetActive(true);
        SetParam(datas);
        goToLaboBtn?.SetActive(cardUI?.itemData is not null);
        itemListBtn?.SetActive(!ShortcutWindows.IsOpen(UIManager.UIWindowType.EquipmentListPopup));
    }

    public override void Refresh()
    {
        base.Refresh();
        cardUI?.Refresh();
        statusUI?.Refresh();
    }

    public void OnClosePressed()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    public void OnClickGoToLabo()
    {
        if (cardUI?.itemData is null)
            return;
        UISound.Button();
        UIManager.Instance?.CloseAllPopup();
    }

    public void OnClickItemListBtn() => UISound.Button();
}
