using Engine;

namespace Vortane.QX;

/// <summary>The shop over another screen; over the shop screen itself it has no close button or backdrop and the back key asks to quit.</summary>
public sealed class ShopPopup : ListPopup
{
    public ProductListView? listView;
    public SceneObject? closeBtn;
    public SceneObject? backLay;

    public static bool OverShopScreen => MainUI.Instance?.currentScreenType == ScreenType.Shop;

    public override void ShowUI(object[] datas)
    {
        UISound.Play("dosont_welcome");
        base.ShowUI(datas);
        listView?.ShowUI(datas);
        var own = !OverShopScreen;
        backLay?.SetActive(own);
        closeBtn?.SetActive(own);
    }

    protected override void RefreshList() => listView?.Refresh();

    public override bool BackBtnAction()
    {
        if (!OverShopScreen)
            OnClickCloseBtn();
        else
            UIManager.Instance?.ShowExitDialog(false);
        return true;
    }

    public override bool CheckSameOpen(object[] datas) => true;
}
