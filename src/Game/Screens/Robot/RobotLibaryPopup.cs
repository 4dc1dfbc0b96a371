/*
 * Shows the library's sections and keeps their cards current. ShowUI expects the layout to have
 * filled libItems and itemTable; it refills each section and then arranges them. While the popup
 * is enabled it follows the robot inventory's reward event, which redraws the existing cards
 * without spawning new ones.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The robot library: every robot kind by grade; the cards follow the first-obtain rewards while the popup is enabled.</summary>
public sealed class RobotLibaryPopup : UIPopup
{
    public string activeSoundName = "";
    public readonly List<RobotLibaryItem> libItems = [];
    public UITable? itemTable;
    public UserInfoUI? userInfoUI;

    private readonly EventFollower<RobotInventory> inventoryEvents;

    public RobotLibaryPopup()
    {
        inventoryEvents = new(i => i.OnAccepeUnlockReward += Refresh, i => i.OnAccepeUnlockReward -= Refresh);
    }

    public override void ShowUI(object[] datas)
    {
        if (activeSoundName.Length > 0)
            UISound.Play(activeSoundName);
        // The cards' pool hangs under the popup, out of the sections' grids.
        UIObjectPool.Ensure(LibaryRobotUI.PoolName, Transform);
        foreach (var item in libItems)
            item.ShowUI();
        // This comes after the loop because the table stacks sections by their bounds, which are
        // known only once each has its cards and height, and a grade without kinds has switched
        // itself off.
        itemTable?.Reposition();
        userInfoUI?.ShowUI([]);
        var powers = libItems.SelectMany(i => i.robotUIList).Select(c => c.robotUI?.powerLabel?.Text).ToList();
        Engine.Log.Info($"[RobotLibaryPopup] Shown with {libItems.Count(i => i.SceneObject.ActiveSelf)} grades, {powers.Count(p => p == "0")} of {powers.Count} cards at power 0");
    }

    public override void Refresh()
    {
        foreach (var item in libItems)
            item.Refresh();
    }

    public override bool BackBtnAction()
    {
        UIManager.Instance?.CloseWindow(SceneObject);
        return true;
    }

    public void OnNoButtonPressed()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    /// <summary>
    /// With null, on disabling or when there is no robot record, the follower has no inventory to
    /// listen to.
    /// </summary>
    protected override void OnSubscribe(bool on) => inventoryEvents.Follow(on ? VNRecord.robotRecord?.robotInv : null);
}
