/*
 * Points a set of slots at one formation and redraws them with the team line, showing placement
 * hints while the list has a robot selected.
 */
namespace Vortane.QX;

/// <summary>The row of a formation's places with its team-power line; taps go to the formation popup's list when there is one.</summary>
public sealed class RobotSlotListUI : UIParts
{
    public RobotEquipSlotType equipType = RobotEquipSlotType.Normal;
    public readonly List<RobotSlot> equipSlotList = [];
    public RobotEquipList? listView;
    public TeamInfoUI? teamInfoUI;

    /// <summary>
    /// Keeps a repeated ShowUI from adding OnClickSlot again, which would select twice per tap.
    /// Slots must be in equipSlotList before the first ShowUI to get the handler.
    /// </summary>
    private bool mHandlersAdded;

    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        foreach (var slot in equipSlotList)
        {
            // Set before the refresh, since the slot looks up its robot through this formation.
            slot.equipType = equipType;
            RefreshSlot(slot);
            if (!mHandlersAdded)
                slot.OnClick += OnClickSlot;
        }
        mHandlersAdded = true;
        teamInfoUI?.ShowUI([]);
    }

    public override void Refresh()
    {
        foreach (var slot in equipSlotList)
            RefreshSlot(slot);
        teamInfoUI?.Refresh();
    }

    private void RefreshSlot(RobotSlot slot)
    {
        if (listView?.selectRobot is not null)
            slot.ShowHIntObj();
        else
            slot.HideHintObj();
        slot.Refresh();
    }

    private void OnClickSlot(RobotSlot slot) => listView?.SelectEquipSlot(slot);
}
