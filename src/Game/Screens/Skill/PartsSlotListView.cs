namespace Vortane.QX;

/// <summary>
/// Parts skill slots by skill type, two to a row, each with its grade chances; the chosen slot goes to an
/// attached skill list. The parts-slot rows come from <see cref="slots"/>, empty while no table provides them.
/// </summary>
public sealed class PartsSlotListView : UIParts
{
    public PartsSlotGrid? listView;
    public SkillListView? skillListView;
    public List<PartsSlotFilterTap> taps = [];
    public PartsSlotData? targetSlot;
    public PartsSlotData? selectItem;
    public SkillType filterType = SkillType.Active;

    public event Action<SkillType>? OnChangeFilter;

    /// <summary>Every parts-slot row the view may list.</summary>
    public List<PartsSlotData> slots { get; } = [];

    public override void ShowUI(object[] datas)
    {
        var weapon = datas is [ItemTable.WeaponType given, ..] ? given : ItemTable.WeaponType.all;
        if (datas is [_, PartsSlotData slot, ..])
            (targetSlot, selectItem, filterType) = (slot, slot, slot.skillType);
        else
            (targetSlot, selectItem, filterType) = (null, null, SkillType.Active);
        SceneObject.SetActive(true);
        listView?.ShowUI();
        foreach (var tap in taps)
            tap.ShowUI([]);
        skillListView?.ShowUI([weapon, selectItem!]);
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.RefreshItemList();
        foreach (var tap in taps)
            tap.Refresh();
    }

    public void ChangeFilter(SkillType type)
    {
        if (type == filterType)
            return;
        filterType = type;
        OnChangeFilter?.Invoke(type);
        Refresh();
    }

    public void SelectItem(PartsSlotData? slot)
    {
        selectItem = slot;
        skillListView?.SelectSkillSlot(slot);
        listView?.RefreshItemList();
    }

    protected override void Awake() => taps.AddRange(SceneObject.GetComponentsInChildren<PartsSlotFilterTap>(true));
}
