namespace Vortane.QX;

/// <summary>
/// The game's global tuning values, from the single row of "Table/gameConfig", held as process-wide
/// statics. The same row carries the account-wide <see cref="status"/> block.
/// </summary>
public sealed partial class GameConfig : DataTable
{
    public const string TableName = "Table/gameConfig";
    public const string DateFormat = "yyyyMMdd";

    private static readonly List<int> robotMaxLevel = [];
    private static readonly List<int> laboGroupOpen = [];
    private static readonly List<int> recreateRobotPrice = [];
    private static readonly List<int> partsOptionOpenTerm = [];
    private static readonly int[] defaultPartsOptionOpenTerm = [5, 10, 15];

    /// <summary>The account-wide stats of the settings row; none until the first load.</summary>
    public static BattleStatus? status { get; private set; }

    public static void LoadTable()
    {
        status = new BattleStatus();
        new GameConfig().LoadFile(TableName);
    }

    /// <summary>Reads the first row; further rows are ignored.</summary>
    public override void InsertData(List<JSONObject> datas)
    {
        if (datas.Count == 0)
            return;
        var row = datas[0];
        towerStartDate = TableCell.IsEmpty(row, "towerStartDate") ? Timef.time : TableCell.Date(row, "towerStartDate", DateFormat);
        ReadCounts(row);
        ReadList(row, "robotMaxLevel", robotMaxLevel);
        ReadEconomy(row);
        ReadList(row, "laboGroupOpen", laboGroupOpen);
        ReadList(row, "recreateRobotPrice", recreateRobotPrice);
        ReadSwitches(row);
        ReadOptionOpenTerms(row);
        status ??= new BattleStatus();
        status.Init(row);
    }

    /// <summary>Entry <paramref name="group"/> of "robotMaxLevel" (callers pass grade - 1); 10 outside the list.</summary>
    public static int GetRobotMaxLevel(int group) =>
        group >= 0 && group < robotMaxLevel.Count ? robotMaxLevel[group] : 10;

    /// <summary>The number of laboratory groups: the length of "laboGroupOpen".</summary>
    public static int laboGroupCount => laboGroupOpen.Count;

    /// <summary>The account level at which a laboratory group opens; 0 (open) outside the list.</summary>
    public static int GetLaboGroupOpen(int group) =>
        group >= 0 && group < laboGroupOpen.Count ? laboGroupOpen[group] : 0;

    /// <summary>The cash price of re-creating a robot of a grade; the index is clamped into the list, 0 when it is empty.</summary>
    public static int GetRecreatePrice(int grade) => Clamped(recreateRobotPrice, grade - 1);

    /// <summary>The reinforcement level at which option slot <paramref name="step"/> opens; clamped like the price.</summary>
    public static int GetPartsOptionOpenTerm(int step) => Clamped(partsOptionOpenTerm, step);

    /// <summary>A level-scaled reward amount at the signed-in account's level.</summary>
    public static int GetSpReward(RewardType rewardType, int val) => GetSpReward(rewardType, val, AccountLevel.Current);

    /// <summary>
    /// A level-scaled reward amount: floor(val x level / 3), the product in 32-bit integers and the
    /// division in single precision. The type plays no part.
    /// </summary>
    public static int GetSpReward(RewardType rewardType, int val, int accountLevel)
    {
        _ = rewardType;
        return (int)MathF.Floor(unchecked(val * accountLevel) / 3f);
    }

    /// <summary>Back to the values before any load (tests and restarts).</summary>
    public static void Reset()
    {
        ResetValues();
        robotMaxLevel.Clear();
        laboGroupOpen.Clear();
        recreateRobotPrice.Clear();
        partsOptionOpenTerm.Clear();
        status = null;
    }

    private static int Clamped(List<int> list, int index) =>
        list.Count == 0 ? 0 : list[Math.Clamp(index, 0, list.Count - 1)];

    // Required lists: a missing or empty cell, or a piece that is no integer, is a fault of the table.
    private static void ReadList(JSONObject row, string column, List<int> list)
    {
        if (TableCell.IsEmpty(row, column))
            throw new TableCellException(row, column, "the cell is required.");
        var values = TableCell.IntList(row, column);
        list.Clear();
        list.AddRange(values);
    }

    private static void ReadOptionOpenTerms(JSONObject row)
    {
        partsOptionOpenTerm.Clear();
        var text = TableCell.Text(row, "partsOptionOpenTerm");
        if (string.IsNullOrEmpty(text))
        {
            partsOptionOpenTerm.AddRange(defaultPartsOptionOpenTerm);
            return;
        }
        foreach (var piece in text.Split('/'))
        {
            if (int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
                partsOptionOpenTerm.Add(value);
        }
    }
}
