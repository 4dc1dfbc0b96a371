namespace Game.Tests.Screens.Shop;

public sealed class ProductListTests : ShopFixture
{
    [Fact]
    public void The_camp_opens_on_the_packages_and_fills_their_cards()
    {
        var camp = ShowCamp();
        Host.RunFor(1f);

        var view = camp.listView!;
        var grid = view.selectedGrid!;
        Assert.True(grid.isShow, "grid hidden");
        Assert.Single(grid.mDataList);
        Assert.Equal(ProductData.ProductGroup.Package, view.filterType);
        var cards = camp.SceneObject.GetComponentsInChildren<ProductListItem>(false).Where(c => c.productData is not null).ToList();
        Assert.Equal([20, 21], cards.Select(c => c.productData!.id));
    }
}
