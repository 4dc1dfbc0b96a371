/*
 * Hosts the relic list and keeps it in step with the player's relic inventory. ShowUI fills the
 * list, and while subscribed, OnSubscribe routes the inventory's two events to Refresh, which
 * redraws the rows through RefreshItemList. listened holds the inventory currently attached to.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Every relic of the item table, owned or not, each upgradable one level at a time for time stones.</summary>
public sealed class RelicPopup : UIPopup
{
    public const string OpenSound = "popup_relic";

    public RelicListGrid? listView;

    private UIWindow? mWindow;
    private RelicInventory? listened;

    public UIWindow? window => mWindow ??= GetComponent<UIWindow>();

    public override void ShowUI(object[] datas)
    {
        UISound.Play(OpenSound);
        base.ShowUI(datas);
        listView?.ShowUI();
        Engine.Log.Info($"[RelicPopup] Shown with {listView?.mDataList.Count ?? 0} relics");
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.RefreshItemList();
    }

    public override void UpdateAlpha(float alpha)
    {
        if (window is { } w)
            w.SetChildAlpha(alpha);
    }

    public override bool BackBtnAction()
    {
        UIManager.Instance?.CloseWindow(SceneObject);
        return true;
    }

    public void OnCloseButtonPressed()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    protected override void OnSubscribe(bool on)
    {
        // Detaches first whatever on says, so a repeated call with true cannot leave the handlers
        // attached twice. It uses the remembered inventory, as the record may hold another by now.
        if (listened is not null)
        {
            listened.OnChangeInven -= OnChangeInven;
            listened.OnRefreshStatus -= Refresh;
            listened = null;
        }
        if (!on || VNRecord.itemRecord?.relicInv is not { } relics)
            return;
        listened = relics;
        relics.OnChangeInven += OnChangeInven;
        relics.OnRefreshStatus += Refresh;
    }

    private void OnChangeInven(ItemTable.ItemType type)
    {
        // The event carries an item type; only relic changes are worth a redraw here.
        if (type == ItemTable.ItemType.Relic)
            Refresh();
    }
}
