namespace Vortane.QX;

/// <summary>
/// Every product of "Table/product" and then "Table/randomProduct" by id, in table order (the first
/// row of an id wins), with follow-on products linked to their parents. Loaded once per run.
/// </summary>
public sealed class ProductTable() : VNDataTable<int, ProductData>(s_products, row => new ProductData(row), d => d.id, firstRowStands: true)
{
    public const string ProductTableName = "Table/product";
    public const string RandomProductTableName = "Table/randomProduct";

    private static readonly Dictionary<int, ProductData> s_products = new();

    public static bool isLoadTable { get; private set; }

    public static IReadOnlyDictionary<int, ProductData> products => s_products;

    public static void LoadTable()
    {
        if (isLoadTable)
            return;
        s_products.Clear();
        var table = new ProductTable();
        table.LoadFile(ProductTableName, true, false);
        table.LoadFile(RandomProductTableName, true, false);
        foreach (var product in s_products.Values)
            product.parentProduct?.AddChildProduct(product);
        isLoadTable = true;
    }

    public static ProductData? GetProductData(int id) => s_products.GetValueOrDefault(id);

    /// <summary>The last product in table order with that store id.</summary>
    public static ProductData? GetProductData(string inappId) => s_products.Values.LastOrDefault(p => p.inappID == inappId);

    public static List<ProductData> GetProductList(ProductData.ProductGroup group, bool isParent) =>
        s_products.Values.Where(p => p.productGroup == group && p.isSaleProduct && (!isParent || p.parentProductID == 0)).ToList();

    public static List<ProductData> GetFreeProductList(ProductData.ProductGroup group, bool isParent) =>
        GetProductList(group, isParent).FindAll(p => p.priceValue == 0);

    public static List<ProductData> GetProductList(ProductData.ProductGroup group, int grade, List<ProductData> ingoreList) =>
        s_products.Values.Where(p => p.productGroup == group && p.isSaleProduct && p.grade == grade && !ingoreList.Contains(p)).ToList();

    /// <summary>The store ids of the store products for this platform: Android's ids there, Apple's elsewhere.</summary>
    public static List<string> GetInappIDList() =>
        s_products.Values.Where(p => p.priceType == VNWealth.WealthType.market)
            .Select(p => Engine.Application.PlatformName == "ANDROID" ? p.inappId_google : p.inappId_apple)
            .Where(id => id.Length > 0)
            .ToList();

    public static List<ProductData> GetNewRandomShopList() => RandomShopDraw.Draw(RandomShopTable.GetData(VNRecord.battleRecord?.lastClearStage));

    internal static void Clear()
    {
        s_products.Clear();
        isLoadTable = false;
    }
}
