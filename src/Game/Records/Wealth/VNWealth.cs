using Vortane.QX;

namespace Vortane;

/// <summary>
/// Every currency of the player: the balance and lifetime total of each held currency (types below
/// 50) and, for types from 14001, the quantity of the use item of that id. Amounts saturate instead
/// of wrapping, and negative spends or credits are refused, so no call can raise a balance by spending.
/// </summary>
public partial class VNWealth : BackendEntity
{
    public const string RecordKey = "ZDWealth";
    public const string TotalColumnFormat = "total_{0}";

    /// <summary>Types below this are held in the record.</summary>
    public const int HeldLimit = 50;

    /// <summary>Types from this up are backed by the use item of the same id.</summary>
    public const int ItemBackedStart = 14001;

    private readonly Dictionary<WealthType, long> wealths = [];
    private readonly Dictionary<WealthType, long> totalWealths = [];

    public VNWealth()
    {
        key = RecordKey;
        SetStartValues(GameConfig.dailyWormholeTicket);
    }

    /// <summary>Raised with a type and its new amount.</summary>
    public event Action<WealthType, long>? ChangeWealth;

    /// <summary>The held currencies in ascending type number, the order of every walk and of the columns.</summary>
    public static IReadOnlyList<WealthType> HeldTypes { get; } =
        Enum.GetValues<WealthType>().Where(IsHeld).Order().ToArray();

    public static bool IsHeld(WealthType type) => (int)type < HeldLimit;

    public static bool IsItemBacked(WealthType type) => (int)type >= ItemBackedStart;

    public static string TotalColumn(WealthType type) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, TotalColumnFormat, EnumHelper.FastToString(type));

    public long GetWealth(WealthType wealthType)
    {
        if (IsHeld(wealthType))
            return wealths.GetValueOrDefault(wealthType);
        return IsItemBacked(wealthType) ? UseItem(wealthType)?.quantity ?? 0 : 0;
    }

    public long GetTotalWealth(WealthType wealthType) => IsHeld(wealthType) ? totalWealths.GetValueOrDefault(wealthType) : 0;

    /// <summary>Whether the amount is held; a negative amount is never a valid price.</summary>
    public bool CheckWealth(WealthType wealthType, long spend) => spend >= 0 && GetWealth(wealthType) >= spend;

    public bool CheckWealth(WealthInfo wealthInfo) => CheckWealth(wealthInfo.wealthType, wealthInfo.wealth);

    public bool CheckWealth(IEnumerable<WealthInfo> wealthInfos) => wealthInfos.All(CheckWealth);

    /// <summary>Whether crediting <paramref name="increase"/> would pass the type's cap.</summary>
    public bool CheckOverflow(WealthType wealthType, long increase)
    {
        var cap = IsHeld(wealthType) ? long.MaxValue : Item.MAX_QUANTITY;
        return increase > 0 && GetWealth(wealthType) > cap - increase;
    }

    /// <summary>
    /// Credits an amount. Held currencies saturate at the 64-bit maximum, balance and lifetime total
    /// alike; item-backed ones add to the use-item stack (created when missing), which stops at its own
    /// cap. Price markers (50 to 14000) are ignored. A negative amount is refused: false, logged.
    /// </summary>
    public bool IncreaseWealth(WealthType wealthType, long increase, bool callEvent, bool increaseRecord)
    {
        if (increase < 0)
        {
            Log.e("[VNWealth] Refused a negative increase of " + wealthType + ": " + increase);
            return false;
        }
        if (IsHeld(wealthType))
            return IncreaseHeld(wealthType, increase, callEvent, increaseRecord);
        return IsItemBacked(wealthType) && IncreaseItem(wealthType, increase, callEvent);
    }

    public bool IncreaseWealth(WealthInfo wealthInfo, bool callEvent, bool increaseRecord) =>
        IncreaseWealth(wealthInfo.wealthType, wealthInfo.wealth, callEvent, increaseRecord);

    public void IncreaseWealth(IEnumerable<WealthInfo> wealthInfos, bool callEvent, bool increaseRecord)
    {
        foreach (var info in wealthInfos)
            IncreaseWealth(info, callEvent, increaseRecord);
    }

    /// <summary>
    /// Spends an amount that is held; false with nothing changed when it is not, for price markers, and
    /// for a negative amount (logged). The lifetime total stays.
    /// </summary>
    public bool SpendWealth(WealthType wealthType, long spend)
    {
        if (spend < 0)
        {
            Log.e("[VNWealth] Refused a negative spend of " + wealthType + ": " + spend);
            return false;
        }
        if (GetWealth(wealthType) < spend)
            return false;
        if (IsHeld(wealthType))
        {
            wealths[wealthType] -= spend;
            MarkColumns(wealthType);
            if (SpendCounter(wealthType) is { } counter)
                VNRecord.questRecord?.IncreaseRecord(counter, 0, spend);
        }
        else if (IsItemBacked(wealthType) && UseItem(wealthType) is { } item)
        {
            item.Spend((int)spend);
        }
        else
        {
            return false;
        }
        ChangeWealth?.Invoke(wealthType, GetWealth(wealthType));
        return true;
    }

    public bool SpendWealth(WealthInfo wealthInfo) => SpendWealth(wealthInfo.wealthType, wealthInfo.wealth);

    /// <summary>Spends each entry in order, skipping those that fail; callers check the whole list first.</summary>
    public void SpendWealth(IEnumerable<WealthInfo> wealthInfos)
    {
        foreach (var info in wealthInfos)
            SpendWealth(info);
    }

    /// <summary>Sets a held balance (a negative value is stored as 0); the lifetime total stays.</summary>
    public void SetWealth(WealthType wealthType, long value)
    {
        if (!IsHeld(wealthType))
            return;
        if (value < 0)
            Log.e("[VNWealth] A negative balance of " + wealthType + " was stored as 0: " + value);
        wealths[wealthType] = Math.Max(value, 0);
        AddUpdateColumn(EnumHelper.FastToString(wealthType));
        ChangeWealth?.Invoke(wealthType, wealths[wealthType]);
    }

    /// <summary>Raises the change event without a change, for screens that must redraw.</summary>
    public void RefreshWealth(WealthType wealthType) => ChangeWealth?.Invoke(wealthType, GetWealth(wealthType));

    public override void ResetData()
    {
        base.ResetData();
        SetStartValues(2);
    }

    /// <summary>Nothing here resets with time; answers whether any rollover came due.</summary>
    public override bool ResetCheck(VNResetFlag flag) => flag != VNResetFlag.None;

    public void ResetDailyTicket()
    {
    }

    private bool IncreaseHeld(WealthType wealthType, long increase, bool callEvent, bool increaseRecord)
    {
        wealths[wealthType] = Saturating(wealths[wealthType], increase);
        totalWealths[wealthType] = Saturating(totalWealths[wealthType], increase);
        MarkColumns(wealthType);
        if (increaseRecord && ObtainCounter(wealthType) is { } counter)
            VNRecord.questRecord?.IncreaseRecord(counter, 0, increase);
        if (callEvent)
            ChangeWealth?.Invoke(wealthType, wealths[wealthType]);
        return true;
    }

    /// <summary>
    /// Adds to the use-item stack. The count is clamped to the stack cap first, so an amount past
    /// the 32-bit range saturates instead of failing.
    /// </summary>
    private bool IncreaseItem(WealthType wealthType, long increase, bool callEvent)
    {
        // A new stack starts at one: crediting nothing must not create it.
        if (increase == 0)
            return true;
        var count = (int)Math.Min(increase, Item.MAX_QUANTITY);
        var item = UseItem(wealthType);
        if (item is not null)
        {
            item.Add(count);
        }
        else
        {
            if (ItemTable.GetItem((int)wealthType) is not { } row)
                return false;
            item = ItemInventory()?.AddItem(row, count, false);
            if (item is null)
                return false;
        }
        if (callEvent)
            ChangeWealth?.Invoke(wealthType, item.quantity);
        return true;
    }

    private static ItemInventory? ItemInventory() => VNRecord.itemRecord?.useItemInv;

    private static Item? UseItem(WealthType wealthType) => ItemInventory()?.FindItem((int)wealthType);

    private static long Saturating(long value, long increase) => value > long.MaxValue - increase ? long.MaxValue : value + increase;

    private static RecordType? ObtainCounter(WealthType type) => type switch
    {
        WealthType.gold => RecordType.gold_obtain,
        WealthType.cash => RecordType.cash_obtain,
        WealthType.lightStone => RecordType.ls_obtain,
        _ => null,
    };

    private static RecordType? SpendCounter(WealthType type) => type switch
    {
        WealthType.gold => RecordType.gold_use,
        WealthType.cash => RecordType.cash_use,
        WealthType.lightStone => RecordType.ls_use,
        _ => null,
    };

    private void MarkColumns(WealthType wealthType)
    {
        AddUpdateColumn(EnumHelper.FastToString(wealthType));
        AddUpdateColumn(TotalColumn(wealthType));
    }

    /// <summary>The starting balances; the fifth ticket differs between a new record and a reset.</summary>
    private void SetStartValues(long wormholeTickets)
    {
        foreach (var type in HeldTypes)
        {
            wealths[type] = 0;
            totalWealths[type] = 0;
        }
        wealths[WealthType.gold] = GameConfig.startGold;
        wealths[WealthType.cash] = GameConfig.startCash;
        wealths[WealthType.lightStone] = GameConfig.startStone;
        wealths[WealthType.challengeTicket_1] = 3;
        wealths[WealthType.challengeTicket_2] = 3;
        wealths[WealthType.challengeTicket_3] = 3;
        wealths[WealthType.challengeTicket_4] = 2;
        wealths[WealthType.challengeTicket_5] = wormholeTickets;
    }
}
