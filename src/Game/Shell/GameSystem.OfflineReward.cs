/*
 * Turns the time away into a reward, as a routine that spreads long work over several frames.
 * CheckOfflineReward counts the rolls, collects the drops, adds up currency while handing the rest
 * to the inventory, then saves and opens the popup. Every path either runs the callback or passes
 * it to the popup. Where the routine's own handle is cleared, EndOfflineCheck does it, except when
 * the popup takes over the callback.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

// The reward for the time away: the last cleared stage's enemy drops rolled once per slice of the
// capped offline time, paid, logged and shown in the offline popup.
public sealed partial class GameSystem
{
    public const int OfflineRollsPerFrame = 50;
    public const int OfflineDeliveriesPerFrame = 20;
    public const int OfflinePartsLimit = 1200;
    public const int OfflineCurrencyFactor = 10;
    public const int OfflineLoggedPartGrade = 6;
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    /// <summary>Pays the offline reward and opens the offline popup; <paramref name="callBack"/> runs when it closes, or at once when nothing is shown.</summary>
    public IEnumerator CheckOfflineReward(Action? callBack)
    {
        if (!VNRecord.IsGetData)
        {
            callBack?.Invoke();
            yield break;
        }
        var offlineTime = VNRecord.CheckUnconnectedReward();
        VNRecord.CancelOfflineNotification();
        var rollCount = OfflineRollCount(offlineTime);
        var dropInfo = OfflineDropInfo();
        // Too short an absence, or no stage to roll from, still counts as checked: the play time
        // is applied and saved without a reward.
        if (rollCount < 1 || offlineTime.TotalSeconds < GameConfig.offline_Reward_MinTime || dropInfo is null)
        {
            VNRecord.checkedOfflineReward = true;
            VNRecord.ApplyLastPlayTime();
            VNRecord.SaveData(true);
            EndOfflineCheck(callBack);
            yield break;
        }
        // A full parts inventory ends the check before any roll. Unlike the exit above, it neither
        // marks the reward as checked nor applies the play time.
        if ((VNRecord.itemRecord?.partsInv.hasItems.Count ?? 0) >= OfflinePartsLimit)
        {
            ToastMessageUI.SpawnLabel(UIText.Term("WarningOfflineReward"), ToastPosition);
            EndOfflineCheck(callBack);
            yield break;
        }

        var results = new List<DropResult>();
        for (long k = 0; k < rollCount; k++)
        {
            results.AddRange(dropInfo.Drop());
            // Pauses after the first roll (k = 0) and then after every 50 more.
            if (k % OfflineRollsPerFrame == 0)
                yield return null;
        }
        long gold = 0;
        long lightStone = 0;
        var items = new List<Item>();
        var logs = new JsonArray();
        var delivered = 0;
        foreach (var result in results)
        {
            switch (result.dropType)
            {
                case RewardType.gold:
                    gold = SaturatingAdd(gold, result.dropCount);
                    // Continues the foreach, so currency skips the inventory and the delivery
                    // count; it is paid as one sum below.
                    continue;
                case RewardType.lightStone:
                    lightStone = SaturatingAdd(lightStone, result.dropCount);
                    continue;
            }
            // Delivers the drop; only results that are an Item reach the popup's list.
            if (result.AddIventory(null) is Item item)
            {
                items.Add(item);
                // Parts are logged from grade 6 up, other item types at any grade.
                if (item.itemType != ItemTable.ItemType.Parts || item.grade >= OfflineLoggedPartGrade)
                    logs.Add(item.ExportData(true));
            }
            if (++delivered % OfflineDeliveriesPerFrame == 0)
                yield return null;
        }
        if (results.Count > 0)
        {
            // The factor applies to the sums, so 300 rolled gold pays 3000, and the popup shows
            // the multiplied amounts.
            gold = SaturatingMultiply(gold, OfflineCurrencyFactor);
            lightStone = SaturatingMultiply(lightStone, OfflineCurrencyFactor);
            VNRecord.wealth?.IncreaseWealth(VNWealth.WealthType.gold, gold, false, true);
            VNRecord.wealth?.IncreaseWealth(VNWealth.WealthType.lightStone, lightStone, false, true);
        }
        VNRecord.checkedOfflineReward = true;
        VNRecord.ApplyLastPlayTime();
        VNRecord.ExportDataToServer();
        if (logs.Count > 0)
            EconomyLog.Send("drop_item_offline", new BackendParams().Add("dropItem", (JsonNode)logs));
        var popup = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.OfflinePopup, true, offlineTime, gold, lightStone, items);
        if (popup?.GetComponent<UIPopup>() is { } shown)
        {
            shown.SetCallback(callBack);
            // Clears the handle directly, since EndOfflineCheck would run the callback before the
            // popup closes.
            _offlineCheckRoutine = null;
        }
        else
        {
            EndOfflineCheck(callBack);
        }
    }

    /// <summary>Rolls earned by the time away: whole slices of the capped time; none for a negative time.</summary>
    public static long OfflineRollCount(TimeSpan offlineTime)
    {
        // Also keeps the division below from a zero or negative slice length.
        if (GameConfig.offline_Reward_Value <= 0 || offlineTime <= TimeSpan.Zero)
            return 0;
        // With a limit of 3600 and a slice of 600, 4000 seconds give 6 rolls and 3599 give 5.
        var seconds = Math.Min(offlineTime.TotalSeconds, GameConfig.offline_Reward_Limit);
        return (long)Math.Floor(seconds / GameConfig.offline_Reward_Value);
    }

    private static DropInfo? OfflineDropInfo()
    {
        var record = VNRecord.battleRecord;
        // Falls back to the selected stage when the last cleared id finds no row.
        var stage = StageTable.GetStage(record?.lastClearStage ?? 0) ?? record?.normalStageRecord?.selectStageData;
        return stage?.GetEnemyDropInfo();
    }

    private void EndOfflineCheck(Action? callBack)
    {
        // Cleared first, so the callback already sees no check running.
        _offlineCheckRoutine = null;
        callBack?.Invoke();
    }

    private static long SaturatingAdd(long sum, long amount)
    {
        if (amount <= 0)
            return sum;
        // Compares by subtraction, because sum + amount could itself overflow.
        return sum > long.MaxValue - amount ? long.MaxValue : sum + amount;
    }

    /// <summary>
    /// Expects a positive factor and a value of zero or more, which SaturatingAdd's sums from zero
    /// guarantee.
    /// </summary>
    private static long SaturatingMultiply(long value, int factor) =>
        value > long.MaxValue / factor ? long.MaxValue : value * factor;
}
