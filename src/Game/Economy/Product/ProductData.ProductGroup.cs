namespace Vortane.QX;

public sealed partial class ProductData
{
    /// <summary>The shop section of a product; <see cref="Random"/> goods belong to the random shop.</summary>
    public enum ProductGroup
    {
        Payment = 0,
        Random = 1,
        Package = 2,
        Gift = 3,
        Gacha = 4,
        DailyReward = 5,
        SpaceShop = 6,
        RelicShop = 7,
        None = 8,
    }
}
