using Engine;

namespace Vortane.QX;

/// <summary>One row of a product grid: <see cref="ProductListGrid.rowCount"/> slots, empty past the end of the list.</summary>
public sealed class ProductListData(ProductData?[] datas) : ListDataBase
{
    public ProductData?[] datas { get; } = datas;
}

/// <summary>A row object of a product grid: one card per slot.</summary>
public sealed class ProductListItems : ListObjectBase
{
    public readonly List<ProductListItem> items = [];

    public override void setLoad()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].SetData(this, i);
    }
}

/// <summary>The grid of one product group, in rows of <see cref="rowCount"/>; the group comes from the parent view.</summary>
public sealed class ProductListGrid : ListGridBase
{
    public const int DefaultRowCount = 6;

    public ProductListView? parentView;
    public int rowCount = DefaultRowCount;
    public SceneObject? emptyObj;

    /// <summary>The clipped area the grid scrolls in, shown and hidden with it.</summary>
    public SceneObject? clipArea;

    public bool isShow => SceneObject.ActiveInHierarchy;

    public void ShowUI()
    {
        clipArea?.SetActive(true);
        SceneObject.SetActive(true);
        UpdateData(Rows(), -1);
    }

    public void HideUI()
    {
        SceneObject.SetActive(false);
        clipArea?.SetActive(false);
    }

    public void Refresh()
    {
        Reload(Rows());
    }

    /// <summary>The group's products in rows; the empty mark shows when there is none.</summary>
    public List<ListDataBase> Rows()
    {
        var rows = RowsOf(Products(parentView?.filterType ?? ProductData.ProductGroup.Package), rowCount);
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }

    /// <summary>The products in rows of <paramref name="rowCount"/>, the last padded with empty slots.</summary>
    public static List<ListDataBase> RowsOf(List<ProductData> products, int rowCount)
    {
        var rows = new List<ListDataBase>();
        for (var start = 0; start < products.Count; start += rowCount)
        {
            var row = new ProductData?[rowCount];
            for (var i = 0; i < rowCount && start + i < products.Count; i++)
                row[i] = products[start + i];
            rows.Add(new ProductListData(row));
        }
        return rows;
    }

    /// <summary>The random shop's offer in its order; packages for sale before sold-out ones, then by index; else table order.</summary>
    public static List<ProductData> Products(ProductData.ProductGroup group) => group switch
    {
        ProductData.ProductGroup.Random => (VNRecord.shopRecord?.randomShopRecord.productList ?? [])
            .Select(ProductTable.GetProductData).OfType<ProductData>().ToList(),
        ProductData.ProductGroup.Package => ProductTable.GetProductList(group, false)
            .OrderBy(p => p.isSoldOut(1)).ThenBy(p => p.index).ToList(),
        _ => ProductTable.GetProductList(group, false),
    };
}
