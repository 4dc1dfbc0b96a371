/*
 * Presses the normal and high reroll of the quality popup and checks the cost, the redrawn level
 * of each stat and the lines on screen. Tests that need other costs or level ranges change the
 * static tables before opening the popup, through SetRows and AddRow. Payment and new levels are
 * in place once SettleAsync returns, but the popup keeps the old lines until its animation ends.
 * That is why AnimateAsync first waits for the animation to start and the tests then step 0.4
 * seconds past it.
 */
using T = Vortane.VNWealth.WealthType;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Parts.Reset;

/// <summary>
/// The quality reroll of a grade-6 weapon (10601, levels 30 to 60) as a signed-in player runs it. The
/// content's grade-6, tier-6 rows: normal for 18,000 gold drawing 0 to 1 of the range, high for 50 gems
/// drawing 0.3 to 1.
/// </summary>
public sealed class QualityResetPopupTests : SignedInPartsFixture
{
    /// <summary>
    /// Tests hold 5 more than these prices, so a remainder of 5 proves exactly one payment.
    /// </summary>
    private const int NormalGold = 18_000;
    private const int HighCash = 50;

    private QualityResetPopup OpenOn(PartsItem part) => Open<QualityResetPopup>(W.PartsResetQualityPopup, part);

    /// <summary>
    /// Labels on inactive objects are skipped, so their text can't affect a comparison.
    /// </summary>
    private static List<string> Lines(StatusUI status) =>
        [.. status.statusLabels.Where(l => l.SceneObject.ActiveSelf).Select(l => l.label!.Text)];

    /// <summary>
    /// Returns a copy, so a snapshot taken before a reroll doesn't change with the part's own
    /// dictionary.
    /// </summary>
    private static Dictionary<StatusItem, float> Levels(PartsItem part) => new(part.statusLevelDic!);

    // Replaces the grade's rows for this test; the fixture reloads the table afterwards.
    private static void SetRows(int grade, Func<List<QualityResetData>, List<QualityResetData>> change) =>
        QualityResetTable.datas[grade] = change(QualityResetTable.datas[grade]);

    /// <summary>
    /// The costs argument is pasted into the object as raw JSON, so it must be one or more complete
    /// "key":value pairs without a comma at either end. The three target ranges and three ratios
    /// are matched lists and must stay equal in count.
    /// </summary>
    private static QualityResetData Row(int resetType, string costs) => new(new JSONObject(
        $$"""{"id":9890,"grade":6,"resetType":{{resetType}},"tier":6,{{costs}},"targetRange":"0/0.5&0.5/0.8&0.8/1","targetRatio":"60&30&10"}"""));

    /// <summary>
    /// The min and max values bound the levels a reroll can give; equal values leave one possible
    /// level. A row made here is found by its id only after AddRow has put it in the item table.
    /// </summary>
    private static ItemData PartsRow(int id, int tier, int min, int max) => new(ItemTable.ItemType.Parts, new JSONObject(
        $$"""{"id":{{id}},"grade":6,"tier":{{tier}},"partsType":"Weapon","weaponType":"","need_reinforce_exp":50,"itemLv_min":{{min}},"itemLv_max":{{max}},"growth_min":0.8,"growth_max":1.2,"atk":100}"""));

    /// <summary>
    /// Returns while the animation is still playing, so the caller can check the state in the
    /// middle of it.
    /// </summary>
    private async Task AnimateAsync(QualityResetPopup popup)
    {
        await game.RunUntilAsync(() => popup.isResetting);
        Assert.True(popup.mergePanel!.ActiveSelf);
    }

    /// <summary>
    /// The lowest level allowed is 30 + share * (60 - 30): a share of 0 gives 30 for normal, and
    /// 0.3 gives 39 for high.
    /// </summary>
    [Theory]
    [InlineData(QualityResetPopup.NormalReset, T.gold, 30f)]
    [InlineData(QualityResetPopup.HighReset, T.cash, 39f)]
    public async Task A_reroll_pays_its_row_redraws_every_level_within_the_row_and_shows_them_after_its_animation(int kind, T currency, float lowest)
    {
        // Fixed before the part is made, so the draws repeat from run to run and the later check
        // for changed levels can't fail by chance.
        FixRandom();
        var part = Add(Weapon6, 6, 2);
        Set(T.gold, NormalGold + 5);
        Set(T.cash, HighCash + 5);
        var popup = OpenOn(part);
        Assert.True(popup.normalResetBtn!.IsEnabled && popup.HighResetBtn!.IsEnabled);
        Assert.Equal(popup.normalResetPrice!.PriceText(NormalGold, NormalGold + 5), popup.normalResetPrice.priceLabel!.Text);
        Assert.Equal(popup.highResetPrice!.PriceText(HighCash, HighCash + 5), popup.highResetPrice.priceLabel!.Text);
        var shown = Lines(popup.statusUI!);
        var before = Levels(part);

        if (kind == QualityResetPopup.HighReset)
            popup.OnClickHighReset();
        else
            popup.OnClickNormalReset();
        await SettleAsync();
        await AnimateAsync(popup);
        // The reroll is already paid for, yet the popup must still show the old lines here.
        Assert.Equal(shown, Lines(popup.statusUI!));
        // Presses while the animation plays are ignored.
        popup.OnClickNormalReset();
        popup.OnClickHighReset();
        await SettleAsync();
        await game.StepForAsync(0.4f);

        // Three presses were made in all, but only the first may be paid for.
        Assert.Equal(5, Held(currency));
        Assert.Equal(currency == T.gold ? HighCash + 5 : NormalGold + 5, Held(currency == T.gold ? T.cash : T.gold));
        var after = Levels(part);
        // A reroll keeps the same set of stats and changes only their levels.
        Assert.Equal(before.Keys, after.Keys);
        Assert.All(after.Values, v => Assert.InRange(v, lowest, 60f));
        Assert.NotEqual(before, after);
        // The item level follows the stats as their average, compared to 3 decimals.
        Assert.Equal(after.Values.Average(), part.itemLevel, 3);
        Assert.Equal((6, 2), (part.reinforce, part.coreReinforce));
        Assert.False(popup.mergePanel!.ActiveSelf);
        Assert.NotEqual(shown, Lines(popup.statusUI!));
        Assert.Equal(PartsQualityUI.QualityText(part.GetStatus(StatusItem.quality)), popup.partsQualityUI!.valueLabel!.Text);
        Assert.True(UI.ContainsWindow(W.PartsResetQualityPopup));
    }

    /// <summary>
    /// The row costs 1,000 gold and 30 gems. With 5,000 gold and 29 gems the label shows only the
    /// gold, yet the missing gem keeps the button off.
    /// </summary>
    [Fact]
    public async Task A_row_of_two_costs_shows_only_the_first_and_stays_off_while_the_second_is_short()
    {
        // Only the normal row is swapped; the others are carried over so the high reroll keeps its
        // price.
        SetRows(6, rows => [Row(0, "\"need_gold\":1000,\"need_cash\":30"), .. rows.Where(r => r.resetType != 0)]);
        var part = Add(Weapon6, 6);
        Set(T.gold, 5_000);
        Set(T.cash, 29);
        var before = Levels(part);
        var popup = OpenOn(part);
        Assert.Equal(popup.normalResetPrice!.PriceText(1000, 5_000), popup.normalResetPrice.priceLabel!.Text);
        Assert.False(popup.normalResetBtn!.IsEnabled);

        popup.OnClickNormalReset();
        await SettleAsync();
        Assert.Equal((5_000, 29), (Held(T.gold), Held(T.cash)));
        Assert.Equal(before, Levels(part));

        Set(T.cash, 30);
        // The balance changed while the popup was open, so the button state is worked out again
        // before it is read.
        popup.Refresh();
        Assert.True(popup.normalResetBtn.IsEnabled);
        popup.OnClickNormalReset();
        await SettleAsync();
        // Both costs are taken, including the one not shown: 5,000 - 1,000 and 30 - 30.
        Assert.Equal((4_000, 0), (Held(T.gold), Held(T.cash)));
        Assert.NotEqual(before, Levels(part));
    }

    /// <summary>
    /// Tier 6 loses only its high row, so normal still works. Tier 9 has no row of either kind, so
    /// both prices are hidden.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(9, true)]
    public async Task A_kind_without_a_row_for_the_grade_and_tier_shows_no_price_and_cannot_be_pressed(int tier, bool normalMissing)
    {
        SetRows(6, rows => [.. rows.Where(r => r.resetType != QualityResetPopup.HighReset)]);
        // The standard weapon is tier 6, so the other case needs an item row of its own.
        if (tier != 6)
            AddRow(PartsRow(10690, tier, 30, 60));
        var part = Add(tier == 6 ? Weapon6 : 10690, 6);
        // Both balances are far above the prices, so only the missing row can keep a button off.
        Set(T.gold, 100_000);
        Set(T.cash, 1_000);
        var before = Levels(part);
        var popup = OpenOn(part);

        Assert.False(popup.highResetPrice!.isShow);
        Assert.False(popup.HighResetBtn!.IsEnabled);
        Assert.Equal(!normalMissing, popup.normalResetPrice!.isShow);
        Assert.Equal(!normalMissing, popup.normalResetBtn!.IsEnabled);

        popup.OnClickHighReset();
        await SettleAsync();
        Assert.Equal((100_000, 1_000), (Held(T.gold), Held(T.cash)));
        Assert.Equal(before, Levels(part));
    }

    [Fact]
    public async Task A_part_whose_lowest_and_highest_levels_are_equal_shows_the_same_stats_three_times_and_keeps_them()
    {
        AddRow(PartsRow(10690, 6, 45, 45));
        // Built by hand because Add makes parts of item level 40, which is outside this row's
        // range of 45 to 45.
        var part = new PartsItem(ItemTable.GetItem(10690)!, 45, 6, 0);
        Bag.AddParts(part, false);
        Set(T.gold, NormalGold);
        var popup = OpenOn(part);
        var shown = Lines(popup.statusUI!);
        Assert.NotEmpty(shown);
        Assert.Equal(shown, Lines(popup.minStatusUI!));
        Assert.Equal(shown, Lines(popup.maxStatusUI!));

        popup.OnClickNormalReset();
        await SettleAsync();
        await AnimateAsync(popup);
        await game.StepForAsync(0.4f);

        // The full price is taken even though the only level that can be drawn is the one the part
        // already has.
        Assert.Equal(0, Held(T.gold));
        Assert.All(part.statusLevelDic!.Values, v => Assert.Equal(45f, v));
        Assert.Equal(45f, part.itemLevel);
        Assert.Equal(shown, Lines(popup.statusUI!));
    }
}
