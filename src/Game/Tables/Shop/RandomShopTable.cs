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

    /// <summary>
    /// The highest tier the last cleared stage reaches (from the last down, the first open one); the first
    /// tier without a stage.
    /// </summary>
    public static RandomShopData? GetData(int? lastClearStage)
    {
        if (datas.Count == 0)
            return null;
        if (lastClearStage is not { } cleared)
            return datas[0];
        for (var i = datas.Count - 1; i >= 0; i--)
        {
            if (datas[i].prevStage == -1 || datas[i].prevStage <= cleared)
                return datas[i];
        }
        return datas[0];
    }
}
