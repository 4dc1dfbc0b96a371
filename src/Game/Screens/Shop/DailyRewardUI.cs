/*
 * Draws one pass product's card and handles its single button. Refresh reads the product by
 * productID and goes to ShowOn or ShowOff depending on isOn; both set the button through SetButton
 * and then place the price icon through ShowPriceIcon. OnClickBuyBtn makes the same choice when
 * pressed: it buys the product while the pass is off and accepts the day's reward while it is on.
 * productID has to be set first, since product and pass are both found from it.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The card of one daily-reward pass product: while the pass is off it shows both packs and buys the
/// product; while it is on it shows the days left and takes today's pack.
/// </summary>
public sealed class DailyRewardUI : UIParts
{
    public const string RemainDayTerm = "DailyReward_ReaminDay";
    public const string DisableTerm = "DailyReward_Disable";
    public const string AcceptTerm = "RewardAccept";
    public const string CompleteTerm = "AcceptComplete";
    private const float PriceIconGap = 6;

    public int productID;
    public UILabel? nameLabel;
    public UILabel? descLabel;
    public UISprite? icon;
    public UILabel? remainTime;
    public UISprite? btnFrame;
    public UILabel? btnLabel;
    public UIButton? btnCollider;
    public UISprite? priceIcon;
    public SceneObject? enableObj;
    public RewardUI? dailyReward;
    public SceneObject? completeMark;
    public SceneObject? disableObj;
    public RewardUI? disable_dailyReward;
    public RewardUI? disable_reward;

    /// <summary>
    /// Holds the pass once it is found. A null result is not kept, so the lookup runs again on the
    /// next read; a found pass stays even if productID changes later.
    /// </summary>
    private DailyRewardInfo? mDailyRewardInfo;

    public ProductData? productData => ProductTable.GetProductData(productID);

    /// <summary>The player's pass that the product's dailyReward reward names; looked up once.</summary>
    public DailyRewardInfo? dailyRewardInfo =>
        mDailyRewardInfo ??= productData?.GetRewardData(RewardType.dailyReward) is { } pass
            ? VNRecord.dailyRewardRecord?.GetDailyReward(pass.rewardID)
            : null;

    /// <summary>
    /// The pass counts as on when its product reports isSoldOut(1), and as off when there is no
    /// product.
    /// </summary>
    public bool isOn => productData?.isSoldOut(1) ?? false;

    public override void Refresh()
    {
        if (productData is not { } product)
            return;
        if (nameLabel is not null)
            nameLabel.Text = product.name ?? "";
        if (icon is not null)
        {
            IconArt.Show(icon, product.icon);
            icon.MakePixelPerfect();
        }
        if (isOn)
            ShowOn();
        else
            ShowOff(product);
    }

    private void ShowOn()
    {
        disableObj?.SetActive(false);
        enableObj?.SetActive(true);
        if (descLabel is not null)
            descLabel.Text = "";
        var info = dailyRewardInfo;
        if (remainTime is not null)
            remainTime.Text = UIText.Format(UIText.Term(RemainDayTerm), info?.remainDay ?? 0);
        // Shows only the first daily item; with an empty or missing list the reward keeps what it
        // showed before.
        if (info?.rewardData?.dailyRewardItems is [var first, ..])
            dailyReward?.ShowUI([first]);
        // Without pass data this is false, so the card shows the gray frame, a disabled button and
        // the complete mark.
        var open = info?.IsCanAccept() ?? false;
        SetButton(open ? ShellArt.NeonFrameGreen : ShellArt.NeonFrameGray, open, UIText.Term(open ? AcceptTerm : CompleteTerm));
        ShowPriceIcon(null);
        completeMark?.SetActive(!open);
    }

    private void ShowOff(ProductData product)
    {
        disableObj?.SetActive(true);
        enableObj?.SetActive(false);
        if (descLabel is not null)
            descLabel.Text = product.desc ?? "";
        if (remainTime is not null)
            remainTime.Text = UIText.Term(DisableTerm);
        var row = dailyRewardInfo?.rewardData;
        if (row?.rewardItems is [var immediate, ..])
            disable_reward?.ShowUI([immediate]);
        if (row?.dailyRewardItems is [var daily, ..])
            disable_dailyReward?.ShowUI([daily]);
        // The text has to be set before ShowPriceIcon, which measures the label to centre icon and
        // amount.
        SetButton(ShellArt.NeonFrame, true, ProductDisplay.StorePrice(product));
        // Store and advert prices get no icon, nor does a price of zero or less; other prices pass
        // their own currency.
        ShowPriceIcon(product.priceType is VNWealth.WealthType.market or VNWealth.WealthType.ad || product.priceValue <= 0 ? null : product.priceType);
    }

    /// <summary>A currency price's icon left of its amount, the pair centred on the button; none for a store price or a caption.</summary>
    private void ShowPriceIcon(VNWealth.WealthType? currency)
    {
        if (priceIcon is null || btnLabel is null)
            return;
        priceIcon.SceneObject.SetActive(currency is not null);
        var labelPosition = btnLabel.Transform.LocalPosition;
        if (currency is not { } type)
        {
            // Undoes the shift that an earlier currency price left on the label.
            btnLabel.Transform.LocalPosition = labelPosition with { X = 0 };
            return;
        }
        ItemPicture.Show(priceIcon, type);
        var iconWidth = priceIcon.Width;
        // Centres icon, gap and text as one block. With an icon 26 wide and text 60 wide the block
        // is 92, so left is -46, the icon's centre is -33 and the label's centre is -46 + 26 + 6 +
        // 30 = 16.
        var left = -(iconWidth + PriceIconGap + btnLabel.PrintedSize.X) / 2;
        priceIcon.Transform.LocalPosition = priceIcon.Transform.LocalPosition with { X = left + (iconWidth / 2f) };
        btnLabel.Transform.LocalPosition = labelPosition with { X = left + iconWidth + PriceIconGap + (btnLabel.PrintedSize.X / 2) };
    }

    private void SetButton(string frame, bool touchable, string text)
    {
        if (btnFrame is not null)
            ShellArt.Use(btnFrame, frame);
        if (btnCollider is not null)
        {
            btnCollider.NormalSprite = frame;
            btnCollider.IsEnabled = touchable;
        }
        if (btnLabel is not null)
            btnLabel.Text = text;
    }

    public void OnClickBuyBtn()
    {
        if (productData is not { } product)
            return;
        if (!isOn)
        {
            product.Buy((success, drops) => ProductDisplay.ShowPurchaseResult(product, success, drops), 1, 0);
            return;
        }
        // A null result means nothing was accepted and gives the fail sound; an empty list still
        // counts as accepted but opens no message.
        if (dailyRewardInfo?.AcceptReward() is not { } accepted)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        if (accepted.Count > 0)
            ProductDisplay.ShowMessage(string.Join("\n", accepted.Select(r => r.GetMessage(1, 0))));
    }
}
