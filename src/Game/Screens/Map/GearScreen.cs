namespace Vortane.QX;

/// <summary>The hero's gear: the hero model, its status and a row of empty equipment slots.</summary>
public sealed class GearScreen : MainScreen
{
    public const string GearTemplatePath = "UI/MainScreen/GearScreen";

    public HeroModel? heroModel;
    public StatusUI? statusUI;
    public List<ItemSlot> itemSlots = [];

    public override void ShowUI(object[] param)
    {
        UISound.Play("open_character");
        base.ShowUI([]);
        foreach (var slot in itemSlots)
            slot.ShowUI([]);
    }

    public override void Refresh()
    {
        base.Refresh();
        heroModel?.Refresh();
        statusUI?.Refresh();
        foreach (var slot in itemSlots)
            slot.Refresh();
    }
}
