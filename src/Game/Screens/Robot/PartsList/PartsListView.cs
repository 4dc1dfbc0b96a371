using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Chooses the owned part for one part place: the parts that fit it, best first with the worn one on
/// top, the chosen one in the detail panel, filter tabs per part type. The sell view collects up to
/// <see cref="MAX_SELLCOUNT"/> parts; its sell button stays disabled, the bag sells parts.
/// </summary>
public sealed partial class PartsListView : UIParts
{
    public const int MAX_SELLCOUNT = 20;
    public const string CountFormat = "[48ed83]{0}[-]/{1}";
    public const string CountOverFormat = "[c71839]{0}[-]/{1}";
    public const string EquipSound = "equip_parts";
    public const string OtherTypeTerm = "PartsOtherTypeToast";
    public const string EmptyTerm = "PartsEmptyList";
    public const string OtherRobotTypeTerm = "PartsEmptyOtherType";
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    public UILabel? titleLabel;
    public PartsDetailUI? detailUI;
    public PartsListViewChangeViewBtn? modeChangeBtn;
    public PartsListGrid listView = null!;
    public PartsListGrid? sellListView;
    public SceneObject? sellListObj;
    public UILabel? sellCountLabel;
    public UIButton? sellBtn;
    public readonly List<PartsListViewFilterTap> taps = [];

    public event Action<ItemTable.PartsType>? OnChangeFilter;

    public enum ViewType
    {
        Normal = 0,
        Sell = 1,
    }

    public PartsItem? selectItem { get; private set; }

    public PartsSlot? targetSlot { get; private set; }

    public ItemTable.PartsType filterType { get; private set; } = ItemTable.PartsType.Weapon;

    public ViewType viewType { get; private set; } = ViewType.Normal;

    public List<PartsItem> sellList { get; } = [];

    private bool ShowsSellList => sellListView is not null && viewType == ViewType.Sell;

    public override void ShowUI(object[] datas)
    {
        if (datas is [PartsSlot slot, ..])
        {
            targetSlot = slot;
            filterType = slot.partsType;
            selectItem = slot.item;
        }
        else
        {
            targetSlot = null;
            selectItem = null;
            filterType = ItemTable.PartsType.Weapon;
        }
        SceneObject.SetActive(true);
        listView.ShowUI();
        DrawViewParts();
        DrawCount();
        modeChangeBtn?.Refresh();
        RefreshTaps();
        DrawTitle();
    }

    public override void Refresh()
    {
        detailUI?.Refresh();
        listView.RefreshItemList();
        if (ShowsSellList)
            sellListView!.RefreshItemList();
        DrawCount();
        modeChangeBtn?.Refresh();
        RefreshTaps();
        DrawTitle();
    }

    public void ChangeFilter(ItemTable.PartsType type)
    {
        if (type == filterType)
            return;
        filterType = type;
        OnChangeFilter?.Invoke(type);
        Refresh();
    }

    public void ChangeViewType(ViewType view)
    {
        viewType = view;
        sellList.Clear();
        DrawCount();
        listView.ShowUI();
        DrawViewParts();
        DrawTitle();
        modeChangeBtn?.Refresh();
    }

    public void SelectItem(PartsItem? part)
    {
        if (viewType != ViewType.Normal)
            return;
        selectItem = part;
        detailUI?.ShowUI(part is null ? [] : [part]);
        listView.Refresh();
        if (ShowsSellList)
            sellListView!.ShowUI();
    }

    public void OnClickEquipBtn() => PutIntoSlot(selectItem);

    public void OnClickUnequipBtn() => PutIntoSlot(null);

    /// <summary>The parts the main list shows, in their order.</summary>
    public List<PartsItem> ListParts()
    {
        if (VNRecord.itemRecord?.partsInv is not { } inventory)
            return [];
        if (targetSlot is null)
            return SortForList(inventory.FindParts(filterType), null);
        if (targetSlot.targetRobot is not { } robot)
            return SortForList(inventory.FindParts(filterType, ItemTable.WeaponType.all, false), null);
        var parts = inventory.FindParts(filterType, robot.weaponType, false);
        // The worn part stands first; a tab of another type lists no part of this place.
        var worn = targetSlot.item;
        if (worn is not null && worn.partsType == filterType && !parts.Contains(worn))
            parts.Add(worn);
        return SortForList(parts, worn);
    }

    /// <summary>
    /// What an empty list says: a robot's weapon place lists only weapons of its own type, so free weapons of
    /// other types are named as such; otherwise no part fits.
    /// </summary>
    public string EmptyListTerm()
    {
        var otherTypes = filterType == ItemTable.PartsType.Weapon && targetSlot?.targetRobot is not null
            && VNRecord.itemRecord?.partsInv is { } inventory
            && inventory.FindParts(filterType, ItemTable.WeaponType.all, false).Count > 0;
        return otherTypes ? OtherRobotTypeTerm : EmptyTerm;
    }

    /// <summary>The worn part first, then grade, item level, reinforcement and row id, each highest first.</summary>
    public static List<PartsItem> SortForList(IEnumerable<PartsItem> parts, PartsItem? worn) =>
        [.. parts.OrderByDescending(p => ReferenceEquals(p, worn))
            .ThenByDescending(p => p.grade)
            .ThenByDescending(p => p.itemLevel)
            .ThenByDescending(p => p.reinforce)
            .ThenByDescending(p => p.dataID)];

    // With a target the part goes in (none empties the place) and the popup closes; a part of another
    // type is refused with a toast that says so, since the robot would not wear it.
    private void PutIntoSlot(PartsItem? part)
    {
        if (targetSlot is { } slot && part is not null && part.partsType != slot.partsType)
        {
            UISound.Fail();
            ToastMessageUI.SpawnLabel(UIText.Format(UIText.Term(OtherTypeTerm), UIText.Term(EnumHelper.FastToString(slot.partsType))), ToastPosition);
            return;
        }
        UISound.Play(EquipSound);
        UISound.Play("equip");
        if (targetSlot is { } target)
        {
            var before = target.targetRobot?.power ?? 0;
            target.SetItem(part);
            var after = target.targetRobot?.power ?? 0;
            Log.Info(nameof(PartsListView), EnumHelper.FastToString(target.partsType) + " of " + (target.targetRobot?.name ?? "no robot") + ": " + (part?.name ?? "empty")
                + string.Format(CultureInfo.InvariantCulture, ", power {0:0.##} -> {1:0.##}", before, after));
        }
        if (UIManager.HasInstance && UIManager.Instance!.GetCurrentWindow() is { } top && top.UIType == UIManager.UIWindowType.PartsListPopup)
            UIManager.Instance.CloseWindow(top.SceneObject);
    }

    // The sell view shows the sell list in the place of the detail panel; the normal view the reverse.
    private void DrawViewParts()
    {
        if (ShowsSellList)
        {
            detailUI?.HideUI();
            sellListObj?.SetActive(true);
            sellListView!.ShowUI();
            return;
        }
        detailUI?.ShowUI(selectItem is null ? [] : [selectItem]);
        sellListObj?.SetActive(false);
    }

    private void DrawCount()
    {
        if (sellCountLabel is not null)
            sellCountLabel.Text = string.Format(CultureInfo.InvariantCulture, sellList.Count > MAX_SELLCOUNT ? CountOverFormat : CountFormat, sellList.Count, MAX_SELLCOUNT);
        if (sellBtn is not null)
            sellBtn.IsEnabled = false;
    }

    private void DrawTitle()
    {
        if (titleLabel is not null)
            titleLabel.Text = UIText.Term(viewType == ViewType.Sell ? "PartsSellHelp" : "PartsSelectHelp");
    }

    private void RefreshTaps()
    {
        foreach (var tap in taps)
            tap.Refresh();
    }
}
