/*
 * Holds the equip slots and a selection mark; showing the strip activates it, refreshes the slots
 * and then clears the selection.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The strip of equip slots under the skill list.</summary>
public sealed class SkillSlotListUI : UIParts
{
    public List<SkillSlot> equipSlotList = [];
    public SkillListView? listView;
    public SceneObject? selectMark;
    public int selectIndex = -1;

    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        Refresh();
        selectMark?.SetActive(false);
        // With -1 no index of equipSlotList is selected, matching the mark hidden above.
        selectIndex = -1;
    }

    public override void Refresh()
    {
        foreach (var slot in equipSlotList)
            slot.Refresh();
    }
}
