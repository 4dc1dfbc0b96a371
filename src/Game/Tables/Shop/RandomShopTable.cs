namespace Vortane.QX;

/// <summary>The random shop's tiers of "Table/randomShop" in file order; reloaded on every call.</summary>
public sealed class RandomShopTable : DataTable
{
    public const string TableName = "Table/randomShop";

    public static List<RandomShopData> datas { get; } = [];

    public static void LoadTable()
    {
        datas.Clear();
        new RandomShopTable().LoadFile(TableName, true, false);
    }

    public override void InsertData(List<JSONObject> rows) => datas.AddRange(rows.Select(r => new RandomShopData(r)));

    /// <summary>The highest tier reached (from the last down, the first open one); the first tier otherwise.</summary>
    public static RandomShopData? GetData(BattleRecord? battleRecord)
    {
        if (datas.Count == 0)
            return null;
        if (battleRecord is null)
            return datas[0];
        for (var i = datas.Count - 1; i >= 0; i--)
        {
            if (datas[i].prevStage == -1 || datas[i].prevStage <= battleRecord.lastClearStage)
                return datas[i];
        }
        return datas[0];
    }
}
