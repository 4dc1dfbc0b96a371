using System.Numerics;
using Engine.Localization;
using ServiceKits.Backend;

namespace Vortane.QX;

// The loot of a fallen enemy: paid at once in normal and wormhole stages, recorded in the running
// stage in every other kind, nothing in a duel. Amounts are 64-bit and never negative.
public partial class StageObject
{
    public const int PopupLimit = 10;
    public const int PopupGrade = 6;
    public const int LogGrade = 7;
    public const int PieceLimit = 50;
    public const int SoulPieceLimit = 80;
    public const string PartsFullText = "WarningPartsInventory_2";
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    /// <summary>Whether loot is paid at once in the stage kind (else the running stage records it).</summary>
    public static bool PaysAtOnce(StageType mode) => mode is StageType.Normal or StageType.Wormhole;

    /// <summary>How many pieces fly for an amount: one per unit of <paramref name="perPiece"/> (the last for the rest), at most the cap.</summary>
    public static int PieceCount(long amount, int perPiece, int cap) =>
        amount <= 0 ? 0 : (int)Math.Min(amount / perPiece + (amount % perPiece > 0 ? 1 : 0), cap);

    public void DropItem()
    {
        var record = VNRecord.battleRecord;
        var mode = record?.selectMode ?? StageType.Normal;
        if (campType != BattleCamp.Enemy || mode == StageType.PVP || respawnInfo is null)
            return;
        var results = new List<DropResult>();
        if (mode == StageType.DPS)
        {
            foreach (var info in record?.selectStageInfo?.dps_dgData?.dropInfo ?? [])
                results.AddRange(info.Drop());
        }
        else
        {
            if (respawnInfo.dropInfo is { } spawnDrops)
                results.AddRange(spawnDrops.Drop());
            if (mUnit?.data?.dropInfo is { } unitDrops)
                results.AddRange(unitDrops.Drop());
        }
        var loot = new LootTotals(PaysAtOnce(mode));
        foreach (var result in results)
            SortDrop(result, loot, record);
        if (loot.logEntries.Count > 0 && mUnit is not null)
            EconomyLog.Send("drop_item_normalStage", new BackendParams().Add("monster", mUnit.ExportData(true)).Add("dropItem", loot.logEntries));
        PayLoot(loot, record);
        ShowCurrencyPieces(loot);
    }

    private void SortDrop(DropResult result, LootTotals loot, BattleRecord? record)
    {
        var count = Math.Max(result.dropCount, 0);
        switch (result.dropType)
        {
            case RewardType.gold: loot.gold += count; return;
            case RewardType.cash: loot.cash += count; return;
            case RewardType.lightStone: loot.lightStone += count; return;
            case RewardType.repairKit: loot.repairKit += count; return;
            case RewardType.soul: loot.soul += count; return;
            case RewardType.search: loot.search += count; return;
            case RewardType.wealthItem:
                var type = (VNWealth.WealthType)result.dropID;
                loot.wealthItems[type] = loot.wealthItems.GetValueOrDefault(type) + count;
                return;
            case RewardType.parts:
                DropParts(result, loot, record);
                return;
        }
        if (ItemTable.GetItem(result.dropID) is not { } row)
            return;
        if (!loot.payNow)
        {
            record?.AddDropItem(result);
            return;
        }
        if (!CanDeliver(result) || result.AddIventory(null) is not Item item)
            return;
        OpenDropPopup(item, item.grade);
        if (result.dropType == RewardType.relic)
        {
            record?.AcquiredItem(item);
            return;
        }
        if (row.itemType == ItemTable.ItemType.Parts && item.grade >= LogGrade)
            loot.logEntries.Add(item.ExportData(true));
        VNRecord.dropPartsRecord?.AddDropPartsInfo(item, false);
        record?.AcquiredItem(item);
    }

    /// <summary>A full parts inventory loses the part, and always says so.</summary>
    private void DropParts(DropResult result, LootTotals loot, BattleRecord? record)
    {
        var inventory = VNRecord.itemRecord?.partsInv;
        if (inventory?.IsMaxInventory() == true)
        {
            var text = LocalizationManager.GetTranslation(PartsFullText) ?? PartsFullText;
            ToastMessageUI.SpawnLabel(text, ToastPosition);
            Engine.Log.Warning($"[Loot] The parts inventory is full: part {result.dropID} is lost.");
            return;
        }
        if (BattleStage.IsActiveBattle && EffectObjectPool.Instance?.ShowObject("droptem_parts", null, PiecePosition(true), false, true, null) is DropEffect piece)
            piece.StartDropItem(result);
        if (!loot.payNow)
        {
            record?.AddDropItem(result);
            return;
        }
        if (!CanDeliver(result) || result.AddIventory(null) is not PartsItem part)
            return;
        OpenDropPopup(part, part.grade);
        if (part.grade >= LogGrade)
            loot.logEntries.Add(part.ExportData(true));
        var sold = inventory?.AutoSell(part) ?? false;
        VNRecord.dropPartsRecord?.AddDropPartsInfo(part, sold);
        record?.AcquiredItem(part);
    }

    /// <summary>Items go into the player's records; without them (no records made) the drop is reported, not thrown.</summary>
    private static bool CanDeliver(DropResult result)
    {
        if (DropResult.Receiver is not null)
            return true;
        Engine.Log.Warning($"[Loot] No player records to take {result.dropType} {result.dropID}.");
        return false;
    }

    private static void OpenDropPopup(Item item, int grade)
    {
        if (grade < PopupGrade || item.quantity < 1 || !UIManager.HasInstance)
            return;
        var ui = UIManager.Instance!;
        if (ui.GetContainsCount(UIManager.UIWindowType.DropItemPopup) < PopupLimit)
            ui.SpawnUIScreen(UIManager.UIWindowType.DropItemPopup, true, item);
    }

    private void PayLoot(LootTotals loot, BattleRecord? record)
    {
        var wealth = VNRecord.wealth;
        foreach (var (type, count) in loot.wealthItems)
        {
            if (loot.payNow)
                wealth?.IncreaseWealth(type, count, true, true);
            record?.IncreaseDropWealthItem(type, (int)Math.Min(count, int.MaxValue));
        }
        if (loot.search > 0)
            record?.IncreaseSearchBoss(loot.search);
        if (loot.gold > 0)
        {
            if (loot.payNow)
            {
                loot.gold = Buffed(loot.gold, StatusItem.buff_metal);
                wealth?.IncreaseWealth(VNWealth.WealthType.gold, loot.gold, true, true);
                record?.IncreaseGainGold((int)Math.Min(loot.gold, int.MaxValue));
            }
            record?.IncreaseDropWealth(RewardType.gold, loot.gold);
        }
        if (loot.cash > 0)
        {
            if (loot.payNow)
            {
                wealth?.IncreaseWealth(VNWealth.WealthType.cash, loot.cash, true, true);
                if (mUnit is not null)
                    EconomyLog.Send("drop_dia_normalStage", new BackendParams().Add("monster", mUnit.ExportData(true)).Add("dropDia", loot.cash));
            }
            record?.IncreaseDropWealth(RewardType.cash, loot.cash);
        }
        if (loot.soul > 0)
        {
            if (loot.payNow)
                VNRecord.skillRecord?.skillBallFactory.IncreaseCreateGauge(loot.soul);
            record?.IncreaseDropWealth(RewardType.soul, loot.soul);
        }
        if (loot.lightStone > 0)
        {
            if (loot.payNow)
            {
                loot.lightStone = Buffed(loot.lightStone, StatusItem.buff_corestone);
                wealth?.IncreaseWealth(VNWealth.WealthType.lightStone, loot.lightStone, true, true);
            }
            record?.IncreaseDropWealth(RewardType.lightStone, loot.lightStone);
        }
        if (loot.repairKit > 0)
        {
            if (loot.payNow)
                wealth?.IncreaseWealth(VNWealth.WealthType.repairKit, loot.repairKit, true, true);
            record?.IncreaseDropWealth(RewardType.repairKit, loot.repairKit);
        }
    }

    /// <summary>floor((1 + buff / 100) x amount) in 64-bit; a buff below -100 % pays nothing rather than taking.</summary>
    private static long Buffed(long amount, StatusItem buff)
    {
        var factor = Math.Max(1 + (VNRecord.userInfo?.GetStatus(buff) ?? 0) / 100.0, 0);
        return (long)Math.Min(Math.Floor(factor * amount), long.MaxValue);
    }

    private void ShowCurrencyPieces(LootTotals loot)
    {
        if (!BattleStage.IsActiveBattle)
            return;
        DropPieces("droptem_gold", PieceCount(loot.gold, 10, 5), PieceLimit);
        DropPieces("droptem_dia", PieceCount(loot.cash, 1, 10), PieceLimit);
        DropPieces("droptem_light", PieceCount(loot.lightStone, 10, 5), PieceLimit);
        DropPieces("droptem_skill", PieceCount(loot.soul, 10, 20), SoulPieceLimit);
        foreach (var (type, count) in loot.wealthItems)
        {
            if (ItemTable.GetItem((int)type)?.dropEffect is { Length: > 0 } effect)
                DropPieces(effect, PieceCount(count, 10, 10), PieceLimit);
        }
    }

    /// <summary>Pieces of an effect that pop out of the unit one after another, stopping when too many of it are shown.</summary>
    private void DropPieces(string effect, int count, int limit)
    {
        var pool = EffectObjectPool.Instance;
        for (var k = 0; k < count && pool is not null; k++)
        {
            if ((pool.activeEffectDic.GetValueOrDefault(effect)?.Count ?? 0) > limit)
                return;
            if (pool.ShowObject(effect, null, PiecePosition(true), false, true, null) is PopEffect piece)
                piece.StartDropItem(0, k * 0.5f / count, null);
        }
    }

    /// <summary>The unit's position with a little sideways jitter, just in front of it.</summary>
    private Vector3 PiecePosition(bool front)
    {
        var position = Transform.Position;
        return new Vector3(position.X + VisualRandom.RandFloat(-0.06f, 0.06f), position.Y, front ? position.Z - 0.0001f : position.Z);
    }

    private sealed class LootTotals(bool payNow)
    {
        public readonly bool payNow = payNow;
        public readonly Dictionary<VNWealth.WealthType, long> wealthItems = [];
        public readonly List<System.Text.Json.Nodes.JsonNode> logEntries = [];
        public long gold;
        public long cash;
        public long lightStone;
        public long repairKit;
        public long soul;
        public float search;
    }
}
