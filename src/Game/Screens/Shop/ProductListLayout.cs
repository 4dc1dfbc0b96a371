/*
 * Builds the shop's product view and its parts in code: the row objects of cards, the tabs and
 * grids around them, and the price and fixed-button widgets. View creates one tab and one grid per
 * group, and each grid gets a row template path and the number of slots in a row. Row builds such
 * a row and Card wires each widget into a ProductListItem, which fills it later. Most positions
 * are offsets from the parent's centre, and a higher depth draws over a lower one.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The product view shared by the camp, the shop popup and the space shop: tabs, one clipped grid per group, title and re-roll line.</summary>
internal static class ProductListLayout
{
    public const int CardWidth = 168;
    public const int CardHeight = 256;
    /// <summary>
    /// The distance between card centres, not the space between cards: with cards 168 wide, 6 units
    /// stay free. RowHeight leaves 10 above the 256 of a card in the same way.
    /// </summary>
    public const int CardGap = 174;
    public const int RowHeight = 266;
    public const int TabWidth = 132;
    /// <summary>
    /// Heights inside a card, which runs from 128 down to -128. The picture covers 64 to 4, the
    /// tags 94 to 66 and the buy button -81 to -123, so moving one of them means checking its
    /// neighbours.
    /// </summary>
    private const float PictureY = 34;
    private const float TagY = 80;
    private const float CountdownY = -72;
    private const float BuyY = -102;
    public const string CampRowTemplate = "UI/Shop/ProductRow_Camp";
    public const string SpaceRowTemplate = "UI/Shop/ProductRow_Space";

    /// <summary>The camp's and the shop popup's rows: six cards bought at a touch.</summary>
    public static SceneObject CampRow() => Row(6, 1068, confirm: false);

    /// <summary>The space shop's rows: five cards, each confirmed in a buy popup.</summary>
    public static SceneObject SpaceRow() => Row(5, 868, confirm: true);

    /// <summary>A view of <paramref name="width"/> by <paramref name="height"/> centred at (x, y); the tabs stand on its top edge.</summary>
    public static ProductListView View(WindowLayout layout, SceneObject parent, float x, float y, int width, int height,
        ProductData.ProductGroup[] groups, ProductData.ProductGroup defaultGroup, int rowCount, string rowTemplate)
    {
        var root = layout.Add(parent, "ProductListView", x, y);
        var view = root.AddComponent<ProductListView>();
        // Both are set, so the view starts on the default group and a tab compared with filterType
        // is right from its first refresh.
        view.defaultFilterType = defaultGroup;
        view.filterType = defaultGroup;
        var top = height / 2f;
        var tabs = layout.Add(root, "Taps", 0, 0);
        view.tapParent = tabs.Transform;
        // The centre of the first tab, so that its left edge meets the view's. For a width of 1000
        // that is -500 + 66 = -434, and the next tab follows 138 further at -296.
        var firstTab = (-width / 2f) + (TabWidth / 2f);
        for (var i = 0; i < groups.Length; i++)
            Tab(layout, tabs, view, groups[i], firstTab + (i * (TabWidth + 6)), top + 22);

        view.titleLabel = layout.Label(root, "Title", "", (width / 2f) - 4, top + 22, 15, 6);
        view.titleLabel.Color = UIManager.TextColor_Beige;
        // With the pivot at the right, the position given above is the text's end, so a longer
        // title grows to the left and stays 4 units inside the edge.
        view.titleLabel.Pivot = Pivot.Right;
        view.titleLabel.Alignment = TextAlignment.Right;
        view.remainTimeLabel = layout.Label(root, "RemainTime", "", (width / 2f) - 300, top + 22, 20, 6);
        view.remainTimeLabel.Color = UIManager.TextColor_Green;
        var reset = layout.Button(root, "ResetRandomShopBtn", "", (width / 2f) - 100, top + 22, 200, UIArt.ButtonBlue, view.OnClickResetRandomShop, out var resetLabel);
        reset.GetComponent<UISprite>()!.SetDimensions(200, 40);
        resetLabel.Text = UIText.Term("RandomShopReset");
        resetLabel.FontSize = 18;
        // Moved left of the centre to leave the right part of the 200 wide button to the re-roll
        // price at 62.
        resetLabel.Transform.LocalPosition = new Vector3(-44, 0, 0);
        view.randomShopPrice = Price(layout, reset.SceneObject, 62, 0, 12);
        view.resetRandomShopBtn = reset.SceneObject;

        var back = layout.Sprite(root, "Back", UIArt.Field, 0, 0, width, height, 2);
        back.Color = new Color(20, 26, 44, 235);
        // The grid list is indexed by the group's enum value, so it needs the highest value plus
        // one entries. Groups with values 0 and 3 give four entries, of which 1 and 2 stay null.
        // At least one group must be passed, since Max throws on an empty array.
        var max = Math.Max(groups.Max(g => (int)g) + 1, 0);
        for (var i = 0; i < max; i++)
            view.listGrid.Add(null);
        // The grids all lie on the same spot and start hidden; a grid appears when its ShowUI is
        // called.
        foreach (var group in groups)
            view.listGrid[(int)group] = Grid(layout, root, view, group, width - 12, height - 12, rowCount, rowTemplate);
        return view;
    }

    private static void Tab(WindowLayout layout, SceneObject parent, ProductListView view, ProductData.ProductGroup group, float x, float y)
    {
        var area = layout.Add(parent, EnumHelper.FastToString(group), x, y);
        var tap = area.AddComponent<ProductListTap>();
        // The tab's group and view must be set before its Refresh, which compares the group with
        // the view's current filter to choose the look.
        tap.tapType = group;
        tap.productListView = view;
        tap.frame = ShellArt.Use(layout.Sprite(area, "Frame", "lab_tab_off", 0, 0, TabWidth, 40, 4), "lab_tab_off");
        tap.frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(tap.OnClickTap);
        tap.nameLabel = layout.Label(area, "Name", UIText.Term(EnumHelper.FastToString(group)), 0, 0, 20, 5);
        var badge = layout.Sprite(area, "Badge", UIArt.White, (TabWidth / 2f) - 8, 14, 12, 12, 6, SpriteType.Simple);
        badge.Color = new Color(230, 40, 40);
        tap.badge = badge.SceneObject;
        // Off until the tab's Refresh asks the shop record whether the group has a free product.
        badge.SceneObject.SetActive(false);
    }

    private static ProductListGrid Grid(WindowLayout layout, SceneObject parent, ProductListView view, ProductData.ProductGroup group,
        int width, int height, int rowCount, string rowTemplate)
    {
        var grid = layout.ScrollGrid<ProductListGrid>(parent, 0, 0, new Vector4(0, 0, width, height), null, width, RowHeight, rowTemplate, name: "List_" + EnumHelper.FastToString(group));
        // ScrollGrid puts the grid under a clipping object, and that parent is what has to be
        // shown and hidden along with the grid.
        var clipObject = grid.Transform.Parent!.SceneObject;
        grid.parentView = view;
        // Must match the number of cards in the row template: products are cut into rows of this
        // size, so with 6 slots and only 5 cards the sixth product of each row would have no card.
        grid.rowCount = rowCount;
        // Hangs on the clipping object beside the grid, so it disappears with the group;
        // ProductListGrid.Rows switches it on when there are no products.
        var empty = layout.Label(clipObject, "Empty", UIText.Term("ProductEmpty"), 0, 0, 22, 5);
        empty.Color = UIManager.TextColor_Beige;
        grid.emptyObj = empty.SceneObject;
        grid.clipArea = clipObject;
        empty.SceneObject.SetActive(false);
        clipObject.SetActive(false);
        return grid;
    }

    /// <summary>A row of <paramref name="count"/> product cards.</summary>
    private static SceneObject Row(int count, int width, bool confirm)
    {
        var layout = new WindowLayout("ProductRow");
        // Gives the whole row a touch area, so a drag that starts in the space between cards can
        // scroll the list too.
        var rowBack = layout.Root.AddComponent<UIWidget>();
        rowBack.SetDimensions(width, RowHeight);
        rowBack.IsHitTarget = true;
        layout.Root.AddComponent<UIDragScrollView>();
        var row = layout.Root.AddComponent<ProductListItems>();
        // Centres the cards on the row: six start at -174 * 5 / 2 = -435 and end at 435, five run
        // from -348 to 348. With half a card added at each end they take 1038 of 1068 and 864 of
        // 868 units.
        var first = -CardGap * (count - 1) / 2f;
        // The order matters: ProductListItems.setLoad gives each card its place in this list as
        // its slot, so the first added shows the leftmost product.
        for (var i = 0; i < count; i++)
            row.items.Add(Card(layout, layout.Root, i, first + (i * CardGap), confirm));
        return layout.Root;
    }

    private static ProductListItem Card(WindowLayout layout, SceneObject parent, int index, float x, bool confirm)
    {
        var frame = ShopArt.Use(layout.Sprite(parent, "Card_" + index, ShopArt.ProductFrameBlue, x, 0, CardWidth, CardHeight, 3), ShopArt.ProductFrameBlue);
        // The card covers the row's own touch area, so it needs its own component to pass drags on
        // to the scroll view.
        frame.SceneObject.AddComponent<UIDragScrollView>();
        var root = frame.SceneObject;
        var card = root.AddComponent<ProductListItem>();
        card.IsOnPurchaseConfirmation = confirm;
        card.frame = frame;
        // Top to bottom: the name, the tags in the corners, the picture with the information button, three
        // lines of description, the limit line, the countdowns and the buy button; nothing over another.
        card.nameLabel = layout.Label(root, "Name", "", 0, 106, 18, 6, CardWidth - 16);
        card.nameLabel.Color = UIManager.TextColor_Yellow;
        card.nameLabel.MaxLineCount = 1;
        // The framed icon and the parts widget share this spot. The parts widget starts hidden,
        // and ProductDisplay.ShowPicture is given all three to set for the product.
        card.iconFrame = layout.Sprite(root, "IconFrame", UIArt.ItemFrame, 0, PictureY, 60, 60, 4);
        card.icon = ShellArt.Use(layout.Sprite(root, "Icon", ShellArt.DefaultIcon, 0, PictureY, 48, 48, 5, SpriteType.Simple), ShellArt.DefaultIcon);
        card.partsUI = ItemWidgetLayouts.Icon(layout, root, "Item", 0, PictureY, 60, 5);
        card.partsUI.SceneObject.SetActive(false);
        card.descLabel = layout.Label(root, "Desc", "", 0, -24, 14, 6);
        // Longer descriptions shrink to stay within the 150 by 44 box, which spans -2 to -46 and
        // so keeps clear of the picture and the limit line.
        card.descLabel.Overflow = LabelOverflow.ShrinkContent;
        card.descLabel.SetDimensions(CardWidth - 18, 44);
        card.descLabel.MaxLineCount = 3;
        card.descLabel.Color = new Color(170, 180, 205);
        card.quantityLabel = layout.Label(root, "Quantity", "", 0, -56, 14, 6, CardWidth - 12);
        card.quantityLabel.Color = UIManager.TextColor_Green;
        card.remainDelayLabel = layout.Label(root, "RemainDelay", "", 0, CountdownY, 15, 7);
        card.remainDelayLabel.Color = UIManager.TextColor_SoftRed;

        // Centred at 84 - 24 = 60, the button covers 44 to 76, between the picture's edge at 30
        // and the card's at 84.
        var info = layout.Button(root, "InfoBtn", "i", (CardWidth / 2f) - 24, PictureY, 32, UIArt.ButtonGray, card.OnClickInfoBtn);
        info.GetComponent<UISprite>()!.SetDimensions(32, 32);
        card.infoBtn = info.SceneObject;

        // The two tags sit at -48 and 48 and are 64 wide, so 32 units stay free between them. Only
        // this one changes colour with the product; the bonus tag keeps the colour set below.
        var tag = ShopArt.Use(layout.Sprite(root, "Tag", ShopArt.Tag, (-CardWidth / 2f) + 36, TagY, 64, 28, 7), ShopArt.Tag);
        card.tagObj = tag;
        card.tagLabel = layout.Label(tag.SceneObject, "Text", "", 0, 0, 14, 8);
        var tag2 = ShopArt.Use(layout.Sprite(root, "Tag2", ShopArt.Tag, (CardWidth / 2f) - 36, TagY, 64, 26, 7), ShopArt.Tag);
        tag2.Color = Util.hexToColor("e8413c");
        card.tag2Obj = tag2.SceneObject;
        card.tag2Label = layout.Label(tag2.SceneObject, "Text", "", 0, 0, 14, 8);

        // A limited sale runs out on the countdown line: products sold for a while carry no buy delay.
        var sale = layout.Add(root, "SaleRemain", 0, CountdownY);
        card.saleRemainObj = sale;
        card.saleRemainLabel = layout.Label(sale, "Text", "", 0, 0, 14, 8, CardWidth - 10);
        // Hidden until a limited sale is filled in; ProductListItem.Update checks this object's
        // state before it writes the time.
        sale.SetActive(false);

        var button = layout.Button(root, "BuyBtn", "", 0, BuyY, CardWidth - 24, ShopArt.StoreButton, card.OnClickBuyBtn);
        card.buyBtn = ShopArt.Use(button.GetComponent<UISprite>()!, ShopArt.StoreButton);
        card.buyBtn.SetDimensions(CardWidth - 24, 42);
        // Both fields refer to the same button: btnCollider switches its input on and off, buyBtn
        // is the sprite that changes with the price type.
        card.btnCollider = button;
        // The store price, the currency price and the advert mark share the button's centre;
        // ProductDisplay.ShowPrice receives all three for each product.
        card.localizedPriceLabel = layout.Label(button.SceneObject, "LocalizedPrice", "", 0, 0, 20, 12);
        card.localizedPriceLabel.Effect = LabelEffect.Shadow;
        card.priceUI = Price(layout, button.SceneObject, 0, 0, 12);
        var advert = ShopArt.Use(layout.Sprite(button.SceneObject, "AD", ShopArt.AdvertMark, 0, 0, 44, 26, 12, SpriteType.Simple), ShopArt.AdvertMark);
        layout.Label(advert.SceneObject, "Text", "AD", 0, 0, 16, 13);
        card.adObj = advert.SceneObject;

        // The sold-out cover lies on the buy button, over its price: the mark above the time to the limit's reset.
        var soldOut = ShopArt.Use(layout.Sprite(root, "SoldOut", ShopArt.SoldOut, 0, BuyY, CardWidth - 20, 46, 14), ShopArt.SoldOut);
        // The cover takes no touches itself; the buy button beneath is disabled by
        // ProductListItem.Fill while the product is sold out. Its depth of 14 puts it over the
        // price at 12 and the advert text at 13.
        soldOut.IsHitTarget = false;
        var soldOutText = layout.Label(soldOut.SceneObject, "Text", UIText.Term("SoldOut"), 0, 9, 18, 15);
        soldOutText.Color = UIManager.TextColor_Red;
        soldOutText.Effect = LabelEffect.Outline;
        card.chargeTimeLabel = layout.Add<RemainTimeLabel>(soldOut.SceneObject, "ChargeTime", 0, -11);
        card.chargeTimeLabel.label = layout.Label(card.chargeTimeLabel.SceneObject, "Text", "", 0, 0, 13, 15, CardWidth - 28);
        card.chargeTimeLabel.label.MaxLineCount = 1;
        card.chargeTimeLabel.label.Overflow = LabelOverflow.ShrinkContent;
        card.soldOutObj = soldOut.SceneObject;
        return card;
    }

    /// <summary>A currency price: its icon and amount side by side.</summary>
    public static PriceUI Price(WindowLayout layout, SceneObject parent, float x, float y, int depth)
    {
        // The icon covers -42 to -18 and the amount is centred at 10, so the pair looks centred
        // around the given point; both take the caller's depth.
        var root = layout.Add(parent, "Price", x, y);
        var price = root.AddComponent<PriceUI>();
        price.priceIcon = ShellArt.Use(layout.Sprite(root, "Icon", ShellArt.DefaultIcon, -30, 0, 24, 24, depth, SpriteType.Simple), ShellArt.DefaultIcon);
        price.priceLabel = layout.Label(root, "Amount", "", 10, 0, 20, depth);
        price.priceLabel.Effect = LabelEffect.Shadow;
        return price;
    }

    /// <summary>A fixed product button: the product's name above, the price or advert mark and the count on the button.</summary>
    public static ProductBtn FixedButton(WindowLayout layout, SceneObject parent, ProductListView view, int productID, float x, float y, int width)
    {
        // The real handler belongs to the ProductBtn, which can only be added once the button's
        // object exists. So an empty handler is passed first, then cleared and replaced below.
        var face = layout.Button(parent, "ProductBtn_" + productID, "", x, y, width, UIArt.ButtonMain, () => { });
        face.GetComponent<UISprite>()!.SetDimensions(width, 56);
        var button = face.SceneObject.AddComponent<ProductBtn>();
        face.OnClickHandlers.Clear();
        face.OnClickHandlers.Add(button.OnClickBuyBtn);
        button.productID = productID;
        button.buyBtn = face;
        button.nameLabel = layout.Label(face.SceneObject, "Name", "", 0, 12, 18, 12, width - 16);
        button.nameLabel.MaxLineCount = 1;
        button.priceUI = Price(layout, face.SceneObject, -20, -12, 12);
        // Price has just set the label, so it cannot be null here; the size is cut from 20 to fit
        // the lower half of the 56 high button.
        button.priceUI.priceLabel!.FontSize = 16;
        var advert = ShopArt.Use(layout.Sprite(face.SceneObject, "AD", ShopArt.AdvertMark, -20, -12, 36, 20, 12, SpriteType.Simple), ShopArt.AdvertMark);
        layout.Label(advert.SceneObject, "Text", "AD", 0, 0, 13, 13);
        button.adObj = advert.SceneObject;
        button.remainCountLabel = layout.Label(face.SceneObject, "RemainCount", "", (width / 2f) - 34, -12, 14, 12);
        // Registers the button with the view, which keeps its fixed buttons in this list.
        view.productBtns.Add(button);
        return button;
    }
}
