/*
 * Builds the small economy that the shop and purchase tests run on. The constructor fixes the
 * clock, writes the settings, product and random-shop tables, loads them, and then creates a
 * wallet and a shop record. Tables and records live in static places, so products fetched by id
 * see whichever shop record was registered last. Tests refer to products by number, which makes
 * the rows below part of what they assert: changing a price, limit or reward here changes expected
 * values in the derived classes.
 */
using Game.Tests.Support;
using Game.Tests.Tables;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

/// <summary>
/// Products, random-shop tiers and settings written as table files, a wallet, a shop record and a
/// synchronised game clock; everything is put back on dispose.
/// </summary>
public class ProductFixture : TableFixture
{
    /// <summary>
    /// Column order of both product tables. Product() must write its cells in exactly this order,
    /// since cells are matched to columns by position.
    /// </summary>
    public const string Header = "id\tname\tparentProductID\tresetID\tratio\tincreaseReward\tincreasePrice\treward_type\treward_id\treward_value\tproduct_group\tprice_type\tprice_value\tinapp_id_google\tChargeType\tChargedQuantity\tconsumble\tsaleStartDate\tsaleDays";

    public ProductFixture()
    {
        // Noon on 1 March 2026 is the zero point for the sale dates below: product 9 starts 27
        // hours later.
        Clock = new GameClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        Clock.Sync();
        // The 100 is the base price of a random-shop redraw and 3600 is the life of an offer in
        // seconds; the random-shop tests expect both.
        Write(GameConfig.TableName, Row("id", "robotMaxLevel", "laboGroupOpen", "recreateRobotPrice", "resetRandomShopPrice", "resetTimeFromRandomShop"),
            Row(1, "30", "0", "100", 100, 3600));
        GameConfig.LoadTable();
        // A slash separates steps or entries inside one cell, and a limit of -1 means unlimited.
        // Product 8 names product 1 as its parent, so it follows once product 1 is sold out.
        Write(ProductTable.ProductTableName, Header,
            Product(1, "Steps", "gold", 0, 100, "cash", "100/200/500", "Total", 5, increasePrice: 10),
            Product(2, "Unlimited", "gold", 0, 100, "cash", "100/200/500", "Total", -1, increasePrice: 10),
            Product(3, "Growing", "gold", 0, 100, "cash", "10", "Daily", 3, increaseReward: 5),
            Product(4, "Weekly", "gold", 0, 100, "cash", "10", "Weekly", 2),
            Product(5, "Pair", "gold/cash", "0", "7/8/9", "gold", "0", "Total", -1),
            Product(6, "Advert", "gold", 0, 500, "ad", "0", "Daily", 5),
            Product(7, "Store pack", "cash", 0, 300, "market", "0", "Total", -1, inapp: "pack_300", consumble: 1),
            Product(8, "Follow-on", "gold", 0, 1, "cash", "10", "Total", 1, parent: 1),
            Product(9, "Later", "gold", 0, 1, "cash", "10", "Total", -1, saleStart: "2026030215", saleDays: 3),
            Product(10, "Week sale", "gold", 0, 1, "cash", "10", "Total", -1, saleDays: 7),
            Product(11, "Bad date", "gold", 0, 1, "cash", "10", "Total", -1, saleStart: "2026022913", saleDays: 3),
            Product(12, "Big store pack", "cash", 0, 900, "market", "0", "Total", -1, inapp: "pack_900", consumble: 1));
        // Id 1 appears here a second time on purpose: the Payment row loaded from the first table
        // has to win over this one.
        Write(ProductTable.RandomProductTableName, Header,
            Product(101, "Crate A", "gold", 0, 10, "cash", "5", "Total", 1, group: "Random"),
            Product(102, "Crate B", "gold", 0, 10, "cash", "5", "Total", 1, group: "Random"),
            Product(103, "Crate C", "gold", 0, 10, "cash", "5", "Total", 1, group: "Random"),
            Product(201, "Elite crate", "gold", 0, 10, "cash", "5", "Total", 1, group: "Random"),
            Product(1, "Shadowed", "gold", 0, 1, "cash", "1", "Total", 1, group: "Random"));
        // Each tier gives the stage it starts from, an inclusive product id range and the number
        // of picks. Tier 2 asks for four picks although only product 201 lies in its range.
        Write(RandomShopTable.TableName, Row("id", "prevStage", "targetRange", "dropCount"),
            Row(1, -1, "101/200", 2),
            Row(2, 50, "201/300", 4));
        // The hub's table load of an earlier test leaves the product table marked as loaded.
        ProductTable.Clear();
        ProductTable.LoadTable();
        RandomShopTable.LoadTable();
        Shop = CreateRecords();
    }

    public GameClock Clock { get; }

    /// <summary>
    /// Replaced by each CreateRecords call, so a reference taken before a harness start points at a
    /// record the hub no longer uses.
    /// </summary>
    public ShopRecord Shop { get; private set; }

    /// <summary>A wallet of 10,000 cash and an empty shop record; again after a harness, which resets the hub.</summary>
    public ShopRecord CreateRecords()
    {
        VNRecord.wealth = new VNWealth();
        VNRecord.wealth.SetWealth(VNWealth.WealthType.cash, 10_000);
        VNRecord.wealth.SetWealth(VNWealth.WealthType.gold, 0);
        Shop = new ShopRecord(ShopRecord.RecordKey);
        // Registered with the hub because products take their buy counts from there, not from a
        // record handed to them.
        VNRecord.shopRecord = Shop;
        return Shop;
    }

    /// <summary>
    /// The null is suppressed, so an id missing from the tables shows up as a null reference in the
    /// test that uses it.
    /// </summary>
    public static ProductData P(int id) => ProductTable.GetProductData(id)!;

    public static long Balance(VNWealth.WealthType type) => VNRecord.wealth!.GetWealth(type);

    /// <summary>
    /// Parameters are ordered for readable calls, not like the columns: increasePrice comes before
    /// increaseReward here but after it in the row. The reward id and value are objects so that a
    /// plain number or a list such as "7/8/9" can be passed. The reset id stays 0 and the ratio 1.
    /// </summary>
    public static string Product(int id, string name, string rewardType, object rewardId, object rewardValue, string priceType, string price,
        string chargeType, int limit, int increasePrice = 0, int increaseReward = 0, string group = "Payment", string inapp = "",
        int consumble = 0, int parent = 0, string saleStart = "", int saleDays = 0) =>
        Row(id, name, parent, 0, 1, increaseReward, increasePrice, rewardType, rewardId, rewardValue, group, priceType, price, inapp,
            chargeType, limit, consumble, saleStart, saleDays);

    public override void Dispose()
    {
        Clock.Dispose();
        base.Dispose();
    }
}
