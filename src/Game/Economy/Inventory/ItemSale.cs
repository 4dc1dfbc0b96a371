namespace Vortane.QX;

/// <summary>Selling part of a stack: the count is kept within the stack, spent, and its price credited.</summary>
public static class ItemSale
{
    public static WealthInfo Sell(Item item, int count)
    {
        count = Math.Clamp(count, 0, item.quantity);
        var price = item.GetSellPrice(count);
        item.Spend(count);
        VNRecord.wealth?.IncreaseWealth(price, true, true);
        return price;
    }
}
