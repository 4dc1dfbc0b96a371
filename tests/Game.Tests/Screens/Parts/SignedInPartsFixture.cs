using Game.Tests.Screens.Robot;

namespace Game.Tests.Screens.Parts;

/// <summary>A signed-in player of the content tables with an empty parts bag, set balances and a fixed random state.</summary>
public abstract class SignedInPartsFixture : SignedInRobotFixture
{
    public const int Weapon6 = 10601;

    private readonly List<int> addedRows = [];

    protected static PartsInventory Bag => VNRecord.itemRecord!.partsInv;

    public override async Task DisposeAsync()
    {
        // The item table stays loaded from test to test: take out the rows added here.
        foreach (var id in addedRows)
            ItemTable.datas[ItemTable.ItemType.Parts].Remove(id);
        QualityResetTable.LoadTable();
        await base.DisposeAsync();
    }

    /// <summary>Adds a parts row for this test only.</summary>
    protected void AddRow(ItemData row)
    {
        ItemTable.datas[ItemTable.ItemType.Parts][row.id] = row;
        addedRows.Add(row.id);
    }

    protected static void FixRandom() =>
        Well512.SetState([.. Enumerable.Range(0, 16).Select(i => (uint)(i * 2654435761u + 7u))]);

    protected PartsItem Add(int id, int reinforce = 0, int core = 0)
    {
        var part = new PartsItem(ItemTable.GetItem(id)!, 40, reinforce, core);
        Bag.AddParts(part, false);
        return part;
    }

    protected void Set(VNWealth.WealthType type, long amount)
    {
        Wallet.SpendWealth(type, Wallet.GetWealth(type));
        if (amount > 0)
            Wallet.IncreaseWealth(type, amount, false, false);
        Assert.Equal(amount, Wallet.GetWealth(type));
    }

    protected long Held(VNWealth.WealthType type) => Wallet.GetWealth(type);

    /// <summary>The "GetMessage" line of a currency and an amount.</summary>
    protected static string Got(VNWealth.WealthType type, long amount) =>
        UIText.Format(UIText.Term("GetMessage"), UIText.Term(EnumHelper.FastToString(type)), amount);
}
