namespace Vortane.QX;

/// <summary>The random shop's tiers of "Table/randomShop" in file order; reloaded on every call.</summary>
public sealed class RandomShopTable : DataTable
{
    public const string TableName = "Table/randomShop";

    public static List<RandomShopData> s_datas { get; } = [];

    public static void LoadTable()
    {
        s_datas.Clear();
        new RandomShopTable().LoadFile(TableName, true, false);
    }

    public override void InsertData(List<JSONObject> rows) => s_datas.AddRange(rows.Select(r => new RandomShopData(r)));

    /// <summary>
    /// The highest tier the last cleared stage reaches (from the last down, the first open one); the first
    /// tier without a stage.
    /// </summary>
    public static RandomShopData? GetData(int? lastClearStage)
    {
        if (s_datas.Count == 0)
            return null;
        if (lastClearStage is not { } cleared)
            return s_datas[0];
        for (var i = s_datas.Count - 1; i >= 0; i--)
        {
            if (s_datas[i].prevStage == -1 || s_datas[i].prevStage <= cleared)
                return s_datas[i];
        }
        return s_datas[0];
    }
}
