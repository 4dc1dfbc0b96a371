using Engine;

namespace Vortane.QX;

/// <summary>A part's option slots, one widget each; the empty text for a part without slots or no part.</summary>
public sealed class ExtraStatusUI : UIParts
{
    public readonly List<OptionSlotUI> slotUIs = [];
    public SceneObject? emptyLabel;

    public PartsItem? targetItem { get; private set; }

    public override void ShowUI(object[] datas)
    {
        targetItem = datas is [PartsItem part, ..] ? part : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        var shown = 0;
        for (var i = 0; i < slotUIs.Count; i++)
        {
            if (targetItem?.GetOptionSlot(i) is { } slot)
            {
                slotUIs[i].ShowUI([slot]);
                shown++;
            }
            else
            {
                slotUIs[i].HideUI();
            }
        }
        emptyLabel?.SetActive(shown == 0);
    }
}
