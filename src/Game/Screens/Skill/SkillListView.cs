using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A grid of skill rows chosen by a parts skill slot and the weapon filter, with a detail panel for the
/// selected one, weapon tabs, the equip slot strip and a check box kept in a device preference.
/// </summary>
public sealed class SkillListView : UIParts
{
    public const string CheckedAllKey = "SkillListViewCheckedAll";

    private static int mCheckedAll = -1;

    public SkillDetailUI? detailUI;
    public SkillListGrid? listView;
    public List<SkillListFilterTap> taps = [];
    public ISkillGetter? selectItem;
    public SkillSlotListUI? slotListUI;
    public ItemTable.WeaponType filterType = ItemTable.WeaponType.all;
    public PartsSlotData? selectSkillSlot;
    public UISprite? checkBox;
    public SkillBallData? selectSkillBall;
    public IUnitGetter? targetUnit;

    public event Action<ItemTable.WeaponType>? OnChangeFilter;

    public event Action<PartsSlotData?>? OnSelectSkillSlot;

    public event Action<SkillBallData?>? OnSelectSkillBall;

    /// <summary>The check box's state, read once from the device preference (checked by default).</summary>
    public static bool checkedAll
    {
        get
        {
            if (mCheckedAll == -1)
                mCheckedAll = Preferences.GetInt(CheckedAllKey, 1);
            return mCheckedAll == 1;
        }
        set
        {
            mCheckedAll = value ? 1 : 0;
            Preferences.SetInt(CheckedAllKey, mCheckedAll);
        }
    }

    /// <summary>Forgets the cached preference, as a restart does.</summary>
    public static void ResetCache() => mCheckedAll = -1;

    public override void ShowUI(object[] datas) => Show(datas);

    /// <summary>The parameter forms: none keeps the unit; [weapon (, unit | parts slot)]; [skill-ball kind] keeps the weapon.</summary>
    public void Show(object[]? datas)
    {
        switch (datas)
        {
            case null:
                (filterType, selectSkillSlot, selectSkillBall) = (ItemTable.WeaponType.all, null, null);
                break;
            case [] or [null, ..]:
                (filterType, selectSkillSlot, selectSkillBall, targetUnit) = (ItemTable.WeaponType.all, null, null, null);
                break;
            case [ItemTable.WeaponType weapon]:
                (filterType, selectSkillSlot, targetUnit) = (weapon, null, null);
                break;
            case [ItemTable.WeaponType weapon, IUnitGetter unit, ..]:
                (filterType, selectSkillSlot, selectSkillBall, targetUnit) = (weapon, null, null, unit);
                break;
            case [ItemTable.WeaponType weapon, PartsSlotData slot, ..]:
                (filterType, selectSkillSlot, selectSkillBall, targetUnit) = (weapon, slot, null, null);
                break;
            case [ItemTable.WeaponType weapon, ..]:
                (filterType, selectSkillSlot, selectSkillBall, targetUnit) = (weapon, null, null, null);
                break;
            case [SkillBallData kind, ..]:
                (selectSkillSlot, selectSkillBall, targetUnit) = (null, kind, null);
                break;
            default:
                (filterType, selectSkillSlot, selectSkillBall, targetUnit) = (ItemTable.WeaponType.all, null, null, null);
                break;
        }
        selectItem = null;
        SceneObject.SetActive(true);
        detailUI?.ShowUI([null!]);
        listView?.ShowUI();
        slotListUI?.ShowUI([]);
        foreach (var tap in taps)
            tap.ShowUI([]);
        RefreshCheckBox();
    }

    public override void Refresh()
    {
        base.Refresh();
        detailUI?.Refresh(selectItem);
        listView?.RefreshItemList();
        slotListUI?.Refresh();
        foreach (var tap in taps)
            tap.Refresh();
        RefreshCheckBox();
    }

    public void ChangeFilter(ItemTable.WeaponType type)
    {
        if (type == filterType)
            return;
        filterType = type;
        OnChangeFilter?.Invoke(type);
        Refresh();
    }

    public void SelectSkillSlot(PartsSlotData? slot)
    {
        if (slot == selectSkillSlot)
            return;
        selectSkillSlot = slot;
        OnSelectSkillSlot?.Invoke(slot);
        Refresh();
    }

    public void SelectSkillBall(SkillBallData? ball)
    {
        if (ball == selectSkillBall)
            return;
        selectSkillBall = ball;
        OnSelectSkillBall?.Invoke(ball);
        Refresh();
    }

    public void SelectItem(ISkillGetter? skill)
    {
        selectItem = skill;
        detailUI?.ShowUI([skill!]);
        listView?.RefreshItemList();
        slotListUI?.Refresh();
        Log.Info(nameof(SkillListView), (skill?.name ?? "No skill") + " chosen");
    }

    public bool IsCanEquip(ISkillGetter? skill) => true;

    public bool CheckEquiped(ISkillGetter? skill) => false;

    public void OnClickCheckBox()
    {
        UISound.Button();
        checkedAll = !checkedAll;
        Refresh();
    }

    public void RefreshListView() => listView?.RefreshItemList();

    /// <summary>
    /// The skills a selected parts slot can grant, of its skill type and grades, narrowed by the weapon
    /// tab for active skills only; without a slot (the skill screen's list) every skill of the weapon tab.
    /// Weapons first in their order, no weapon last, then grade.
    /// </summary>
    public List<SkillData> GetSkills()
    {
        IEnumerable<SkillData> skills;
        if (selectSkillSlot is { } slot)
        {
            var weapon = slot.skillType == SkillType.Active ? filterType : ItemTable.WeaponType.none;
            skills = SkillTable.FindDatas(SkillTable.DataType.Hero, slot.dropGrade_Min, slot.dropGrade_Max, 0, weapon, slot.skillType);
        }
        else
        {
            skills = SkillTable.skillDatas.Values.Where(s => s.grade > 0 && (filterType == ItemTable.WeaponType.all || s.weaponType == filterType));
        }
        return [.. skills.OrderBy(s => s.weaponType == ItemTable.WeaponType.none ? int.MaxValue : (int)s.weaponType).ThenBy(s => s.grade)];
    }

    protected override void Awake() => taps.AddRange(SceneObject.GetComponentsInChildren<SkillListFilterTap>(true));

    private void RefreshCheckBox()
    {
        if (checkBox is not null)
            ShellArt.Use(checkBox, checkedAll ? ShellArt.CheckOn : ShellArt.CheckOff);
    }
}
