/*
 * Checks the camp, the shop popup and the space shop as screens: what they offer, how they close,
 * and which music they leave behind, plus the drifting clouds of the camp. The screen tests go
 * through the fixture's Show and Open helpers and read the widgets or the sound manager
 * afterwards. The cloud tests build a bare component and call Drift by hand, so each position can
 * be worked out exactly.
 */
using Game.Tests.Support;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Shop;

public sealed class ShopScreenTests : ShopFixture
{
    private static SoundManager Sound => SoundManager.instance!;

    /// <summary>
    /// The two cases sit on either side of the limit: clearing 60191 itself is not enough, 60192
    /// is.
    /// </summary>
    [Theory]
    [InlineData(60191, false)]
    [InlineData(60192, true)]
    public void The_camp_offers_the_space_shop_only_past_stage_60191(int cleared, bool shown)
    {
        ClearEarth(cleared);
        Assert.Equal(cleared, Battle.lastClearStage);

        Assert.Equal(shown, ShowCamp().spaceShopBtn!.ActiveSelf);
    }

    [Fact]
    public void A_second_show_of_the_camp_keeps_the_music_from_before_it_and_hiding_gives_that_back()
    {
        Sound.PlayBgm("bgm_main", 1f, false);
        var camp = ShowCamp();
        Assert.Equal(CampScreen.Music, Sound.GetPreBgmName());

        // Showing again while the camp's music is already set must not store that music as the one
        // to return to, or hiding would give back CampScreen.Music instead of bgm_main.
        camp.ShowUI([]);
        camp.HideUI();

        Assert.Equal("bgm_main", Sound.GetPreBgmName());
    }

    [Fact]
    public void Over_the_shop_screen_the_popup_has_no_close_button_or_backdrop_and_the_back_key_asks_to_quit()
    {
        ShowCamp();
        var popup = Open<ShopPopup>(W.ShopPopup);

        Assert.False(popup.closeBtn!.ActiveSelf);
        Assert.False(popup.backLay!.ActiveSelf);
        // The back key counts as handled in both popup tests; what differs is the window that
        // results. Here the exit question opens and the shop stays beneath it.
        Assert.True(popup.BackBtnAction());
        Host.RunFor(0.5f);
        Assert.True(UI.ContainsWindow(W.ExitPopup));
        Assert.True(UI.ContainsWindow(W.ShopPopup));
    }

    [Fact]
    public void Over_another_screen_the_popup_closes_by_its_button_and_the_back_key()
    {
        // No camp is shown first, so the popup has to be closable. The group passed in becomes the
        // filter of its list.
        var popup = Open<ShopPopup>(W.ShopPopup, ProductData.ProductGroup.Gift);

        Assert.True(popup.closeBtn!.ActiveSelf);
        Assert.Equal(ProductData.ProductGroup.Gift, popup.listView!.filterType);
        Assert.True(popup.BackBtnAction());
        Host.RunFor(0.6f);
        Assert.False(UI.ContainsWindow(W.ShopPopup));
        Assert.False(UI.ContainsWindow(W.ExitPopup));
    }

    [Fact]
    public void The_space_shop_shows_hyper_core_stones_for_its_own_group_and_time_stones_for_relics()
    {
        var space = Show<SpaceShop>(ScreenType.SpaceShop);
        Assert.Equal(VNWealth.WealthType.hyperCoreStone, space.wealthUI!.welthType);

        // Only the filter changes, without a new show, so the wealth display has to follow the
        // list.
        space.listView!.ChangeFilter(ProductData.ProductGroup.RelicShop);

        Assert.Equal(VNWealth.WealthType.timeStone, space.wealthUI.welthType);
    }

    [Fact]
    public void The_space_shop_sets_its_music_and_purchase_voice_on_every_show_and_gives_both_back_on_hide()
    {
        Sound.PlayBgm("bgm_main", 1f, false);
        var space = Show<SpaceShop>(ScreenType.SpaceShop);
        Assert.Equal(SpaceShop.Music, Sound.GetPreBgmName());

        space.HideUI();
        Assert.Equal("bgm_main", Sound.GetPreBgmName());
        Assert.False(space.isSubscribed);

        // The same instance is shown again, which proves that music and subscription are set on
        // each show and not just on the first.
        space.ShowUI([]);
        Assert.Equal(SpaceShop.Music, Sound.GetPreBgmName());
        Assert.True(space.isSubscribed);
        // The voice is triggered by the buy count going up, so hearing it shows that the renewed
        // subscription works.
        ShopRecord.IncreaseBuyCount(P(50), 1);
        Assert.True(Played(SpaceShop.BuyVoice));
    }

    [Fact]
    public void A_cloud_past_the_right_edge_comes_back_one_and_a_half_maps_to_the_left_at_a_new_speed()
    {
        var cloud = new SceneObject("cloud").AddComponent<CampCloud>();
        // Equal limits leave one possible speed, so the speed picked after the wrap can be
        // checked.
        cloud.minSpeed = 1.5f;
        cloud.maxSpeed = 1.5f;
        cloud.StartMove(1000);
        cloud.Transform.LocalPosition = new System.Numerics.Vector3(1000.5f, 7, 0);

        // A third of a second at 1.5 moves the cloud from 1000.5 to 1001, past the edge at 1000.
        // Taking off one and a half maps, 1500, gives -499.
        cloud.Drift(1f / 3f);

        Assert.Equal(-499, cloud.Transform.LocalPosition.X, 2);
        Assert.Equal(7, cloud.Transform.LocalPosition.Y);
        Assert.Equal(1.5f, cloud.speed);

        cloud.Stop();
        // Ten seconds at 1.5 would move a running cloud by 15, so an unchanged position shows that
        // it has stopped.
        cloud.Drift(10);
        Assert.Equal(-499, cloud.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_cloud_moving_left_comes_back_on_the_right()
    {
        var cloud = new SceneObject("cloud").AddComponent<CampCloud>();
        cloud.minSpeed = -2;
        cloud.maxSpeed = -2;
        cloud.StartMove(1000);
        cloud.Transform.LocalPosition = new System.Numerics.Vector3(-999, 0, 0);

        // One second at -2 takes -999 to -1001, past the left edge, and adding 1500 gives 499.
        cloud.Drift(1);

        Assert.Equal(-1001 + 1500, cloud.Transform.LocalPosition.X, 2);
    }
}
