using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>The space shop: its own music, the keeper, voice lines after purchases and a balance that follows the selected group.</summary>
public sealed class SpaceShop : MainScreen
{
    public const string Music = "bgm_gacha_shop";
    public const string BuyVoice = "cynic_voice_allday";

    public ProductListView? listView;
    public SkeletonAnimation? junky;
    public WealthUI? wealthUI;
    public string m_prevBGM = "";
    public bool mInited;

    private ProductListView? subscribed;
    private bool shown;

    public SpaceShop()
    {
        screenType = ScreenType.SpaceShop;
    }

    /// <summary>Hyper core stones for the space-shop group, time stones for any other.</summary>
    public static VNWealth.WealthType BalanceType(ProductData.ProductGroup group) =>
        group == ProductData.ProductGroup.SpaceShop ? VNWealth.WealthType.hyperCoreStone : VNWealth.WealthType.timeStone;

    public override void ShowUI(object[] param)
    {
        var fromHidden = !shown;
        shown = true;
        ChildPanels.Attach(this);
        base.ShowUI([]);
        listView?.ShowUI(param);
        if (junky?.IsValid == true)
            junky.AnimationState.SetAnimation(0, "idle", true);
        SetWealth();
        if (!mInited)
            UISound.Play("cynic_voice_welcome");
        mInited = true;
        // The music and the purchase voice are set on every show; a hide gives both back.
        if (SoundManager.instance is { } sound)
        {
            if (fromHidden)
                m_prevBGM = sound.GetPreBgmName();
            sound.PlayBgm(Music, 1f, false);
        }
        Subscribe();
    }

    private void Subscribe()
    {
        if (subscribed is not null || listView is null)
            return;
        subscribed = listView;
        listView.OnBuyProduct += OnBuyProduct;
        listView.OnChangeFilter += OnChangeFilter;
    }

    private void Unsubscribe()
    {
        if (subscribed is null)
            return;
        subscribed.OnBuyProduct -= OnBuyProduct;
        subscribed.OnChangeFilter -= OnChangeFilter;
        subscribed = null;
    }

    public bool isSubscribed => subscribed is not null;

    private static void OnBuyProduct(ProductData product) => UISound.Play(BuyVoice);

    private void OnChangeFilter(ProductData.ProductGroup group) => SetWealth();

    private void SetWealth()
    {
        if (wealthUI is null)
            return;
        wealthUI.welthType = BalanceType(listView?.filterType ?? ProductData.ProductGroup.SpaceShop);
        wealthUI.Refresh();
    }

    public override void HideUI()
    {
        if (m_prevBGM.Length > 0 && SoundManager.HasInstance)
            SoundManager.instance!.PlayBgm(m_prevBGM, 1f, false);
        m_prevBGM = "";
        shown = false;
        Unsubscribe();
        ChildPanels.Detach(this);
        base.HideUI();
    }

    protected override void OnDestroy() => Unsubscribe();

    public override void Refresh()
    {
        base.Refresh();
        listView?.Refresh();
    }
}
