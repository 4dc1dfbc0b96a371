using Engine;

namespace Vortane.QX;

/// <summary>
/// The modding popup of one part: its detail panel beside the list of its option slots, each with a
/// modding and an export button. Redraws whenever the inventory reports an option change of the part.
/// </summary>
public sealed class PartsModPopup : PartOptionPopup
{
    public PartsDetailUI? partsUI;
    public PartsOptionSlotListView? slotListView;

    public PartsItem? targetItem { get; private set; }

    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        SceneObject.SetActive(true);
        SetParam(datas);
        targetItem = datas is [PartsItem part, ..] ? part : null;
        partsUI?.ShowUI(targetItem is null ? [] : [targetItem]);
        slotListView?.ShowUI(targetItem);
    }

    public override void Refresh()
    {
        partsUI?.Refresh();
        slotListView?.Refresh();
    }

    /// <summary>The same window is reused whatever it is asked to show.</summary>
    public override bool CheckSameOpen(object[] datas) => true;

    protected override PartsItem? ShownPart => targetItem;
}
