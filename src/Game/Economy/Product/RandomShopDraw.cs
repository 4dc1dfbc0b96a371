namespace Vortane.QX;

/// <summary>
/// The weighted draw of a random-shop offer. Each candidate's bound is the running sum of weights,
/// fixed before the first pick; a picked candidate leaves, its share falling to the next one.
/// </summary>
public static class RandomShopDraw
{
    public static List<ProductData> Draw(RandomShopData? tier)
    {
        var offer = new List<ProductData>();
        if (tier is null)
            return offer;
        var candidates = new List<(ProductData product, float bound)>();
        var sum = 0f;
        foreach (var product in ProductTable.products.Values)
        {
            if (product.productGroup != ProductData.ProductGroup.Random || !product.isSaleProduct || !tier.Offers(product))
                continue;
            sum += product.ratio;
            candidates.Add((product, sum));
        }
        if (candidates.Count == 1)
            return [candidates[0].product];
        // Picking stops once no candidate remains, however many picks the tier asks for.
        for (var pick = 0; pick < tier.dropCount && candidates.Count > 0; pick++)
        {
            var r = Util.RandFloat(0, candidates[^1].bound);
            var index = candidates.FindIndex(c => c.bound > r);
            if (index < 0)
                continue;
            offer.Add(candidates[index].product);
            candidates.RemoveAt(index);
        }
        return offer;
    }
}
