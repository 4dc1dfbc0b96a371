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

    private readonly EventFollower<ProductListView> listEvents;
    private bool shown;

    public SpaceShop()
    {
        screenType = ScreenType.SpaceShop;
        listEvents = new(
            l =>
            {
                l.OnBuyProduct += OnBuyProduct;
                l.OnChangeFilter += OnChangeFilter;
            },
            l =>
            {
                l.OnBuyProduct -= OnBuyProduct;
                l.OnChangeFilter -= OnChangeFilter;
            });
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
        // The list's purchase and filter events are heard while the shop is shown.
        listEvents.Follow(listView);
    }

    public bool isSubscribed => listEvents.source is not null;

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
        listEvents.Follow(null);
        ChildPanels.Detach(this);
        base.HideUI();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        listEvents.Follow(null);
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.Refresh();
    }
}
