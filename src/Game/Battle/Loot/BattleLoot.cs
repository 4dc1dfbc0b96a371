using System.Numerics;
using Engine.Localization;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// Pays one roll of loot: a fallen enemy's or a searched vestige's. Items, parts and relics go into the
/// inventories at once in normal and wormhole stages and are recorded in the running stage in every
/// other kind; an enemy's currencies follow the same rule (gold and light stones with the account's
/// buffs), a vestige's are paid at once in every kind without them. Amounts are 64-bit and never negative.
/// </summary>
public sealed class BattleLoot
{
    public const int PopupLimit = 10;
    public const int PopupGrade = 6;
    public const int LogGrade = 7;
    public const int PieceLimit = 50;
    public const int SoulPieceLimit = 80;
    public const string PartsFullText = "WarningPartsInventory_2";
    public const int TimeStoneItem = 14002;
    public const int SoulTab = 3;
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    /// <summary>Whether loot is paid at once in the stage kind (else the running stage records it).</summary>
    public static bool PaysAtOnce(StageType mode) => mode is StageType.Normal or StageType.Wormhole;

    /// <summary>How many pieces fly for an amount: one per unit of <paramref name="perPiece"/> (the last for the rest), at most the cap.</summary>
    public static int PieceCount(long amount, int perPiece, int cap) =>
        amount <= 0 ? 0 : (int)Math.Min(amount / perPiece + (amount % perPiece > 0 ? 1 : 0), cap);

    private readonly LootSource source;
    private readonly BattleRecord? record;
    private readonly bool payNow;
    private readonly Dictionary<VNWealth.WealthType, long> wealthItems = [];
    private readonly List<System.Text.Json.Nodes.JsonNode> logEntries = [];
    private long gold;
    private long cash;
    private long lightStone;
    private long repairKit;
    private long soul;
    private float search;

    private BattleLoot(LootSource source)
    {
        this.source = source;
        record = VNRecord.battleRecord;
        payNow = PaysAtOnce(record?.selectMode ?? StageType.Normal);
    }

    /// <summary>Who dropped the loot: where its pieces start, how it is named in the logs, and whether it is a vestige.</summary>
    public sealed record LootSource(Vector3 position, string exportKey, System.Text.Json.Nodes.JsonNode? export, bool isVestige);

    /// <summary>Sorts, pays and shows the rolled results, in their order.</summary>
    public static void Pay(IEnumerable<DropResult> results, LootSource source)
    {
        var loot = new BattleLoot(source);
        foreach (var result in results)
            loot.SortDrop(result);
        if (loot.logEntries.Count > 0 && source.export is not null)
            EconomyLog.Send("drop_item_normalStage", new BackendParams().Add(source.exportKey, source.export).Add("dropItem", loot.logEntries));
        loot.PayCurrencies();
        loot.ShowCurrencyPieces();
    }

    private void SortDrop(DropResult result)
    {
        var count = Math.Max(result.dropCount, 0);
        switch (result.dropType)
        {
            case RewardType.gold: gold += count; return;
            case RewardType.cash: cash += count; return;
            case RewardType.lightStone: lightStone += count; return;
            case RewardType.repairKit: repairKit += count; return;
            case RewardType.soul: soul += count; return;
            case RewardType.search: search += count; return;
            // A vestige's wealth items are looked up as items like any other.
            case RewardType.wealthItem when !source.isVestige:
                var type = (VNWealth.WealthType)result.dropID;
                wealthItems[type] = wealthItems.GetValueOrDefault(type) + count;
                return;
            case RewardType.parts:
                DropParts(result);
                return;
            case RewardType.relic:
                DropRelic(result);
                return;
        }
        if (ItemTable.GetItem(result.dropID) is not { } row)
            return;
        if (!payNow)
            record?.AddDropItem(result);
        else if (CanDeliver(result) && result.AddIventory(null) is Item item)
        {
            OpenDropPopup(item, item.grade);
            if (row.itemType == ItemTable.ItemType.Parts && item.grade >= LogGrade)
                logEntries.Add(item.ExportData(true));
            VNRecord.dropPartsRecord?.AddDropPartsInfo(item, false);
            record?.AcquiredItem(item);
        }
        if (BattleStage.IsActiveBattle && row.dropEffect is { Length: > 0 } effect)
        {
            var label = LootLabel.Name(row.grade, row.name ?? "");
            DropPiece(effect, 0, () => LootLabel.Show(label, source.position, LootLabel.NameOffset));
        }
    }

    /// <summary>A relic the player already owns is converted (sold at once when paid); its piece says what it became.</summary>
    private void DropRelic(DropResult result)
    {
        if (ItemTable.GetItem(result.dropID) is not { } row)
            return;
        var converted = false;
        if (!payNow)
        {
            converted = VNRecord.itemRecord?.relicInv.FindItem(result.dropID) is not null;
            record?.AddDropItem(result);
        }
        else if (CanDeliver(result) && result.AddIventory(null) is Item item)
        {
            OpenDropPopup(item, item.grade);
            record?.AcquiredItem(item);
            converted = item.quantity < 1;
        }
        if (!BattleStage.IsActiveBattle)
            return;
        var stone = ItemTable.GetItem(TimeStoneItem);
        var label = converted
            ? $"[{LootLabel.GradeColour(stone?.grade ?? 1)}]{stone?.name} {row.sellPrice.wealth}[-]"
            : LootLabel.Name(row.grade, row.name ?? "");
        PopEffect? piece = null;
        piece = DropPiece(converted ? "droptem_relic_none" : "droptem_relic", 0, () => LootLabel.Show(label, piece!.Transform.Position, LootLabel.NameOffset));
    }

    /// <summary>A full parts inventory loses the part, and always says so.</summary>
    private void DropParts(DropResult result)
    {
        var inventory = VNRecord.itemRecord?.partsInv;
        if (inventory?.IsMaxInventory() == true)
        {
            var text = LocalizationManager.GetTranslation(PartsFullText) ?? PartsFullText;
            ToastMessageUI.SpawnLabel(text, ToastPosition);
            Engine.Log.Warning($"[Loot] The parts inventory is full: part {result.dropID} is lost.");
            return;
        }
        if (BattleStage.IsActiveBattle && EffectObjectPool.Instance?.ShowObject("droptem_parts", null, PiecePosition(), false, true, null) is DropEffect piece)
            piece.StartDropItem(result);
        if (!payNow)
        {
            record?.AddDropItem(result);
            return;
        }
        if (!CanDeliver(result) || result.AddIventory(null) is not PartsItem part)
            return;
        OpenDropPopup(part, part.grade);
        if (part.grade >= LogGrade)
            logEntries.Add(part.ExportData(true));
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

    private void PayCurrencies()
    {
        var wealth = VNRecord.wealth;
        foreach (var (type, count) in wealthItems)
        {
            if (payNow)
                wealth?.IncreaseWealth(type, count, true, true);
            record?.IncreaseDropWealthItem(type, (int)Math.Min(count, int.MaxValue));
        }
        if (search > 0)
        {
            record?.IncreaseSearchBoss(search);
            LootLabel.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Term("SearchIncreaseMessage"), search), source.position, LootLabel.AmountOffset);
        }
        // A vestige pays its currencies at once in every kind, unbuffed, and records no per-type totals.
        var vestige = source.isVestige;
        if (payNow && !vestige)
        {
            var dropped = gold;
            gold = Buffed(gold, StatusItem.buff_metal);
            lightStone = Buffed(lightStone, StatusItem.buff_corestone);
            if (dropped > 0)
                Engine.Log.Info($"[Loot] Enemy gold: {dropped} dropped, {gold} paid");
        }
        if (payNow || vestige)
        {
            Credit(VNWealth.WealthType.gold, gold);
            if (gold > 0)
                record?.IncreaseGainGold((int)Math.Min(gold, int.MaxValue));
            Credit(VNWealth.WealthType.cash, cash);
            if (cash > 0 && source.export is not null)
                EconomyLog.Send("drop_dia_normalStage", new BackendParams().Add(source.exportKey, source.export).Add("dropDia", cash));
            if (soul > 0)
                VNRecord.skillRecord?.skillBallFactory.IncreaseCreateGauge(soul);
            Credit(VNWealth.WealthType.lightStone, lightStone);
            Credit(VNWealth.WealthType.repairKit, repairKit);
        }
        if (vestige)
        {
            ShowVestigeLabels();
            return;
        }
        (RewardType type, long amount)[] totals = [(RewardType.gold, gold), (RewardType.cash, cash), (RewardType.soul, soul), (RewardType.lightStone, lightStone), (RewardType.repairKit, repairKit)];
        foreach (var (type, amount) in totals)
        {
            if (amount > 0)
                record?.IncreaseDropWealth(type, amount);
        }
    }

    private static void Credit(VNWealth.WealthType type, long amount)
    {
        if (amount > 0)
            VNRecord.wealth?.IncreaseWealth(type, amount, true, true);
    }

    /// <summary>floor((1 + buff / 100) x amount) in 64-bit; a buff below -100 % pays nothing rather than taking.</summary>
    private static long Buffed(long amount, StatusItem buff)
    {
        var factor = Math.Max(1 + (VNRecord.userInfo?.GetStatus(buff) ?? 0) / 100.0, 0);
        return (long)Math.Min(Math.Floor(factor * amount), long.MaxValue);
    }

    /// <summary>A vestige names what it paid at once, at its own position.</summary>
    private void ShowVestigeLabels()
    {
        var at = source.position;
        if (gold > 0)
            LootLabel.Show(LootLabel.Amount(LootLabel.GoldColour, UIText.Term("gold"), gold), at, LootLabel.AmountOffset);
        if (cash > 0)
            LootLabel.Show(LootLabel.Format("GetCash", cash), at, LootLabel.AmountOffset);
        if (lightStone > 0)
            LootLabel.Show(LootLabel.Amount(LootLabel.LightStoneColour, UIText.Term("lightStone"), lightStone), at, LootLabel.AmountOffset);
        if (repairKit > 0)
            LootLabel.Show(LootLabel.Format("GetRepairKit", repairKit), at, LootLabel.AmountOffset);
    }

    private void ShowCurrencyPieces()
    {
        if (!BattleStage.IsActiveBattle)
            return;
        var vestige = source.isVestige;
        var stoneCap = vestige ? 10 : 5;
        var at = source.position;
        DropPieces("droptem_gold", PieceCount(gold, 10, stoneCap), PieceLimit, k => k * 0.5f / gold / 10,
            vestige ? null : () => LootLabel.Show(LootLabel.Amount(LootLabel.GoldColour, UIText.Term("gold"), gold), at, LootLabel.AmountOffset));
        DropPieces("droptem_dia", PieceCount(cash, 1, 10), PieceLimit, k => k * 0.5f / cash,
            vestige ? null : () => LootLabel.Show(LootLabel.Format("GetCash", cash), at, LootLabel.CashOffset));
        DropSoulPieces(PieceCount(soul, 10, 20));
        DropPieces("droptem_light", PieceCount(lightStone, 10, stoneCap), PieceLimit, k => k * 0.5f / lightStone / 10,
            vestige ? null : () => LootLabel.Show(LootLabel.Amount(LootLabel.LightStoneColour, UIText.Term("lightStone"), lightStone), at, LootLabel.LightStoneOffset));
        foreach (var (type, count) in wealthItems)
        {
            if (count < 1 || ItemTable.GetItem((int)type) is not { dropEffect: { Length: > 0 } effect } row)
                continue;
            PopEffect? first = null;
            var label = LootLabel.Amount(LootLabel.GoldColour, row.name ?? "", count);
            first = DropPieces(effect, PieceCount(count, 10, 10), PieceLimit, k => k * 0.5f / count,
                () => LootLabel.Show(label, first!.Transform.Position, LootLabel.AmountOffset));
        }
    }

    /// <summary>
    /// Pieces of an effect that pop out of the unit one after another, stopping when too many of it are
    /// shown; the first one ends with the label action. Answers the first piece.
    /// </summary>
    private PopEffect? DropPieces(string effect, int count, int limit, Func<int, float> delay, Action? firstEnd)
    {
        PopEffect? first = null;
        var pool = EffectObjectPool.Instance;
        for (var k = 0; k < count && pool is not null; k++)
        {
            if (ActiveCount(pool, effect) > limit)
                break;
            var piece = DropPiece(effect, delay(k), k == 0 ? firstEnd : null);
            first ??= piece;
        }
        return first;
    }

    private PopEffect? DropPiece(string effect, float delay, Action? endAction)
    {
        if (EffectObjectPool.Instance?.ShowObject(effect, null, PiecePosition(), false, true, null) is not PopEffect piece)
            return null;
        piece.StartDropItem(0, delay, endAction);
        return piece;
    }

    /// <summary>
    /// Soul pieces drop on the battlefield and fly to the skill tab of the main menu; the 1st, 6th,
    /// 11th and 16th end with a small burst there.
    /// </summary>
    private void DropSoulPieces(int count)
    {
        const string effect = "droptem_skill";
        var pool = EffectObjectPool.Instance;
        var field = BattleStage.Existing?.Transform;
        List<Vector3> targets = (MainUI.HasInstance ? MainUI.Instance : null)?.mainMenu?.taps is { Length: > SoulTab } taps ? [taps[SoulTab].Transform.Position] : [];
        for (var k = 0; k < count && pool is not null; k++)
        {
            if (ActiveCount(pool, effect) > SoulPieceLimit)
                return;
            var position = PiecePosition() with { Z = source.position.Z };
            if (pool.ShowObject(effect, field, position, false, true, null) is not PopEffect piece)
                continue;
            if (field is not null)
                piece.SceneObject.SetLayerRecursively(field.SceneObject.Layer);
            piece.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
            Action? burst = k % 5 == 0 ? () => ShowSoulBurst(piece) : null;
            piece.StartDropItemAndMovePosition(0, k * 0.5f / soul / 10, targets, VisualRandom.RandFloat(0.3f, 0.6f), burst);
        }
    }

    private static void ShowSoulBurst(PopEffect piece)
    {
        if (EffectObjectPool.Instance?.ShowObject_LocalPosition("get_sp", piece.Transform.Parent, piece.Transform.LocalPosition, true, null) is { } burst)
        {
            burst.SceneObject.SetLayerRecursively(piece.SceneObject.Layer);
            burst.Transform.LocalScale = new Vector3(100, 100, 100);
        }
    }

    private static int ActiveCount(EffectObjectPool pool, string effect) => pool.activeEffectDic.GetValueOrDefault(effect)?.Count ?? 0;

    /// <summary>The dropper's position with a little sideways jitter, just in front of it.</summary>
    private Vector3 PiecePosition()
    {
        var position = source.position;
        return new Vector3(position.X + VisualRandom.RandFloat(-0.06f, 0.06f), position.Y, position.Z - 0.0001f);
    }
}
