/*
 * Builds star rows and item cards on fresh window layouts, calls ShowUI and reads back what became
 * visible. Stars makes the row under test, and Shown counts the cells that are active in the
 * hierarchy, so the checks rest on visible cells and not on stored numbers. The card tests give
 * the same kind of card a table row, a skill or nothing, and compare its frame, texts, icon and
 * stars.
 */
namespace Game.Tests.Screens.Widgets;

public sealed class StarAndCardTests : ItemWidgetFixture
{
    private static StarUI Stars(float maxWidth)
    {
        var layout = new WindowLayout("Stars");
        return ItemWidgetLayouts.Stars(layout, layout.Root, 0, 0, 7, 20, maxWidth, 1);
    }

    private static int Shown(List<Engine.Transform> cells) => cells.Count(c => c.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Five stars of width 20 need 100, more than 70, so each cell shrinks to 70 / 5 = 14. Three
    /// need 60 and keep 20. A maximum of -1 sets no limit, and zero stars keep the full width.
    /// </summary>
    [Theory]
    [InlineData(70f, 5, 14f)]
    [InlineData(70f, 3, 20f)]
    [InlineData(-1f, 7, 20f)]
    [InlineData(70f, 0, 20f)]
    public void Cells_narrow_only_when_the_stars_would_pass_the_maximum_width(float maxWidth, int stars, float cell)
    {
        var row = Stars(maxWidth);

        row.ShowUI([stars]);

        Assert.Equal(cell, row.starGrid!.CellWidth);
    }

    /// <summary>
    /// A lone number serves as star and background count alike. The text "3" is not read as a
    /// number, 9 is capped at the seven cells, and -2 counts as zero.
    /// </summary>
    public static TheoryData<object[], int, int> Counts => new()
    {
        { [3, 5], 3, 5 },
        { [3], 3, 3 },
        { [], 0, 0 },
        { ["3"], 0, 0 },
        { [9], 7, 7 },
        { [-2], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_star_row_shows_its_stars_over_their_backgrounds(object[] datas, int stars, int backgrounds)
    {
        var row = Stars(-1);

        row.ShowUI(datas);

        Assert.Equal(7, row.starBGList.Count);
        Assert.Equal(stars, Shown(row.starList));
        Assert.Equal(backgrounds, Shown(row.starBGList));
    }

    [Fact]
    public void A_card_of_a_part_row_shows_its_grade_as_stars_and_a_box_row_none()
    {
        var layout = new WindowLayout("Card");
        var card = ItemWidgetLayouts.Card(layout, layout.Root, 0, 0, 220, 300, 1);

        card.ShowUI([Row(Grade3Weapon)]);
        Assert.Equal((Row(Grade3Weapon).name, ItemArt.CardFrameEquip), (card.nameLabel!.Text, card.frame!.SpriteName));
        Assert.Equal(3, card.starUI!.m_activeStarCnt);
        Assert.True(card.starUI.isShow);

        // The card is reused, so the stars left by the weapon have to be hidden again.
        card.ShowUI([Row(PartsBox)]);
        Assert.False(card.starUI.isShow);
    }

    [Fact]
    public void A_card_of_a_skill_shows_the_skill_frame_and_grade()
    {
        var layout = new WindowLayout("Card");
        var card = ItemWidgetLayouts.Card(layout, layout.Root, 0, 0, 220, 300, 1);
        ISkillGetter skill = SkillTable.skillDatas.Values.First();

        card.ShowUI([skill]);

        Assert.Equal((skill.name, skill.desc, ItemArt.CardFrameSkill), (card.nameLabel!.Text, card.descLabel!.Text, card.frame!.SpriteName));
        Assert.Equal(skill.grade, card.starUI!.m_activeStarCnt);
    }

    [Fact]
    public void A_card_with_neither_row_nor_skill_shows_the_default_icon_and_keeps_its_texts()
    {
        var layout = new WindowLayout("Card");
        var card = ItemWidgetLayouts.Card(layout, layout.Root, 0, 0, 220, 300, 1);
        // Both values are set beforehand so that the icon falling back and the name staying put
        // can be seen.
        card.nameLabel!.Text = "kept";
        card.icon!.SpriteName = "icon_parts_leg_2";

        card.ShowUI([]);

        Assert.Equal((UIManager.DEFAULT_ICON_NAME, "kept"), (card.icon.SpriteName, card.nameLabel.Text));
    }
}
