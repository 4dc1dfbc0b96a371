/*
 * Shows one robot, or an empty state, from the held item. ShowUI and Refresh(Robot?) change the
 * item and end in Draw, which sets up the whole view; when the robot is unchanged, Refresh only
 * updates the model and status in place.
 */
using Engine;

namespace Vortane.QX;

/// <summary>One robot's model beside its status panel, with a mark while it is placed in the formation and one when there is no robot.</summary>
public sealed class RobotDetailUI : UIParts
{
    public RobotEquipSlotType equipType = RobotEquipSlotType.Normal;
    public RobotModel? robot;
    public UnitStatusUI? statusUI;
    public SceneObject? equipMark;
    public SceneObject? emptyObj;

    public Robot? item { get; private set; }

    public override void ShowUI(object[] datas)
    {
        // An empty argument list keeps the robot already held; a first argument that is not a
        // Robot clears it.
        if (datas.Length > 0)
            item = datas[0] as Robot;
        SceneObject.SetActive(true);
        Draw();
    }

    public void Refresh(Robot? shown)
    {
        base.Refresh();
        if (shown == item)
        {
            robot?.Refresh();
            statusUI?.Refresh();
            return;
        }
        item = shown;
        Draw();
    }

    public override void Refresh()
    {
        base.Refresh();
        robot?.Refresh();
        statusUI?.Refresh();
    }

    private void Draw()
    {
        if (item is null)
        {
            robot?.Hide();
            statusUI?.HideUI();
            equipMark?.SetActive(false);
            emptyObj?.SetActive(true);
            return;
        }
        robot?.Show(item);
        if (statusUI is not null)
        {
            // Set before ShowUI so that the panel is shown for this formation.
            statusUI.equipType = equipType;
            statusUI.ShowUI([item]);
        }
        equipMark?.SetActive(VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(equipType)?.GetEquipedSlot(item) is not null);
        emptyObj?.SetActive(false);
    }
}
