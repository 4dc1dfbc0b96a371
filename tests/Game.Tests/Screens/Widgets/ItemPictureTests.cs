/*
 * Walks the currency and item tables, shows each entry in the widgets that draw it, and compares
 * the atlas and sprite they end up with against the answer of ItemPicture. AssertShows judges one
 * sprite and also looks it up in its atlas, while AssertNothingMissing ends a test by stepping the
 * host and reading the library's list of missing sprites. Widgets are built once and shown again
 * for each entry, so a picture left over from the previous entry also fails.
 */
using Engine.Art;
using Engine.Widgets;
using Wt = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Widgets;

// Every price, reward and notice shows the picture the bag's cards draw for the same thing, never a
// placeholder: the picture's atlas holds the sprite it names.
public sealed class ItemPictureTests : ItemWidgetFixture
{
    /// <summary>
    /// Both sets of art must be loaded before a test starts, because the checks look sprites up in
    /// AtlasLibrary.
    /// </summary>
    public ItemPictureTests()
    {
        ItemArt.Ensure();
        ShellArt.Ensure();
    }

    /// <summary>The currencies the content has: those held as balances and every item a balance is kept for.</summary>
    private static List<Wt> Currencies() =>
        [.. VNWealth.HeldTypes, .. Enum.GetValues<Wt>().Where(t => VNWealth.IsItemBacked(t) && ItemTable.GetItem((int)t) is not null)];

    private static List<ItemData> Rows() => [.. ItemTable.datas.Values.SelectMany(d => d.Values)];

    /// <summary>
    /// Checks run from cause to effect: the widget exists, a picture is named, the atlas holds it,
    /// and only then does the widget show it. The text in what tells which table entry failed
    /// inside a loop.
    /// </summary>
    private static void AssertShows(UISprite? sprite, (string Atlas, string Sprite) picture, string what)
    {
        Assert.NotNull(sprite);
        Assert.False(string.IsNullOrEmpty(picture.Sprite), $"{what} names no picture");
        Assert.True(AtlasLibrary.Find(picture.Atlas, picture.Sprite) is not null, $"{what}: no sprite '{picture.Sprite}' in atlas '{picture.Atlas}'");
        Assert.Equal(picture, (sprite.AtlasName!, sprite.SpriteName!));
    }

    /// <summary>
    /// The step comes before the check so that sprites changed since the last frame have been
    /// processed when the list is read.
    /// </summary>
    private void AssertNothingMissing()
    {
        Host.Step();
        Assert.True(AtlasLibrary.Missing.Count == 0, "sprites drawn as placeholders: " + string.Join(", ", AtlasLibrary.Missing));
    }

    [Fact]
    public void Every_price_and_currency_reward_shows_the_currencys_picture()
    {
        var layout = new WindowLayout("Prices", UI.Transform);
        var prices = new[]
        {
            RobotPopupParts.Price(layout, layout.Root, "Popup", 0, 0, 22, 6),
            layout.ButtonPrice(layout.Root, "Button", 0, -30, 24, -10, 20, 6),
            ProductListLayout.Price(layout, layout.Root, 0, 60, 6),
        };
        var reward = ItemWidgetLayouts.Reward(layout, layout.Root, "Reward", 0, 120, 80, 4, true, false);
        foreach (var type in Currencies())
        {
            foreach (var price in prices)
            {
                // The values are the currency, the price and the held amount, in the order PriceUI
                // reads them.
                price.ShowUI([type, 3L, 5L]);
                AssertShows(price.priceIcon, ItemPicture.Of(type), $"price of {type}");
            }
            // Currencies kept as items are checked only as prices here. The cast below relies on
            // RewardType and WealthType sharing numbers for the currencies held as balances.
            if (VNWealth.IsItemBacked(type))
                continue;
            reward.ShowUI([new RewardData((RewardType)(int)type, 0, 10)]);
            AssertShows(reward.icon, ItemPicture.Of(type), $"reward of {type}");
        }
        AssertNothingMissing();
    }

    [Fact]
    public void A_currency_held_as_an_item_is_drawn_and_named_as_the_bag_draws_that_item()
    {
        var held = Currencies().Where(VNWealth.IsItemBacked).ToList();
        // Guards against an empty list, with which the loop below would pass without checking
        // anything.
        Assert.Contains(Wt.scroll_2, held);
        foreach (var type in held)
        {
            var row = Row((int)type);
            Assert.Equal((ItemArt.AtlasName, row.icon), ItemPicture.Of(type));
            Assert.Equal(row.name, ItemPicture.Name(type));
        }
        // Gold is the counter-case: its name comes from a text term and not from an item row.
        Assert.Equal(UIText.Term("gold"), ItemPicture.Name(Wt.gold));
    }

    [Fact]
    public void Every_item_reward_and_drop_notice_shows_the_items_own_picture()
    {
        var layout = new WindowLayout("Rewards", UI.Transform);
        var reward = ItemWidgetLayouts.Reward(layout, layout.Root, "Reward", 0, 0, 80, 4, true, false);
        var notice = UI.SpawnUIScreen(UIManager.UIWindowType.DropItemPopup, true, [new Item(Row(Grade3Weapon))])!.GetComponent<DropItemPopup>()!;
        foreach (var row in Rows())
        {
            // Part rows need a PartsItem; the other types are built as a plain Item.
            var item = row.itemType == ItemTable.ItemType.Parts ? new PartsItem(row) : new Item(row);
            reward.ShowUI([new RewardData(row.id, 1)]);
            // Receipts skip the comparison on the reward card but still go through the drop notice
            // below.
            if (row.itemType != ItemTable.ItemType.ProductReceipt)
                AssertShows(reward.itemUI!.icon, ItemPicture.Of(item.icon), $"reward of item {row.id}");
            notice.ShowUI([item]);
            AssertShows(notice.icon, ItemPicture.Of(item.icon), $"drop notice of item {row.id}");
        }
        AssertNothingMissing();
    }

    [Fact]
    public void The_away_reward_shows_the_pictures_of_gold_and_light_stones()
    {
        var popup = UI.SpawnUIScreen(UIManager.UIWindowType.OfflinePopup, true, [TimeSpan.FromHours(2), 100L, 5L, new List<Item>()])!;
        // The icons are reached by object name, so renaming Content, Gold, LightStone or Icon in
        // the layout breaks this test.
        var content = popup.Transform.Find("Content")!;
        AssertShows(content.Find("Gold")!.Find("Icon")!.SceneObject.GetComponent<UISprite>(), ItemPicture.Of(Wt.gold), "away gold");
        AssertShows(content.Find("LightStone")!.Find("Icon")!.SceneObject.GetComponent<UISprite>(), ItemPicture.Of(Wt.lightStone), "away light stones");
        AssertNothingMissing();
    }
}
