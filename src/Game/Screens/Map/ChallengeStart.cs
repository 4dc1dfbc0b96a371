using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The start of a challenge run from its entry popup: the records are saved on the device first; a
/// failed save shows "NetworkFail" and starts nothing (no ticket is spent). A started run closes every
/// popup, loads its stage with the formation repaired and fades to the battle.
/// </summary>
internal static class ChallengeStart
{
    public const string SaveFailTerm = "NetworkFail";

    public static void Run(StageType stageType, int selectIndex, int stageID) =>
        RunSaved(() => VNRecord.battleRecord?.StartStage(stageType, selectIndex, stageID, true) == true, stageType);

    /// <summary>Saves the records, then starts the run <paramref name="start"/> makes; the battle follows a started one.</summary>
    public static void RunSaved(Func<bool> start, StageType stageType)
    {
        VNRecord.ExportDataToServer((saved, _) =>
        {
            if (!saved)
            {
                UISound.Fail();
                MapUI.Windows?.SpawnWarningOKPopup(UIText.Term(SaveFailTerm), "", null);
                return;
            }
            if (!start())
            {
                UISound.Fail();
                return;
            }
            Engine.Log.Info($"[Challenge] {stageType} stage {VNRecord.battleRecord?.selectStageInfo?.dataID} started from its entry");
            UISound.Button();
            MapUI.Windows?.CloseAllPopup();
            BattleStage.Existing?.LoadStage(true);
            MapUI.Main?.ChangeType_UIFadeInOut(ScreenType.Battle, null, []);
        }, showLoadingIndicator: true);
    }

    /// <summary>Whether the battle controller is loading a stage, when a start only plays the refusal.</summary>
    public static bool IsLoading => BattleStage.Existing is { state: BattleStage.StageState.LoadStage };

    public const string CountFormat = "[cdc199][{0}]{1}[-] / {2}[-]";

    /// <summary>A count against a requirement: green when enough, red when short.</summary>
    public static string CountText(long count, long required, bool enough) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, CountFormat, enough ? "48ed83" : "c71839", count, required);

    /// <summary>Shows the parts a stage drops, one card each (cards past the list hide), and the ranking of its leaderboard.</summary>
    public static void ShowRewards(StageData stage, StageRecord record, List<PartsUI> dropPartsUI, RankUI? rankUI)
    {
        var drops = stage.rewardPartsList;
        for (var i = 0; i < dropPartsUI.Count; i++)
        {
            if (i < drops.Count)
                dropPartsUI[i].ShowUI([drops[i]]);
            else
                dropPartsUI[i].HideUI();
        }
        if (rankUI is not null)
        {
            if (record.leaderboardType != BackendManager.LeaderboardType.None)
            {
                var row = VNRecord.userInfo?.GetRankingData(record.leaderboardType);
                if (row is null)
                    rankUI.Clear();
                rankUI.ShowUI(row is null ? [] : [row]);
            }
            else
                rankUI.HideUI();
        }
    }

    /// <summary>
    /// The weapon a stage asks for: its icon and the formation's count of it against the need, or the
    /// notice that it needs none. Answers the count.
    /// </summary>
    public static int ShowNeedAttribute(StageData stage, RobotEquipSlot? formation, UISprite? icon, UILabel? text, UILabel? emptyText)
    {
        var matching = formation?.GetEquipUnitCount(stage.needAttribute) ?? 0;
        var needs = stage.needAttribute != ItemTable.WeaponType.none && stage.needAttributeCount > 0;
        icon?.SceneObject.SetActive(needs);
        text?.SceneObject.SetActive(needs);
        emptyText?.SceneObject.SetActive(!needs);
        if (!needs)
            return matching;
        if (icon is not null)
            MapArt.UseAttribute(icon, stage.needAttribute);
        if (text is not null)
            text.Text = CountText(matching, stage.needAttributeCount, matching >= stage.needAttributeCount);
        return matching;
    }

    public static bool IsInventoryFull => VNRecord.itemRecord?.partsInv.IsMaxInventory() == true;

    /// <summary>The formation of a kind, or none.</summary>
    public static RobotEquipSlot? Formation(RobotEquipSlotType type) => VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(type);

    /// <summary>The checks every run starts with: the stage is open, the formation holds a robot and enough of the needed weapon.</summary>
    public static bool CheckEntry(StageData stage, RobotEquipSlot? formation)
    {
        if (!stage.IsOpenStage)
        {
            Refuse("WarningNotOpenStage");
            return false;
        }
        if ((formation?.GetEquipUnitCount(ItemTable.WeaponType.none) ?? 0) <= 0)
        {
            Refuse("WarningRobotEquip");
            return false;
        }
        if (formation!.GetEquipUnitCount(stage.needAttribute) < stage.needAttributeCount)
        {
            Refuse("WarningNeedAttribute");
            return false;
        }
        return true;
    }

    /// <summary>Fills the formation from every owned robot, the needed weapon first.</summary>
    public static void AutoEquip(RobotEquipSlot? formation, StageData? stage)
    {
        UISound.Play("equip");
        var robots = VNRecord.robotRecord?.robotInv.GetRobotList(RobotInventory.RobotFilterMask.None, null, null);
        formation?.AutoEquip(robots, stage?.needAttribute ?? ItemTable.WeaponType.none, stage?.needAttributeCount ?? 0);
        Engine.Log.Info($"[Challenge] Auto equip: {formation?.GetEquipUnitCount(ItemTable.WeaponType.none) ?? 0} robots in the formation");
    }

    /// <summary>A refusal: the fail sound and the toast of the term.</summary>
    public static void Refuse(string term)
    {
        UISound.Fail();
        BattleScreen.ShowToast(term);
    }
}
