/*
 * Maps each shop window and screen to the method that builds it, and registers the two row
 * templates by name. The builders are passed as method references, so creating the table builds no
 * window. ShopLayouts asks for the templates by the same constants, so removing either line would
 * leave its product lists without rows.
 */
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The shops' lines of the window catalogue: the shop, the daily-reward and space shops, purchases, gacha and results, alphabetical.</summary>
public static class ShopWindows
{
    /// <summary>
    /// A new shop window needs a line here under its own type. Popups are keyed by UIWindowType,
    /// full screens by ScreenType and templates by name.
    /// </summary>
    public static readonly WindowEntry[] Entries =
    [
        Built(W.BuyPopup, BuyPopupLayouts.Buy),
        Built(W.BuyPopupExtra, BuyPopupLayouts.BuyExtra),
        Built(ScreenType.DailyRewardShop, DailyRewardShopLayout.Build),
        Built(W.DropPartsResultListPopup, ResultLayouts.PartsList),
        Built(W.DropPartsResultPopup, ResultLayouts.PartsReveal),
        Built(W.DropResultListPopup, ResultLayouts.DropList),
        Built(W.ItemBuyPopup, BuyPopupLayouts.ItemBuy),
        Built(W.ItemBuyPopupExtra, BuyPopupLayouts.ItemBuyExtra),
        Built(W.MakeResultListPopup, ResultLayouts.MadeRobots),
        Built(W.OneStorePopup, TextPopupLayouts.OneStore),
        Built(W.PartsGachaPopup_AD, GachaLayouts.Advert),
        Built(W.PartsGachaPopup_Cash, GachaLayouts.Cash),
        Built(W.ProductInfoPopup, ProductInfoPopupLayout.Build),
        Built(ScreenType.Shop, ShopLayouts.Camp),
        Built(W.ShopPopup, ShopLayouts.Popup),
        Built(ScreenType.SpaceShop, ShopLayouts.Space),
        Built(W.TicketBuyPopup, TicketBuyPopupLayout.Build),
        Template(ProductListLayout.CampRowTemplate, ProductListLayout.CampRow),
        Template(ProductListLayout.SpaceRowTemplate, ProductListLayout.SpaceRow),
    ];
}
