namespace Vortane.QX;

/// <summary>One cell of the slot list: its slot's widget, hidden without a slot.</summary>
public sealed class PartsOptionSlotListItem : ListObjectBase
{
    public OptionSlotUI? optionSlotUI;

    public OptionSlot? slot => data as OptionSlot;

    public override void setLoad()
    {
        if (slot is not { } shown)
        {
            Hide();
            return;
        }
        Show();
        optionSlotUI?.ShowUI([shown]);
    }
}
