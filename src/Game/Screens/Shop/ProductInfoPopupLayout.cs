/*
 * Builds the scene objects of the product information popup and hands each widget to the
 * ProductInfoPopup component, which fills them when it is shown. Positions are measured from the
 * centre of the content, so the 620 by 440 window reaches 310 to each side and 220 up and down.
 * Texts that depend on the product start empty; the titles are set here once.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The product information popup: name and description, the goods in a row, the price and the limits.</summary>
internal static class ProductInfoPopupLayout
{
    private const int Width = 620, Height = 440, Goods = 5, GoodSize = 76;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<ProductInfoPopup>(nameof(UIManager.UIWindowType.ProductInfoPopup), Width, Height, out var popup, out var content);
        var bar = layout.Sprite(content, "TitleFrame", UIArt.TitleBar, 0, (Height / 2f) - 34, 320, 46, 2);
        layout.Label(bar.SceneObject, "Title", UIText.Term("ProductInfoTitle"), 0, 0, 24, 3).Color = UIManager.TextColor_Yellow;
        popup.nameLabel = layout.Label(content, "Name", "", 0, 140, 24, 3, Width - 60);
        popup.nameLabel.Color = UIManager.TextColor_Beige;
        popup.descLabel = layout.Label(content, "Desc", "", 0, 104, 17, 3, Width - 60);
        popup.descLabel.MaxLineCount = 2;

        // The grid places the goods, so each is added at 0, 0. Five cells of 110 put the outer
        // centres 440 apart, which with 76 wide goods takes 516 of the 620. Hidden slots take no
        // cell and the centre pivot keeps a shorter row in the middle.
        var goods = layout.Add(content, "Goods", 0, 46);
        popup.rewardGrid = goods.AddComponent<UIGrid>();
        popup.rewardGrid.CellWidth = 110;
        popup.rewardGrid.Pivot = Pivot.Center;
        popup.rewardGrid.HideInactive = true;
        for (var i = 0; i < Goods; i++)
            popup.rewardUIs.Add(ItemWidgetLayouts.Reward(layout, goods, "Good_" + i, 0, 0, GoodSize, 4, withName: true, withDropInfo: true));

        var priceRow = layout.Sprite(content, "PriceFrame", UIArt.Field, -140, -100, 240, 48, 2);
        layout.Label(content, "PriceTitle", UIText.Term("ProductInfoPrice"), -140, -62, 17, 3).Color = UIManager.TextColor_Gray;
        // The currency price, the store price text and the advert mark share the centre of this
        // field; ProductDisplay.ShowPrice is given all three on each refresh.
        popup.priceUI = ProductListLayout.Price(layout, priceRow.SceneObject, 0, 0, 4);
        popup.localizedPriceLabel = layout.Label(priceRow.SceneObject, "LocalizedPrice", "", 0, 0, 20, 4);
        var advert = ShopArt.Use(layout.Sprite(priceRow.SceneObject, "AD", ShopArt.AdvertMark, 0, 0, 44, 26, 4, SpriteType.Simple), ShopArt.AdvertMark);
        layout.Label(advert.SceneObject, "Text", "AD", 0, 0, 16, 5);
        popup.adObj = advert.SceneObject;
        layout.Label(content, "LimitTitle", UIText.Term("ProductInfoLimit"), 140, -62, 17, 3).Color = UIManager.TextColor_Gray;
        // Holds up to three lines from ProductInfoPopup.LimitText, so unlike the description it
        // gets no line maximum here.
        popup.limitLabel = layout.Label(content, "Limit", "", 140, -100, 17, 3, 260);
        popup.limitLabel.Color = UIManager.TextColor_Green;

        layout.Button(content, "OKBtn", UIText.Term("btn_confirm"), 0, (-Height / 2f) + 44, 200, UIArt.ButtonMain, popup.OnClickCloseButton);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseButton);
        return layout.Root;
    }
}
