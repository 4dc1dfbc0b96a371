using System.Globalization;

namespace Vortane.QX;

/// <summary>
/// One product of the shops: price steps that rise with purchases, a sale period, a purchase limit
/// per period, rewards whose amounts grow with purchases and level, and a place in a chain of
/// follow-on products. Rows never change after loading; purchase counts live in the shop record.
/// </summary>
public sealed partial class ProductData : VNData, IVNProduct
{
    public const string SaleStartFormat = "yyyyMMddHH";

    public ProductData(JSONObject? data)
        : base(null)
    {
        if (data is not null)
            SetDatas(data, true);
    }

    public int parentProductID { get; private set; }

    /// <summary>Generation of the purchase counts: a count stored under another reset id reads as 0.</summary>
    public int resetID { get; private set; }

    public string packageImg { get; private set; } = "";

    /// <summary>Display order; shop lists sort by it.</summary>
    public int index { get; private set; }

    /// <summary>Weight in the random-shop draw.</summary>
    public float ratio { get; private set; } = 1;

    /// <summary>Added to every reward amount per earlier purchase.</summary>
    public int increaseReward { get; private set; }

    /// <summary>Added to the price per earlier purchase (limited products only).</summary>
    public int increasePrice { get; private set; }

    public List<RewardData> rewardItems { get; } = [];

    public int grade { get; private set; }

    public string icon { get; private set; } = "";

    public int frame { get; private set; }

    public int buyDelayTime { get; private set; }

    public ProductGroup productGroup { get; private set; }

    public VNWealth.WealthType priceType { get; private set; }

    public List<int> priceValues { get; } = [];

    public string inappId_google { get; private set; } = "";

    public string inappId_apple { get; private set; } = "";

    public PeriodType chargeType { get; private set; }

    /// <summary>Purchases allowed per period; 0 or less is unlimited.</summary>
    public int chargedQuantity { get; private set; } = -1;

    public int bonusPercent { get; private set; }

    public bool consumble { get; private set; }

    public bool massPurchase { get; private set; }

    /// <summary>Added to every reward amount per player level above 1.</summary>
    public int increase_user_lv { get; private set; }

    public int statusFlag { get; private set; }

    public bool isSetSaleStartDate { get; private set; }

    public DateTime saleStartDate { get; private set; }

    /// <summary>Length of the sale in days; 0 or less has no time limit.</summary>
    public int saleDays { get; private set; }

    public List<ProductData> nextProducts { get; } = [];

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        parentProductID = data.GetInt("parentProductID", 0);
        resetID = data.GetInt("resetID", 0);
        packageImg = data.GetString("packageImg") ?? "";
        index = data.GetInt("index", 0);
        ratio = data.GetFloat("ratio", 1);
        increaseReward = data.GetInt("increaseReward", 0);
        increasePrice = data.GetInt("increasePrice", 0);
        ReadRewards(data);
        grade = data.GetInt("grade", 0);
        icon = data.GetString("icon") ?? "";
        frame = data.GetInt("frame", 0);
        buyDelayTime = data.GetInt("buyDelayTime", 0);
        productGroup = TableCell.Enum(data, "product_group", ProductGroup.Payment);
        priceType = TableCell.Enum(data, "price_type", VNWealth.WealthType.gold);
        ReadPrices(data);
        inappId_google = data.GetString("inapp_id_google") ?? "";
        inappId_apple = data.GetString("inapp_id_apple") ?? "";
        chargeType = TableCell.IsEmpty(data, "ChargeType")
            ? throw new TableCellException(data, "ChargeType", "Input is undefined")
            : TableCell.Enum(data, "ChargeType", PeriodType.None);
        chargedQuantity = data.GetInt("ChargedQuantity", -1);
        bonusPercent = data.GetInt("bonusPercent", 0);
        consumble = data.GetInt("consumble", 0) == 1;
        massPurchase = data.GetInt("mass_purchase", 0) == 1;
        increase_user_lv = data.GetInt("increase_user_lv", 0);
        statusFlag = data.GetInt("statusFlag", 0);
        ReadSaleStart(data);
        saleDays = data.GetInt("saleDays", 0);
    }

    /// <summary>One reward per amount; a short type or id list repeats its last entry.</summary>
    private void ReadRewards(JSONObject data)
    {
        rewardItems.Clear();
        var types = (TableCell.Text(data, "reward_type") ?? "").Split('/');
        if (types[0].Length == 0)
            return;
        var ids = TableCell.IntList(data, "reward_id");
        var values = TableCell.IntList(data, "reward_value");
        for (var i = 0; i < values.Count; i++)
        {
            var typeText = types[Math.Min(i, types.Length - 1)].Trim();
            var type = Util.TryParse<RewardType>(typeText, out var parsed)
                ? parsed
                : throw new TableCellException(data, "reward_type", $"'{typeText}' is not a reward type.");
            var id = ids.Count == 0 ? 0 : ids[Math.Min(i, ids.Count - 1)];
            rewardItems.Add(new RewardData(type, id, values[i]));
        }
    }

    private void ReadPrices(JSONObject data)
    {
        priceValues.Clear();
        priceValues.AddRange(TableCell.IntList(data, "price_value"));
        if (priceValues.Count > 1)
            Log.Info("priceStr : " + TableCell.Text(data, "price_value"));
    }

    /// <summary>A 24-hour "yyyyMMddHH" in UTC; a cell that does not parse is logged and counts as not set.</summary>
    private void ReadSaleStart(JSONObject data)
    {
        isSetSaleStartDate = false;
        var text = TableCell.Text(data, "saleStartDate") ?? "";
        if (text.Length == 0)
            return;
        if (!DateTime.TryParseExact(text, SaleStartFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var start))
        {
            Log.e("[ProductData] Product " + id + " has a sale start that is not " + SaleStartFormat + ": " + text);
            return;
        }
        saleStartDate = start;
        isSetSaleStartDate = true;
    }
}
