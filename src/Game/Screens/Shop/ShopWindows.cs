using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The shops' lines of the window catalogue: the shop, the daily-reward and space shops, purchases and gacha, alphabetical.</summary>
public static class ShopWindows
{
    public static readonly WindowEntry[] Entries =
    [
        NotBuiltYet(W.BuyPopup),
        NotBuiltYet(W.BuyPopupExtra),
        Built(ScreenType.DailyRewardShop, DailyRewardShopLayout.Build),
        NotBuiltYet(W.ItemBuyPopup),
        NotBuiltYet(W.ItemBuyPopupExtra),
        NotBuiltYet(W.OneStorePopup),
        NotBuiltYet(W.PartsGachaPopup_AD),
        NotBuiltYet(W.PartsGachaPopup_Cash),
        NotBuiltYet(W.ProductInfoPopup),
        NotBuiltYet(ScreenType.Shop),
        NotBuiltYet(W.ShopPopup),
        NotBuiltYet(ScreenType.SpaceShop),
        Built(W.TicketBuyPopup, TicketBuyPopupLayout.Build),
    ];
}
