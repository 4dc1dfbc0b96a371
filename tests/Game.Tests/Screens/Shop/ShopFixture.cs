using Game.Tests.Screens.Map;

namespace Game.Tests.Screens.Shop;

/// <summary>A new player on the authored content under the main UI, with sounds loaded and a purse to spend.</summary>
public class ShopFixture : MapFixture
{
    public ShopFixture()
    {
        ProductData.ResetPending();
        Wealth.SetWealth(VNWealth.WealthType.cash, 10_000);
    }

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

    public CampScreen ShowCamp(params object[] datas) => Show<CampScreen>(ScreenType.Shop, datas);

    public override void Dispose()
    {
        ProductData.ResetPending();
        base.Dispose();
    }
}
