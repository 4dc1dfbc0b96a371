using Engine.Localization;
using Engine.Widgets;
using Game.Tests.Support;
using G = Vortane.QX.ProductData.ProductGroup;

namespace Game.Tests.Screens.Shop;

/// <summary>
/// Every page of the camp and the space shop in the game's texts, as a new player finds it, after one
/// purchase of each product (limit lines, buy delays, single-purchase cards sold out with their reset
/// time) and once everything limited is bought out: no text out of its frame, over another or cut short.
/// </summary>
public sealed class ShopLayoutTests : ShopFixture
{
    private const int Once = 1;
    private const int BoughtOut = int.MaxValue;

    public ShopLayoutTests()
    {
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(Tables.TableFixture.ContentFolder, "lang.csv")));
        // The rows' names and descriptions are terms too: they come back with the rows.
        ItemTable.LoadTable();
        ProductTable.Clear();
        ProductTable.LoadTable();
    }

    public static TheoryData<G, int> Pages()
    {
        var data = new TheoryData<G, int>();
        foreach (var group in ShopLayouts.CampGroups.Concat(ShopLayouts.SpaceGroups))
        {
            foreach (var purchases in new[] { 0, Once, BoughtOut })
                data.Add(group, purchases);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_shop_page_keeps_every_card_text_whole_and_apart(G group, int purchases)
    {
        var view = ShopLayouts.SpaceGroups.Contains(group) ? Show<SpaceShop>(ScreenType.SpaceShop).listView! : ShowCamp().listView!;
        view.ChangeFilter(group);
        Host.RunFor(1f);
        var products = Cards(view).Select(c => c.productData!).Distinct().ToList();
        Assert.NotEmpty(products);

        foreach (var product in products)
        {
            var count = purchases == BoughtOut ? Math.Max(product.remainCount, 0) : purchases;
            if (count > 0)
                ShopRecord.IncreaseBuyCount(product, count);
        }
        Host.RunFor(1f);

        var cards = Cards(view);
        if (purchases == BoughtOut && products.Any(p => p.chargedQuantity > 0))
            Assert.Contains(cards, c => c.soldOutObj!.ActiveSelf);
        var faults = LayoutCheck.Faults(Main.SceneObject, UI.uiCamera);
        faults.AddRange(cards.SelectMany(c => c.SceneObject.GetComponentsInChildren<UILabel>())
            .Where(l => l.IsActiveAndEnabled && Printed(string.Concat(l.PrintedLines)) < Printed(l.PlainText))
            .Select(l => $"label {l.SceneObject.Name} \"{l.PlainText}\" is cut to \"{string.Join(" / ", l.PrintedLines)}\""));
        faults.AddRange(cards.SelectMany(MarksOverPicture));
        Assert.True(faults.Count == 0, $"{group} after {purchases} purchases:\n{string.Join("\n", faults)}");
    }

    private static List<ProductListItem> Cards(ProductListView view) =>
        view.selectedGrid!.SceneObject.GetComponentsInChildren<ProductListItem>().Where(c => c.IsActiveAndEnabled && c.productData is not null).ToList();

    // A tag, the sold-out mark or the reset time may touch the picture's edge, not cover it.
    private IEnumerable<string> MarksOverPicture(ProductListItem card)
    {
        var soldOut = card.soldOutObj?.GetComponentsInChildren<UILabel>().Where(l => l.PlainText.Length > 0) ?? [];
        var marks = new UIWidget?[] { card.tagObj, card.tag2Obj?.GetComponent<UIWidget>() }.Concat(soldOut);
        UIWidget?[] pictures = [card.icon, card.iconFrame, card.partsUI?.GetComponent<UIWidget>()];
        foreach (var mark in marks.Where(t => t is { IsActiveAndEnabled: true }))
        {
            foreach (var picture in pictures.Where(p => p is { IsActiveAndEnabled: true }))
            {
                var overlap = Area(mark!).Intersect(Area(picture!));
                if (overlap.Width > LayoutCheck.Slack && overlap.Height > LayoutCheck.Slack)
                    yield return $"{mark!.Transform.Parent?.SceneObject.Name}/{mark.SceneObject.Name} of product {card.productData!.id} covers its {picture!.SceneObject.Name}";
            }
        }
    }

    private Rect Area(UIWidget widget)
    {
        var (min, max) = widget.LocalRect;
        return UIDrawContext.ScreenRect(UI.uiCamera, widget.Transform, min, max);
    }

    private static int Printed(string text) => text.Count(c => !char.IsWhiteSpace(c));
}
