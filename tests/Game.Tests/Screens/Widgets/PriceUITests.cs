/*
 * Checks PriceUI in two halves: PriceText, which turns a price and a held amount into coloured
 * text, and Read, which sorts a loose parameter array into currency, price, held amount and icon
 * flag. Neither test needs a full window.
 */
using Game.Tests.UI;
using Wt = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Widgets;

public sealed class PriceUITests : WindowFixture
{
    /// <summary>
    /// Holding 120 of 500 colours the held amount red and 600 leaves it white. A price of 0 with -1
    /// held, the values Read gives when no numbers are passed, reads as a dash.
    /// </summary>
    [Theory]
    [InlineData(500, 120, "[c71839]120[-][FFFFFF]/500[-]")]
    [InlineData(500, 600, "[FFFFFF]600[-][FFFFFF]/500[-]")]
    [InlineData(0, -1, "[FFFFFF]-[-]")]
    public void A_price_with_the_held_amount_turns_short_only_when_too_little_is_held(long price, long held, string text)
    {
        var widget = new SceneObject("Price").AddComponent<PriceUI>();
        widget.isShowNeedCount = true;

        Assert.Equal(text, widget.PriceText(price, held));
    }

    /// <summary>
    /// The first number is the price and the second the held amount, unless a WealthInfo already
    /// brought the price. Fractions are cut, so 7.9 becomes 7, and texts are ignored. Without a
    /// currency the result is gold with no icon.
    /// </summary>
    public static TheoryData<object[], Wt, long, long, bool> PriceParameters => new()
    {
        { [], Wt.gold, 0, -1, false },
        { [new WealthInfo(Wt.cash, 300)], Wt.cash, 300, -1, true },
        { [Wt.lightStone], Wt.lightStone, 0, -1, true },
        { [Wt.cash, 50], Wt.cash, 50, -1, true },
        { [Wt.cash, 50L, 7.9f], Wt.cash, 50, 7, true },
        { [new WealthInfo(Wt.cash, 300), 20], Wt.cash, 300, 20, true },
        { [40, (short)9, "x"], Wt.gold, 40, 9, false },
        { ["text"], Wt.gold, 0, -1, false },
    };

    [Theory]
    [MemberData(nameof(PriceParameters))]
    public void Price_parameters_give_the_currency_price_and_held_amount(object[] datas, Wt type, long price, long held, bool icon) =>
        Assert.Equal((type, price, held, icon), PriceUI.Read(datas));
}
