/*
 * Runs the parts gacha popup through a game harness, from the start of a draw to the reveal of its
 * parts, and through the cases where the draw is refused or fails. OpenAsync builds the state
 * these runs need: tables first, then the optional keeper models, then the purse and the window.
 * Each run calls StartJunky, whose return value tells whether a draw began, and mStartJunky stays
 * true until the draw ends. The skin rule is checked separately, without a game.
 */
using Engine.Skeletal;
using Game.Tests.Support;
using Game.Tests.Tables;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Shop;

/// <summary>The parts gacha on a signed-in new player against the real local service.</summary>
public sealed class GachaTests : TableFixture
{
    private const int CashDraw = 2;

    [Theory]
    [InlineData(new int[0], "01")]
    [InlineData(new[] { 1, 2 }, "01")]
    [InlineData(new[] { 3 }, "02")]
    [InlineData(new[] { 1, 4 }, "02")]
    [InlineData(new[] { 5, 2 }, "03")]
    [InlineData(new[] { 6 }, "03")]
    [InlineData(new[] { 7, 1 }, "04")]
    [InlineData(new[] { 9 }, "04")]
    public void The_keeper_wears_the_skin_of_the_best_grade_drawn(int[] grades, string skin)
    {
        // The highest grade decides, wherever it stands in the list: { 5, 2 } gives "03" and { 7,
        // 1 } gives "04". An empty draw falls back to "01".
        Assert.Equal(skin, PartsGachaPopup.SkinName(grades));
    }

    private static async Task<(GameHarness Game, PartsGachaPopup Popup)> OpenAsync(bool withKeeper)
    {
        var game = await GameHarness.StartAsync();
        WriteContentTables();
        await game.StartRecordsAsync(false);
        // The product table loads once per run: a table another test left must not stand in for the authored one.
        ProductTable.Clear();
        ProductTable.LoadTable();
        if (withKeeper)
        {
            // The models are registered before the window is spawned, so that the popup finds its
            // keeper when it is built.
            ModelLibrary.Load();
            ModelLibrary.RegisterAll();
        }
        WindowCatalogue.Register();
        // One cash draw costs 50, so this purse pays for it and leaves 950.
        VNRecord.wealth!.SetWealth(VNWealth.WealthType.cash, 1_000);
        UIManager.Instance!.SpawnUIScreen(W.PartsGachaPopup_Cash, true);
        await game.StepForAsync(0.6f);
        var popup = UIManager.Instance.GetWindow<PartsGachaPopup>(W.PartsGachaPopup_Cash)!;
        // Clearing the keeper forces the path without an animation, where mTrack stays null and no
        // animation end can finish the draw.
        if (!withKeeper)
            popup.cynic_junky = null;
        return (game, popup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_draw_hides_the_buttons_ignores_the_back_key_and_ends_with_the_reveal_with_or_without_the_animation_end(bool withKeeper)
    {
        var (game, popup) = await OpenAsync(withKeeper);
        await using var _ = game;
        Assert.Equal(withKeeper, popup.cynic_junky?.IsValid == true);
        var product = ProductTable.GetProductData(CashDraw)!;

        Assert.True(popup.StartJunky(product));
        Assert.False(popup.btnObj!.ActiveSelf);
        // A second start during a draw is refused. The balance of 950 below confirms that only one
        // draw was paid.
        Assert.False(popup.StartJunky(product));
        // The back key is reported as handled, yet the popup stays open and the draw goes on. When
        // idle, the same call closes the window.
        Assert.True(popup.BackBtnAction());
        // The results arrive while the draw is still running, so mResult fills before mStartJunky
        // falls back to false.
        await game.RunUntilAsync(() => popup.mResult.Count > 0);
        Assert.True(popup.mStartJunky);
        Assert.Equal(withKeeper ? "making" : null, popup.mTrack?.Animation.Name);

        // Running past DrawTimeout ends the draw in both cases, whether or not an animation end
        // was raised.
        await game.StepForAsync(PartsGachaPopup.DrawTimeout + 0.5f);

        Assert.False(popup.mStartJunky);
        Assert.True(popup.btnObj.ActiveSelf);
        Assert.Equal(950, VNRecord.wealth!.GetWealth(VNWealth.WealthType.cash));
        var reveal = UIManager.Instance!.GetWindow<DropPartsResultPopup>(W.DropPartsResultPopup)!;
        Assert.Equal(popup.mResult.Select(p => p.key), reveal.items.Select(p => p.key));
        Assert.True(UIManager.Instance.ContainsWindow(W.PartsGachaPopup_Cash));
    }

    [Fact]
    public async Task A_refused_or_failed_purchase_returns_the_popup_to_idle_and_takes_nothing()
    {
        var (game, popup) = await OpenAsync(false);
        await using var _ = game;
        var product = ProductTable.GetProductData(CashDraw)!;

        // 10 cash is below the price of 50, so StartJunky refuses at once and the buttons stay
        // visible.
        VNRecord.wealth!.SetWealth(VNWealth.WealthType.cash, 10);
        Assert.False(popup.StartJunky(product));
        Assert.False(popup.mStartJunky);
        Assert.True(popup.btnObj!.ActiveSelf);

        VNRecord.wealth.SetWealth(VNWealth.WealthType.cash, 1_000);
        // The 401 is answered once, to the token check. StartJunky has already returned true by
        // then, so the failure shows only later, when mStartJunky drops back to false with the
        // cash untouched.
        game.Service.Faults.Answer("GET", "/backend/auth/check", 401, "BadUnauthorizedException", "bad accessToken", times: 1);
        Assert.True(popup.StartJunky(product));
        await game.RunUntilAsync(() => !popup.mStartJunky);

        Assert.True(popup.btnObj.ActiveSelf);
        Assert.Equal(1_000, VNRecord.wealth.GetWealth(VNWealth.WealthType.cash));
        Assert.True(popup.BackBtnAction());
        await game.StepForAsync(0.6f);
        Assert.False(UIManager.Instance!.ContainsWindow(W.PartsGachaPopup_Cash));
    }

    [Fact]
    public async Task A_full_parts_inventory_refuses_the_draw_before_anything_is_paid()
    {
        var (game, popup) = await OpenAsync(false);
        await using var _ = game;
        var inventory = VNRecord.itemRecord!.partsInv;
        var weapon = ItemTable.GetItem(ShopFixture.WeaponPart)!;
        // The inventory is filled to its own limit rather than to a fixed count, so the test holds
        // if the capacity changes.
        while (!inventory.IsMaxInventory())
            inventory.AddParts(weapon, false);

        Assert.False(popup.StartJunky(ProductTable.GetProductData(CashDraw)!));

        Assert.Equal(UIText.Term("WarningInventorySize"), OpenWindows.Toasts.Last());
        Assert.Equal(1_000, VNRecord.wealth!.GetWealth(VNWealth.WealthType.cash));
    }
}
