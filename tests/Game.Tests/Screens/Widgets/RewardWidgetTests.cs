/*
 * Checks the reward cell: which view it picks for a reward, how it writes the amount, which colour
 * the name takes and what a tap or the drop-rate button opens. Reward builds a cell with or
 * without a count label and colours its name before the first show, because the cell takes its
 * default colour then. Tests of opened windows register keepers first and read the received data
 * back through OpenedWith. Cells are reused between rewards, so several tests show twice and look
 * for leftovers.
 */
using Engine.Widgets;
using Game.Tests.Screens.Robot;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Widgets;

public sealed class RewardWidgetTests : ItemWidgetFixture
{
    /// <summary>
    /// Differs from the label's white, so a name that falls back to its default colour can be told
    /// from one that was never given this colour.
    /// </summary>
    private static readonly Color SceneColour = new(200, 210, 220);

    /// <summary>
    /// Without a count the label's object is destroyed and the field cleared too, since the field
    /// would otherwise still refer to the destroyed label. The name colour must be set before
    /// ShowUI is first called.
    /// </summary>
    private static RewardUI Reward(bool withCount, bool withName = true)
    {
        var layout = new WindowLayout("Rewards");
        var reward = ItemWidgetLayouts.Reward(layout, layout.Root, "Reward", 0, 0, 80, 2, withName, withDropInfo: true);
        if (!withCount)
        {
            SceneObject.DestroyImmediate(reward.countLabel!.SceneObject);
            reward.countLabel = null;
        }
        if (reward.nameLabel is not null)
            reward.nameLabel.Color = SceneColour;
        return reward;
    }

    /// <summary>
    /// Ids of 99999 have no row behind them, and such rewards must show no view and keep the
    /// default colour. The box is the one case with two views at once: its item card and the
    /// drop-rate button.
    /// </summary>
    public static TheoryData<RewardType, int, bool, bool, bool, bool, int> Kinds => new()
    {
        // kind, id, icon, item card, robot card, drop-rate button, grade of the name colour (0: the scene's colour)
        { RewardType.gold, -1, true, false, false, false, 0 },
        { RewardType.cash, -1, true, false, false, false, 0 },
        { RewardType.parts, Grade3Weapon, false, true, false, false, 3 },
        { RewardType.productReceipt, Receipt, false, true, false, false, 1 },
        { RewardType.useItem, PartsBox, false, true, false, true, 2 },
        { RewardType.relic, Relic, false, true, false, false, 3 },
        { RewardType.unit, Robot, false, false, true, false, 1 },
        { RewardType.drop, PartsDrop, false, false, false, true, 0 },
        { RewardType.parts, 99999, false, false, false, false, 0 },
        { RewardType.unit, 99999, false, false, false, false, 0 },
        { RewardType.drop, 99999, false, false, false, false, 0 },
        { RewardType.skillBall, 1, false, false, false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_reward_shows_the_view_of_its_kind_in_its_grade_colour(RewardType kind, int id, bool icon, bool item, bool robot, bool dropInfo, int grade)
    {
        var reward = Reward(withCount: true);

        reward.ShowUI([new RewardData(kind, id, 10)]);

        Assert.Equal(icon, reward.icon!.SceneObject.ActiveSelf);
        Assert.Equal(item, reward.itemUI!.SceneObject.ActiveSelf);
        Assert.Equal(robot, reward.robotUI!.SceneObject.ActiveSelf);
        Assert.Equal(dropInfo, reward.dropInfoBtn!.ActiveSelf);
        // Grade 0 in the table means that the colour set by Reward must survive; other grades
        // index Grade_Color.
        Assert.Equal(grade == 0 ? SceneColour : UIManager.Grade_Color[grade], reward.nameLabel!.Color);
    }

    /// <summary>
    /// Grades 0 and -3 take the colour of 1, and 9 that of 7, so the colour lookup stays inside the
    /// range of robot grades.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(9, 7)]
    public void A_robot_grade_outside_one_to_seven_is_clamped_for_the_name_colour(int grade, int shownGrade)
    {
        BODataTable.units[1190] = new UnitData(new JSONObject($$"""{"id":1190,"grade":{{grade}},"model":"robot_sword"}"""));
        var reward = Reward(withCount: true);
        try
        {
            reward.ShowUI([new RewardData(RewardType.unit, 1190, 1)]);
        }
        finally
        {
            // The unit table is static, so the row goes even when ShowUI throws. The colour has
            // been applied by then, so the assertion can follow the removal.
            BODataTable.units.Remove(1190);
        }

        Assert.Equal(UIManager.Grade_Color[shownGrade], reward.nameLabel!.Color);
    }

    /// <summary>
    /// Only the name label is assigned, so the cell has to cope with the other views being null.
    /// With no count label the amount joins the name, as in " x 5", and white is the default here
    /// because nothing recolours the label before the first show.
    /// </summary>
    [Theory]
    [InlineData(RewardType.gold, -1, 0)]
    [InlineData(RewardType.parts, Grade3Weapon, 3)]
    [InlineData(RewardType.unit, Robot, 1)]
    [InlineData(RewardType.drop, PartsDrop, 0)]
    public void A_layout_without_the_icon_and_cards_still_draws_the_name(RewardType kind, int id, int grade)
    {
        var layout = new WindowLayout("Bare");
        var reward = layout.Root.AddComponent<RewardUI>();
        reward.nameLabel = layout.Label(layout.Root, "Name", "", 0, 0, 16, 1);
        var shown = new RewardData(kind, id, 5);

        reward.ShowUI([shown]);

        Assert.Equal(shown.name + " x 5", reward.nameLabel.Text);
        Assert.Equal(grade == 0 ? Color.White : UIManager.Grade_Color[grade], reward.nameLabel.Color);
    }

    /// <summary>
    /// The same cell shows a drop and then gold. The drop data must be cleared along with the
    /// button, or the cell would still hold the earlier reward's rates.
    /// </summary>
    [Fact]
    public void A_recycled_cell_shows_the_drop_rate_button_for_the_box_only()
    {
        var reward = Reward(withCount: true);

        reward.ShowUI([new RewardData(RewardType.drop, PartsDrop, 1)]);
        Assert.True(reward.dropInfoBtn!.ActiveSelf);
        Assert.NotNull(reward.mDropData);

        reward.ShowUI([new RewardData(RewardType.gold, -1, 300)]);
        Assert.False(reward.dropInfoBtn.ActiveSelf);
        Assert.Null(reward.mDropData);
        Assert.True(reward.icon!.SceneObject.ActiveSelf);
        Assert.Equal(SceneColour, reward.nameLabel!.Color);
    }

    /// <summary>
    /// The amount joined to the name is written as 1500, while a count label writes the same amount
    /// as 1,500.
    /// </summary>
    [Fact]
    public void Without_a_count_label_the_amount_follows_the_name_unseparated()
    {
        var reward = Reward(withCount: false);
        var gold = new RewardData(RewardType.gold, -1, 1500);

        reward.ShowUI([gold]);

        Assert.Equal(gold.name + " x 1500", reward.nameLabel!.Text);
    }

    [Fact]
    public void With_a_count_label_the_amount_is_separated_there_and_the_name_stands_alone()
    {
        var reward = Reward(withCount: true);
        var gold = new RewardData(RewardType.gold, -1, 1500);

        reward.ShowUI([gold]);

        Assert.Equal("1,500", reward.countLabel!.Text);
        Assert.Equal(gold.name, reward.nameLabel!.Text);
    }

    [Fact]
    public void The_widget_format_term_formats_the_amount_in_both_places()
    {
        // Adds a term whose text is ({0}), so an amount of 1500 becomes (1500). With a format term
        // the count label drops its thousands separator as well.
        Engine.Localization.LocalizationManager.Source.ImportCsv("Key,English (en)\nTestRewardFormat,({0})\n");
        var counted = Reward(withCount: true);
        counted.rewardValFormat = "TestRewardFormat";
        var named = Reward(withCount: false);
        named.rewardValFormat = "TestRewardFormat";
        var gold = new RewardData(RewardType.gold, -1, 1500);

        counted.ShowUI([gold]);
        named.ShowUI([gold]);

        Assert.Equal("(1500)", counted.countLabel!.Text);
        Assert.Equal(gold.name + " (1500)", named.nameLabel!.Text);
    }

    /// <summary>
    /// The first show paints the name in the colour of grade 3. If the default were taken again on
    /// the second show, gold would inherit that colour instead of SceneColour.
    /// </summary>
    [Fact]
    public void The_default_name_colour_is_taken_on_the_first_show_only()
    {
        var reward = Reward(withCount: true);
        reward.ShowUI([new RewardData(RewardType.parts, Grade3Weapon, 1)]);

        reward.ShowUI([new RewardData(RewardType.gold, -1, 1)]);

        Assert.Equal(SceneColour, reward.nameLabel!.Color);
    }

    [Theory]
    [InlineData(RewardType.drop, PartsDrop, W.DropRateInfoPopup)]
    [InlineData(RewardType.useItem, PartsBox, W.DropRateInfoPopup)]
    public void The_drop_rate_button_opens_the_rates_of_a_roll_over_several_grades(RewardType kind, int id, W opened)
    {
        // The box is expected to open the same drop row as the direct drop reward, so both cases
        // compare with PartsDrop.
        RobotRoomFixture.RegisterKeeper(W.DropRateInfoPopup);
        RobotRoomFixture.RegisterKeeper(W.DropPartsListPopup);
        var reward = Reward(withCount: true);
        reward.ShowUI([new RewardData(kind, id, 1)]);

        reward.OnClickInfo();

        Assert.Same(DropTable.GetData(PartsDrop), OpenedWith(opened)![0]);
    }

    [Fact]
    public void A_box_whose_parts_roll_has_one_grade_opens_the_parts_list_instead()
    {
        RobotRoomFixture.RegisterKeeper(W.DropRateInfoPopup);
        RobotRoomFixture.RegisterKeeper(W.DropPartsListPopup);
        // The single entry in dropTarget gives the roll one grade, which is what selects the parts
        // list. The row is passed directly and does not have to be in the drop table.
        var drop = new DropData(new JSONObject("""{"id":5999,"dropType":"parts","targetType":1,"dropTarget":"2","dropRatio":"100","dropGroup":0,"dropGroup2":-1,"dropGroup3":-1,"dropCount_Min":1,"dropCount_Max":1}"""));

        RewardUI.OpenDropInfo(drop);

        Assert.Same(drop, OpenedWith(W.DropPartsListPopup)![0]);
        Assert.False(UI.ContainsWindow(W.DropRateInfoPopup));
    }

    /// <summary>
    /// The second tap must not stack another window. The popup receives the table row itself, since
    /// a reward is not yet an owned item.
    /// </summary>
    [Fact]
    public void A_tap_opens_the_item_information_of_the_row_once()
    {
        RobotRoomFixture.RegisterKeeper(W.ItemInfoPopup);
        var reward = Reward(withCount: true);
        reward.ShowUI([new RewardData(RewardType.parts, Grade3Weapon, 1)]);

        reward.OnClick();
        reward.OnClick();

        Assert.Same(Row(Grade3Weapon), OpenedWith(W.ItemInfoPopup)![0]);
        Assert.Equal(1, UI.GetContainsCount(W.ItemInfoPopup));
    }

    [Fact]
    public void A_tap_on_a_robot_reward_opens_a_level_one_robot_of_the_kind_as_a_confirmation()
    {
        RobotRoomFixture.RegisterKeeper(W.UnitInfoPopup);
        var reward = Reward(withCount: true);
        reward.ShowUI([new RewardData(RewardType.unit, Robot, 1)]);

        reward.OnClick();

        var opened = OpenedWith(W.UnitInfoPopup)!;
        // A reward only has a unit id, so the cell builds a robot of that id at level 1 for the
        // popup. The true passed after it asks for the confirmation form.
        var robot = Assert.IsType<Vortane.QX.Robot>(opened[0]);
        Assert.Equal((Robot, 1, true), (robot.dataID, robot.level, opened[1]));
    }
}
