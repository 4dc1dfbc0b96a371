using Game.Tests.Screens.Map;
using Game.Tests.Support;

namespace Game.Tests.Screens.Shop;

/// <summary>A new player on the authored content under the main UI, with sounds loaded and a purse to spend.</summary>
public class ShopFixture : MapFixture
{
    public ShopFixture()
    {
        ProductData.ResetPending();
        WindowCatalogue.Register();
        Wealth.SetWealth(VNWealth.WealthType.cash, 10_000);
    }

    /// <summary>"Weapon Mk.1", a grade 1 part.</summary>
    public const int WeaponPart = 10101;

    public VNWealth Wealth => VNRecord.wealth!;

    public ShopRecord ShopRecord => VNRecord.shopRecord!;

    public static ProductData P(int id) => ProductTable.GetProductData(id)!;

    /// <summary>A product row made in place; the fields are the table's columns.</summary>
    public static ProductData Row(int id, string rewardType, string rewardId, string rewardValue, string priceType = "cash", string price = "10",
        string group = "Payment", int limit = -1, string charge = "Total", int bonus = 0, int delay = 0, int parent = 0, int flag = 0)
    {
        var json = $$"""
            {"id":{{id}},"reward_type":"{{rewardType}}","reward_id":"{{rewardId}}","reward_value":"{{rewardValue}}","price_type":"{{priceType}}",
             "price_value":"{{price}}","product_group":"{{group}}","ChargedQuantity":{{limit}},"ChargeType":"{{charge}}","bonusPercent":{{bonus}},
             "buyDelayTime":{{delay}},"parentProductID":{{parent}},"statusFlag":{{flag}},"icon":"shop_{{id}}"}
            """;
        return new ProductData(new JSONObject(json));
    }

    /// <summary>
    /// Adds rows to the authored product table and reloads it. Group and price type are the table's
    /// numbers (group 3 gifts, price 1 cash, 60 advert).
    /// </summary>
    public static void AddProducts(params (int Id, string RewardType, string RewardId, string RewardValue, int Group, int PriceType, string Price, string Charge, int Limit)[] rows)
    {
        var source = File.ReadAllText(Path.Combine(Game.Tests.Tables.TableFixture.ContentFolder, "tables", "product.tsv")).TrimEnd('\n');
        var extra = rows.Select(r => string.Join("\t", new object[]
        {
            r.Id, "Product " + r.Id, "", "", "", 0, 0, "", r.Id, 1, 0, 0, r.RewardType, r.RewardId, r.RewardValue, 1, "shop_" + r.Id, 0, 0,
            r.Group, r.PriceType, r.Price, "", "", r.Charge, r.Limit, 0, 0, 0, 0, 0, "", 0,
        }));
        File.WriteAllText(TableStorage.GetTablePath(ProductTable.ProductTableName), Game.Tests.Tables.TableFixture.Encrypt(source + "\n" + string.Join("\n", extra)));
        ProductTable.Clear();
        ProductTable.LoadTable();
    }

    public CampScreen ShowCamp(params object[] datas) => Show<CampScreen>(ScreenType.Shop, datas);

    /// <summary>A camp row made from its template, its first card showing the product.</summary>
    public ProductListItem Card(ProductData product, bool confirm = false)
    {
        var row = Resources.Instantiate(ProductListLayout.CampRowTemplate, UI.Transform)!.GetComponent<ProductListItems>()!;
        row.SceneObject.SetActive(true);
        row.items[0].IsOnPurchaseConfirmation = confirm;
        row.SetData(new ProductListData([product, null, null, null, null, null]));
        row.setLoad();
        return row.items[0];
    }

    /// <summary>A full parts inventory.</summary>
    public void FillPartsInventory()
    {
        var inventory = VNRecord.itemRecord!.partsInv;
        var weapon = ItemTable.GetItem(WeaponPart)!;
        while (!inventory.IsMaxInventory())
            inventory.AddParts(weapon, false);
    }

    public static string? Toast() => OpenWindows.Toasts.LastOrDefault();

    public static string? Message() => SceneObject.FindFirstObjectOfType<TextMessagePopup>()?.nameLabel?.Text;
}
