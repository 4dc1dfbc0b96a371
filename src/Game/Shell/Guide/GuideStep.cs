/*
 * Works out from live state which step of a guided action the player is at; GuideUI compares the
 * number with its recordStep to decide whether a marker may show. Compute answers Pending first,
 * then passes reward collection and the touch spells to their own methods, and only after that
 * needs a main UI, whose screen, popups and side menu pick the number. No step is stored here, so
 * it can go back as well as forward.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>
/// Where the player stands in the flow of the beginner quest's action: -2 while a guide message is
/// due or the guide dialog is open, -1 when there is nothing to guide for the target, otherwise the
/// position in the target's flow, read from the current main screen and the open windows.
/// </summary>
public static class GuideStep
{
    /// <summary>
    /// Kept apart from Nothing because a marker with recordStep -1 matches every step but this one.
    /// </summary>
    public const int Pending = -2;
    public const int Nothing = -1;

    /// <summary>The boss quest's step once the gauge is full: the call is what to tap.</summary>
    public const int BossReady = 2;

    /// <summary>A touch-spell quest's steps: the other spell selected (the switch is what to tap), its own selected (a touch casts it).</summary>
    public const int SpellToSwitch = 0;
    public const int SpellSelected = 1;

    public static int Compute(RecordType target, BeginnerQuestUI? questUI)
    {
        var quest = VNRecord.questRecord?.beginnerQuest;
        // A new quest without a valid start message does not hold the guide back.
        if (quest is { IsNew: true, data.IsVaildStartMessage: true } || IsOpen(W.GuideMessagePopup))
            return Pending;
        var main = MainUI.HasInstance ? MainUI.Instance : null;
        // Reward and Spell are asked before the check for a main UI, since both can answer without
        // one.
        if (target == RecordType.none)
            return Reward(quest, main, questUI);
        if (target is RecordType.rocket_touch or RecordType.recorvery_touch)
            return Spell(target);
        if (main is null)
            return Nothing;
        var screen = main.currentScreenType;
        // The numbers name places and need not rise in order: for unit_level_up, 0 is outside the
        // robot screens, 1 is with RobotScreenPopup open over them, and 2 is on them without that
        // popup.
        return target switch
        {
            RecordType.bossKill => Boss(screen),
            RecordType.unit_combine => IsOpen(W.RobotMergePopup) ? Window<IGuideMergeWindow>(W.RobotMergePopup)?.IsCanMerge == true ? 3 : 2
                : IsOpen(W.RobotScreenPopup) ? 1 : 0,
            RecordType.unit_level_up or RecordType.parts_auto_equip => !InRobots(screen) ? 0 : IsOpen(W.RobotScreenPopup) ? 1 : 2,
            RecordType.unit_extend => !InRobots(screen) ? 0 : IsOpen(W.RobotScreenPopup) ? 1 : IsOpen(W.RobotExtendPopup) ? 3 : 2,
            RecordType.unit_gold_make => screen == ScreenType.RobotFactory ? 1 : 0,
            RecordType.unit_recipe_make => screen != ScreenType.RobotFactory ? 0 : !IsOpen(W.BluePrintMakePopup) ? 1
                : Selected(W.BluePrintMakePopup) ? 3 : 2,
            RecordType.parts_reinforce => SideMenu(main) is not { } side ? Nothing : PartsReinforce(side),
            RecordType.parts_sell => SideMenu(main) is not { } side ? Nothing : PartsSell(side),
            RecordType.labo_reinforce => IsOpen(W.LaboPopup) ? 2 : screen == ScreenType.Battle ? 1 : 0,
            RecordType.dg_king_clear => screen != ScreenType.Challenge ? 0
                : IsOpen(W.TowerStagePopup) ? Formation(VNRecord.battleRecord?.towerRecord) > 0 ? 4 : 3
                : IsOpen(W.TowerPopup) ? 2 : 1,
            RecordType.dg_day_clear => screen != ScreenType.Challenge ? 0
                : IsOpen(W.DungeonPopup) ? Formation(VNRecord.battleRecord?.dungeonRecord) > 0 ? 3 : 2 : 1,
            RecordType.unit_battle_setting => BattleSetting(screen, quest),
            RecordType.enter_library => SideMenu(main) is not { } side ? Nothing : side.IsOpen ? 1 : 0,
            _ => Nothing,
        };
    }

    /// <summary>
    /// Step 3 stands both for no reward to take and for a battle-setting reward while the equip
    /// popup is still open. A missing questUI gives 1; only an existing one with isOnUI false gives
    /// 4.
    /// </summary>
    private static int Reward(QuestInfo? quest, MainUI? main, BeginnerQuestUI? questUI)
    {
        if (quest is not { acceptableReward: true })
            return 3;
        if (main is not null && main.currentScreenType != ScreenType.Battle)
            return 0;
        if (quest.recordType == RecordType.unit_battle_setting && IsOpen(W.BattleEquipPopup))
            return 3;
        return questUI is { isOnUI: false } ? 4 : 1;
    }

    private static int Spell(RecordType target)
    {
        var spell = VNRecord.battleRecord?.selectSpell;
        // Without a battle record the spell is null and equals neither, so the answer is
        // SpellToSwitch.
        return spell == (target == RecordType.rocket_touch ? HeroSpell.AttackSpell : HeroSpell.HealSpell) ? SpellSelected : SpellToSwitch;
    }

    private static int Boss(ScreenType screen)
    {
        if (screen != ScreenType.Battle)
            return 0;
        var record = VNRecord.battleRecord;
        // The boss can be guided only in a normal stage, with a stage selected and before its boss
        // wave.
        if (record is null || record.selectMode != StageType.Normal || record.selectStageInfo is not { } stage || stage.currentWaveType == WaveType.Boss)
            return Nothing;
        return stage.searchProgress < StageInfo.FullGauge ? 1 : BossReady;
    }

    /// <summary>
    /// With the popup open the steps are 2 with nothing selected, 3 with a selection and 4 once the
    /// reward can be taken; closing it then gives 5, while closing it earlier gives 1.
    /// </summary>
    private static int BattleSetting(ScreenType screen, QuestInfo? quest)
    {
        if (screen != ScreenType.Battle)
            return 0;
        var ready = quest is { acceptableReward: true };
        if (IsOpen(W.BattleEquipPopup))
            return ready ? 4 : Selected(W.BattleEquipPopup) ? 3 : 2;
        return ready ? 5 : 1;
    }

    /// <summary>
    /// Windows are tested from the end of the flow back to its start, so the furthest one wins when
    /// several are open. An inventory filtered to parts gives 4; opening a part's information over
    /// it gives 5, and the reinforcement popup then 6.
    /// </summary>
    private static int PartsReinforce(SideMenuBar side)
    {
        if (IsOpen(W.PartsReinforcePopup))
            return Selected(W.PartsReinforcePopup) ? 7 : 6;
        if (IsOpen(W.ItemInfoPopup))
            return Window<IGuideItemWindow>(W.ItemInfoPopup)?.shownItemType == ItemTable.ItemType.Parts ? 5 : Nothing;
        // The filter is judged before the sell mode: a wrong filter gives 2, and a right one with
        // sell mode still on gives 3.
        if (Window<IGuideInventoryWindow>(W.InventoryPopup) is { } inventory)
            return inventory.filterItemType != ItemTable.ItemType.Parts ? 2 : inventory.isSellMode ? 3 : 4;
        return side.IsOpen ? 1 : 0;
    }

    private static int PartsSell(SideMenuBar side)
    {
        // Here sell mode is wanted, so 3 means it is off; once on, 4 turns into 5 as soon as
        // sellCount is above zero.
        if (Window<IGuideInventoryWindow>(W.InventoryPopup) is { } inventory)
            return inventory.filterItemType != ItemTable.ItemType.Parts ? 2 : !inventory.isSellMode ? 3 : inventory.sellCount > 0 ? 5 : 4;
        return side.IsOpen ? 1 : 0;
    }

    private static bool InRobots(ScreenType screen) => screen == ScreenType.Robot || IsOpen(W.RobotStatusScreen);

    /// <summary>The side menu while it is shown; none otherwise.</summary>
    private static SideMenuBar? SideMenu(MainUI main) => main.mainMenu?.sideMenu is SideMenuBar { isShow: true } side ? side : null;

    /// <summary>
    /// Units in the slot the record points to; a missing record, robot record or slot counts as 0,
    /// which keeps the caller at the step before a formation exists.
    /// </summary>
    private static int Formation(StageRecord? record) =>
        record is not null && VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(record.equipSlotType) is { } slot
            ? slot.GetEquipUnitCount(ItemTable.WeaponType.none)
            : 0;

    /// <summary>
    /// A window that is closed counts as having no selection.
    /// </summary>
    private static bool Selected(W type) => Window<IGuideSelectWindow>(type)?.HasSelection == true;

    private static bool IsOpen(W type) => UIManager.HasInstance && UIManager.Instance!.ContainsWindow(type);

    private static T? Window<T>(W type) where T : class => UIManager.HasInstance ? UIManager.Instance!.GetWindow<T>(type) : null;
}
