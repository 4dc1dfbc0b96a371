/*
 * Holds the state of the robot list, namely the chosen robot, the view mode and the sell
 * selection, and redraws the detail, the grids, the places and the labels from it. ShowUI makes
 * this view the parent of both grids, and through that link their choices come back to SelectItem,
 * AddSellList and RemoveSellList. ChangeViewType swaps the right side between the detail and the
 * sell grid. While the view is enabled, a FormationFollower reports changed places to OnEquip,
 * which redraws everything.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Every robot the player owns, with the chosen one's detail and the places of one formation; in sell mode
/// the player gathers up to <see cref="MaxSellCount"/> robots into a selection. Robots are sold nowhere, so the
/// sell button stays disabled.
/// </summary>
public sealed class RobotListView : UIParts
{
    public enum ViewType
    {
        Normal = 0,
        Sell = 1,
    }

    public const int MaxSellCount = 20;
    /// <summary>
    /// A six-digit code in brackets starts a colour and [-] ends it. The first number is green, or
    /// red in the Over texts, and the second is the limit.
    /// </summary>
    public const string CountText = "[cdc199]([-][48ed83]{0}[-][cdc199]/{1})[-]";
    public const string CountTextOver = "[cdc199]([-][c71839]{0}[-][cdc199]/{1})[-]";
    public const string SellCountText = "[48ed83]{0}[-]/{1}";
    public const string SellCountTextOver = "[c71839]{0}[-]/{1}";

    public UILabel? titleLabel;
    public RobotDetailUI? detailUI;
    public RobotListViewChangeBtn? modeChangeBtn;
    public RobotListGrid? listView;
    public RobotListGrid? sellListView;
    public SceneObject? sellListObj;
    public UILabel? countLabel;
    public UILabel? sellCountLabel;
    public UIButton? sellBtn;
    public RobotSlotListUI? slotListUI;
    public readonly List<Robot> sellList = [];

    private readonly FormationFollower follower;

    public Robot? selectItem { get; private set; }

    public ViewType viewType { get; private set; } = ViewType.Normal;

    public RobotListView() => follower = new FormationFollower(OnEquip);

    public bool mInjected => follower.isOn;

    /// <summary>The formation worked with; a new value moves the listener and goes to the detail, the places and the grid.</summary>
    public RobotEquipSlotType equipType
    {
        get => follower.equipType;
        set
        {
            follower.SetEquipType(value);
            if (detailUI is not null)
                detailUI.equipType = value;
            if (slotListUI is not null)
                slotListUI.equipType = value;
            if (listView is not null)
                listView.equipType = value;
        }
    }

    /// <summary>
    /// False while the sell holder is hidden, which spares rebuilding an unseen grid;
    /// ChangeViewType fills it on showing. True also proves sellListView is not null, which the
    /// callers rely on.
    /// </summary>
    private bool ShowsSellGrid => sellListView?.isShow == true;

    public override void ShowUI(object[] datas)
    {
        selectItem = null;
        SceneObject.SetActive(true);
        // Linked before the grids are filled, because IsSelected and SelectData do nothing useful
        // without a parent.
        if (listView is not null)
            listView.parentView = this;
        if (sellListView is not null)
            sellListView.parentView = this;
        // The single null element means no robot is chosen.
        detailUI?.ShowUI([null!]);
        listView?.ShowUI();
        if (sellListView is not null)
            sellListObj?.SetActive(false);
        modeChangeBtn?.Refresh();
        _RefreshCountLabel();
        slotListUI?.ShowUI([]);
        RefreshTitle();
    }

    public override void Refresh()
    {
        base.Refresh();
        detailUI?.Refresh(selectItem);
        _RefreshListView();
        _RefreshCountLabel();
        slotListUI?.Refresh();
        modeChangeBtn?.Refresh();
        RefreshTitle();
    }

    public void ChangeViewType(ViewType mode)
    {
        // Set before the list is shown again, since the grid's IsSelected reads the mode to decide
        // which robots to mark. The selection is emptied in both directions, so leaving sell mode
        // discards it.
        viewType = mode;
        sellList.Clear();
        _RefreshCountLabel();
        listView?.ShowUI();
        if (sellListView is not null)
        {
            if (mode == ViewType.Sell)
            {
                detailUI?.HideUI();
                sellListObj?.SetActive(true);
                // Robots are sold nowhere: the button is disabled once its holder is up.
                if (sellBtn is not null)
                    sellBtn.IsEnabled = false;
                // Runs after the holder is active; the selection was just cleared, so the grid
                // opens with its empty label.
                sellListView.ShowUI();
            }
            else
            {
                // The robot chosen before sell mode comes back, because SelectItem refuses changes
                // while selling. It may be null if none was chosen.
                detailUI?.ShowUI([selectItem!]);
                sellListObj?.SetActive(false);
            }
        }
        RefreshTitle();
        modeChangeBtn?.Refresh();
    }

    public void SelectItem(Robot robot)
    {
        if (viewType != ViewType.Normal)
            return;
        selectItem = robot;
        detailUI?.ShowUI([robot]);
        // The same robots stay in the list, so redrawing the cells is enough to move the selection
        // mark.
        listView?.Refresh();
        if (ShowsSellGrid)
            sellListView!.RefreshItemList();
        slotListUI?.Refresh();
    }

    public void AddSellList(Robot robot)
    {
        // Keeps the selection free of duplicates and at 20 at most; a further robot is ignored
        // without a message.
        if (viewType != ViewType.Sell || sellList.Contains(robot) || sellList.Count >= MaxSellCount)
            return;
        sellList.Add(robot);
        RedrawSelection();
    }

    public void RemoveSellList(Robot robot)
    {
        if (sellList.Remove(robot))
            RedrawSelection();
    }

    /// <summary>Adds the weakest unplaced robots of grades 1 and 2 until the selection is full.</summary>
    public void OnClickAddSellAll()
    {
        if (viewType != ViewType.Sell || VNRecord.robotRecord?.robotInv is not { } inventory)
            return;
        UISound.Button();
        // Lowest grade first, then least power; dataID settles ties, so robots equal in both still
        // come in a steady order.
        var candidates = inventory.FindItems_Grade(1, 2, RobotInventory.EquipFlag.UnEquiped)
            .OrderBy(r => r.grade).ThenBy(r => r.power).ThenBy(r => r.dataID);
        foreach (var robot in candidates)
        {
            // Robots already picked are skipped and do not use up room: with 18 selected, the two
            // weakest candidates not yet in the selection are added.
            if (sellList.Count >= MaxSellCount)
                break;
            if (!sellList.Contains(robot))
                sellList.Add(robot);
        }
        // One redraw after the loop instead of one for each robot added.
        RedrawSelection();
    }

    /// <summary>Robots cannot be sold: the button is disabled and a press is refused.</summary>
    public void OnClickSellBtn() => UISound.Fail();

    public void OnClickIventorySizeBtn()
    {
    }

    public void _RefreshListView()
    {
        listView?.RefreshItemList();
        if (ShowsSellGrid)
            sellListView!.RefreshItemList();
    }

    public void _RefreshCountLabel()
    {
        if (countLabel is not null && VNRecord.robotRecord?.robotInv is { } inventory)
        {
            var (held, size) = (inventory.hasRobotCount, inventory.GetInventorySize());
            // The red text needs more robots than places: 50 of 50 is still green, 51 of 50 is
            // red.
            countLabel.Text = UIText.Format(held > size ? CountTextOver : CountText, held, size);
        }
        if (sellCountLabel is not null)
            sellCountLabel.Text = UIText.Format(sellList.Count > MaxSellCount ? SellCountTextOver : SellCountText, sellList.Count, MaxSellCount);
    }

    /// <summary>
    /// Listening is bound to being enabled, so changes made while the view is off do not redraw it.
    /// </summary>
    protected override void OnEnable() => follower.SetOn(true);

    protected override void OnDisable() => follower.SetOn(false);

    protected override void OnDestroy() => follower.SetOn(false);

    private void RedrawSelection()
    {
        // The main list holds the same robots and needs only its marks redrawn, whereas the sell
        // grid's rows follow the selection and must be rebuilt.
        listView?.Refresh();
        if (ShowsSellGrid)
            sellListView!.RefreshItemList();
        _RefreshCountLabel();
    }

    private void RefreshTitle()
    {
        if (titleLabel is not null)
            titleLabel.Text = UIText.Term(viewType == ViewType.Sell ? "SellMechanicTitle" : "MechanicInv");
    }

    private void OnEquip(EquipRobotSlotInfo changed)
    {
        // A place that was just emptied has no robot, and the log then says empty.
        Engine.Log.Info($"[RobotListView] {EnumHelper.FastToString(equipType)} slot {changed.index}: {(changed.robot?.name is { } name ? name : "empty")}");
        // A full refresh, because one change of place can touch the list's marks as well as the
        // row of places and the detail.
        Refresh();
    }
}
