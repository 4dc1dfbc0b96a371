/*
 * Turns a loose parameter array into a currency, a price and an optional held amount, then writes
 * them to the icon, name and price labels. ShowUI calls Read to interpret the array and PriceText
 * to build the coloured text. A held amount of -1 means unknown throughout, so it never triggers
 * the short colour.
 */
using System.Text;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A price: the currency icon and "[colour]{front}{held}[-][need]{separator}{price}{end}[-]", the
/// held amount only when asked for and the colour the short colour while the player holds too little.
/// </summary>
public sealed class PriceUI : UIParts
{
    public AlignTools? alignTool;
    public UISprite? priceIcon;
    public UILabel? priceLabel;
    public UILabel? priceNameLabel;
    public bool isShowNeedCount;
    public string priceColor = "FFFFFF";
    public string needColor = "";
    public string shortColor = "c71839";
    public string FrontStr = "";
    public string EndStrKey = "";
    public string Separator = "/";

    /// <summary>
    /// Fills in colours left empty in the layout. needColor goes last because it copies priceColor,
    /// which must already have its own default.
    /// </summary>
    protected override void Awake()
    {
        if (priceColor.Length == 0)
            priceColor = "FFFFFF";
        if (shortColor.Length == 0)
            shortColor = "c71839";
        if (needColor.Length == 0)
            needColor = priceColor;
    }

    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        var (type, price, held, withIcon) = Read(datas);
        // Two bare numbers name no currency: [100, 30] is read as price 100, held 30 in gold, and
        // the icon already on the widget stays.
        if (withIcon && priceIcon is not null)
            ItemPicture.Show(priceIcon, type);
        if (priceNameLabel is not null)
            priceNameLabel.Text = ItemPicture.Name(type);
        if (priceLabel is not null)
            priceLabel.Text = PriceText(price, held);
        // Runs after the icon and both texts are set, so the alignment sees their new content.
        alignTool?.SetAllign();
    }

    /// <summary>The currency, the price, the held amount (-1 = not shown) and whether the icon is set, from the parameters.</summary>
    public static (VNWealth.WealthType Type, long Price, long Held, bool Icon) Read(object[] datas) => datas switch
    {
        [WealthInfo info] => (info.wealthType, info.wealth, -1, true),
        [WealthInfo info, var x, ..] when Number(x) is { } held => (info.wealthType, info.wealth, held, true),
        [VNWealth.WealthType type] => (type, 0, -1, true),
        [VNWealth.WealthType type, var x] when Number(x) is { } price => (type, price, -1, true),
        [VNWealth.WealthType type, var x, var y, ..] when Number(x) is { } price && Number(y) is { } held => (type, price, held, true),
        [var x, var y, ..] when Number(x) is { } price && Number(y) is { } held => (VNWealth.WealthType.gold, price, held, false),
        _ => (VNWealth.WealthType.gold, 0, -1, false),
    };

    public string PriceText(long price, long held)
    {
        // A free price with nothing held, or with held unknown, shows a dash. Price 0 with 5 held
        // goes on to the normal text.
        if (price <= 0 && held <= 0)
            return "[" + priceColor + "]-[-]";
        // With price 1500 and held 200 the text opens with the short colour. If isShowNeedCount is
        // set, the held amount takes that colour, the tag is closed, and separator and price
        // follow in needColor. Holding exactly 1500 counts as enough.
        var text = new StringBuilder("[").Append(held >= 0 && held < price ? shortColor : priceColor).Append(']');
        if (FrontStr.Length > 0)
            text.Append(FrontStr);
        if (isShowNeedCount)
            text.Append(ValueText.Amount(held)).Append("[-][").Append(needColor).Append(']').Append(Separator);
        text.Append(ValueText.Amount(price));
        if (EndStrKey.Length > 0)
            text.Append(UIText.Term(EndStrKey));
        return text.Append("[-]").ToString();
    }

    // Any number type, as a 64-bit integer; an enum is not a number here.
    private static long? Number(object? value) => value switch
    {
        Enum => null,
        int or long or short or byte or sbyte or ushort or uint => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
        ulong u => (long)Math.Min(u, long.MaxValue),
        float or double or decimal => (long)Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture),
        _ => null,
    };
}
