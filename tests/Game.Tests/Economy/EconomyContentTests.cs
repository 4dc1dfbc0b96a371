/*
 * Loads the authored economy tables and checks the links between them: skill balls to drops,
 * products to their parents, shop tiers to products, and research to its conditions. The
 * constructor writes the content files before any load, because the loaders fill static tables
 * that the tests then read directly. Dispose empties the shop tiers itself before handing the rest
 * of the clean-up to the base fixture.
 */
using Game.Tests.Tables;

namespace Game.Tests.Economy;

/// <summary>The authored product, random-shop, skill-ball and laboratory tables load and refer only to rows that exist.</summary>
public sealed class EconomyContentTests : TableFixture
{
    public EconomyContentTests()
    {
        WriteContentTables();
        ItemTable.LoadTable();
        DropTable.LoadTable();
        SkillBallTable.LoadTable();
        ProductTable.Clear();
        ProductTable.LoadTable();
        RandomShopTable.LoadTable();
        LaboTable.Clear();
        LaboTable.LoadTable();
    }

    public override void Dispose()
    {
        // The tiers sit in a static collection that outlives this instance, so they would
        // otherwise still be there for the next test.
        RandomShopTable.s_datas.Clear();
        base.Dispose();
    }

    [Fact]
    public void Every_grade_has_a_skill_ball_kind_and_every_kind_opens_into_existing_drops()
    {
        // Range takes a start and a count, so this runs from grade 1 up to and including
        // MAX_GRADE.
        Assert.All(Enumerable.Range(1, SkillBall.MAX_GRADE), g => Assert.NotEmpty(SkillBallTable.FindDatas(g, 0)));
        Assert.All(SkillBallTable.s_datas.Values, kind =>
        {
            Assert.NotNull(kind.dropInfo);
            Assert.All(kind.dropInfo!.GetDropData(), group => Assert.NotEmpty(group));
        });
    }

    [Fact]
    public void Every_store_product_has_a_store_id_and_every_parent_exists()
    {
        Assert.NotEmpty(ProductTable.products);
        // Only products priced in the market type need the id; those paid for in other ways are
        // left out.
        Assert.All(ProductTable.products.Values.Where(p => p.priceType == VNWealth.WealthType.market), p => Assert.NotEmpty(p.inappId_google));
        // A parent id of 0 means the product has no parent, so only other values must resolve.
        Assert.All(ProductTable.products.Values.Where(p => p.parentProductID != 0), p => Assert.NotNull(p.parentProduct));
    }

    [Fact]
    public void Every_random_shop_tier_has_at_least_as_many_candidates_as_picks()
    {
        Assert.NotEmpty(RandomShopTable.s_datas);
        Assert.All(RandomShopTable.s_datas, tier =>
        {
            // A candidate must be in the Random group and also be offered by the tier. A tier with
            // 3 picks and 2 such products fails.
            var candidates = ProductTable.products.Values.Count(p => p.productGroup == ProductData.ProductGroup.Random && tier.Offers(p));
            Assert.True(candidates >= tier.dropCount, $"tier {tier.id}: {candidates} candidates for {tier.dropCount} picks");
        });
        // Tiers are searched from the last, so the one opened last comes last; every random product is offered somewhere.
        Assert.Equal(RandomShopTable.s_datas.Select(t => t.prevStage).Order(), RandomShopTable.s_datas.Select(t => t.prevStage));
        Assert.All(ProductTable.products.Values.Where(p => p.productGroup == ProductData.ProductGroup.Random),
            p => Assert.True(RandomShopTable.s_datas.Any(t => t.Offers(p)), $"product {p.id}"));
    }

    [Fact]
    public void Every_research_condition_names_an_existing_research()
    {
        Assert.NotEmpty(LaboTable.s_datas);
        // Conditions of all research rows are flattened into one list, so a row without conditions
        // adds nothing to check.
        Assert.All(LaboTable.s_datas.Values.SelectMany(d => d.openConditions), c => Assert.NotNull(LaboTable.GetData(c.laboID)));
    }
}
