/*
 * Drives one button of the side column, with menuType deciding its badge, its texts and what a tap
 * does. For missions, items and robots OnSubscribe follows the record behind the badge, and its
 * events end in Refresh, which reads HasBadge again. OnClickBtn spawns the matching window on the
 * stack, or shows the toast for one not built; mail is fetched first and its window opened from
 * the answer. menuType has to be set before OnSubscribe and Refresh run.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A button of the side column: its badge, icon and label, and the window it opens.</summary>
public sealed class SideMenuBtn : UIParts
{
    public SceneObject? badgeIcon;
    public SideMenuType menuType;
    public UISprite? menuIcon;
    public UILabel? menuLabel;

    private readonly EventFollower<QuestRecord> questEvents;
    private readonly EventFollower<ItemRecord> itemEvents;
    private readonly EventFollower<ItemInventory> useItemEvents;
    private readonly EventFollower<RobotInventory> robotEvents;

    public SideMenuBtn()
    {
        questEvents = new(q => q.OnChangeRecord += OnRecord, q => q.OnChangeRecord -= OnRecord);
        itemEvents = new(i => i.OnClearNewMark += OnItems, i => i.OnClearNewMark -= OnItems);
        useItemEvents = new(i => i.OnChangeInven += OnItems, i => i.OnChangeInven -= OnItems);
        robotEvents = new(r => r.OnAccepeUnlockReward += Refresh, r => r.OnAccepeUnlockReward -= Refresh);
    }

    protected override void OnSubscribe(bool on)
    {
        // Null for the other types, so both item followers below are given nothing to follow.
        var items = on && menuType == SideMenuType.Inven ? VNRecord.itemRecord : null;
        questEvents.Follow(on && menuType == SideMenuType.Mission ? VNRecord.questRecord : null);
        itemEvents.Follow(items);
        useItemEvents.Follow(items?.useItemInv);
        robotEvents.Follow(on && menuType == SideMenuType.Collect ? VNRecord.robotRecord?.robotInv : null);
    }

    /// <summary>
    /// Read afresh from the records at each call; a missing record or backend counts as no badge.
    /// Setting and Event fall to the last arm and never have one.
    /// </summary>
    public bool HasBadge => menuType switch
    {
        SideMenuType.Mission => VNRecord.questRecord?.IsQuestAccept() ?? false,
        SideMenuType.Inven => VNRecord.itemRecord?.IsNewItem() ?? false,
        SideMenuType.Collect => VNRecord.robotRecord?.robotInv.isNewUnlockRobot ?? false,
        SideMenuType.Message => BackendManager.HasInstance && BackendManager.Instance!.messageList.Count > 0,
        _ => false,
    };

    public override void Refresh()
    {
        badgeIcon?.SetActive(HasBadge);
        var name = EnumHelper.FastToString(menuType);
        // The sprite name is the lower-cased enum name behind a prefix: Inven gives "icon_inven",
        // Mission gives "btn_mission".
        if (menuIcon is not null)
            menuIcon.SpriteName = (menuType == SideMenuType.Inven ? "icon_" : "btn_") + name.ToLowerInvariant();
        if (menuLabel is not null)
            menuLabel.Text = UIText.Term(name);
    }

    public void ShowAnimate() => ShowUI([]);

    public void HideAnimate() => HideUI();

    public void OnClickBtn()
    {
        UISound.Button();
        switch (menuType)
        {
            case SideMenuType.Mission:
                OpenOnce(UIManager.UIWindowType.QuestPopup);
                break;
            case SideMenuType.Inven:
                OpenOnce(UIManager.UIWindowType.InventoryPopup);
                break;
            case SideMenuType.Collect:
                // Both checks come before the quest count, so a tap counts as a library visit only
                // when it goes on to the spawn call.
                if (IsOpen(UIManager.UIWindowType.RobotLibPopup))
                    break;
                if (!WindowCatalogue.IsBuilt(UIManager.UIWindowType.RobotLibPopup))
                {
                    MainUI.ShowComingSoon();
                    break;
                }
                VNRecord.questRecord?.IncreaseBeginnerRecord(RecordType.enter_library, 0, 1);
                UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.RobotLibPopup, true, []);
                break;
            case SideMenuType.Message:
                if (!WindowCatalogue.IsBuilt(UIManager.UIWindowType.MessagePopup))
                {
                    MainUI.ShowComingSoon();
                    break;
                }
                // The popup is spawned from the callback, after the fetch has answered, and
                // OpenAfterFetch holds it back while the dialog of a handled failure stands.
                if (BackendManager.HasInstance)
                    BackendManager.Instance!.MessageGet(_ => ShortcutWindows.OpenAfterFetch(UIManager.UIWindowType.MessagePopup));
                break;
            case SideMenuType.Setting:
                OpenOnce(UIManager.UIWindowType.SettingPopup);
                break;
            case SideMenuType.Event:
                OpenOnce(UIManager.UIWindowType.EventListPopup);
                break;
        }
    }

    /// <summary>
    /// A null from GetWindow is taken as not open, and a missing manager reads the same way.
    /// </summary>
    private static bool IsOpen(UIManager.UIWindowType type) => UIManager.Instance?.GetWindow(type) is not null;

    /// <summary>Opens the window stacked unless it is up already; a window not in this build shows the coming-soon toast.</summary>
    private static void OpenOnce(UIManager.UIWindowType type)
    {
        if (IsOpen(type))
            return;
        if (!WindowCatalogue.IsBuilt(type))
        {
            MainUI.ShowComingSoon();
            return;
        }
        UIManager.Instance?.SpawnUIScreen(type, true, []);
    }

    /// <summary>
    /// The changed type is dropped, since Refresh works out the whole badge again; the method fits
    /// the event's signature and gives += and -= the same target.
    /// </summary>
    private void OnRecord(RecordType type) => Refresh();

    private void OnItems(ItemTable.ItemType type) => Refresh();
}
