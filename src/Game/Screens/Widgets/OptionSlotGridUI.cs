using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The row of option markers on a part's card: one per open slot, grey while the slot is empty.</summary>
public sealed class OptionSlotGridUI : UIParts
{
    public readonly List<ModOptionUI> slotUIs = [];
    public UIGrid? grid;

    public PartsItem? partsItem { get; private set; }

    public override void ShowUI(object[] datas)
    {
        partsItem = datas is [PartsItem part, ..] ? part : null;
        base.ShowUI(datas);
    }

    public override void HideUI()
    {
        partsItem = null;
        base.HideUI();
    }

    public override void Refresh()
    {
        for (var i = 0; i < slotUIs.Count; i++)
        {
            if (partsItem?.GetOptionSlot(i) is { isOpen: true } slot)
                slotUIs[i].ShowUI(slot.optionData is { } option ? [option] : []);
            else
                slotUIs[i].HideUI();
        }
        grid?.Reposition();
    }
}
