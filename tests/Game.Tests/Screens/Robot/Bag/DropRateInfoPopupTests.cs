/*
 * Opens the drop rate popup on a drop row, with or without a description text, and checks its
 * labels, its library button and its grade rows. Open passes its arguments on as the window's
 * data, and a later ShowUI call gives the same window new data. ShownRows reads back only the
 * visible rows.
 */
using Game.Tests.Screens.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot.Bag;

public sealed class DropRateInfoPopupTests : ItemWidgetFixture
{
    /// <summary>
    /// Steps two frames before returning, so the labels are read after the popup has had time to
    /// update.
    /// </summary>
    private DropRateInfoPopup Open(params object[] datas)
    {
        var popup = UI.SpawnUIScreen(W.DropRateInfoPopup, true, datas)!.GetComponent<DropRateInfoPopup>()!;
        Host.Step(2, 0.1f);
        return popup;
    }

    /// <summary>
    /// Rows that are not shown are left out, so the result has one entry for each grade in the
    /// roll.
    /// </summary>
    private static List<(string Grade, string Rate)> ShownRows(DropRateInfoPopup popup) =>
        [.. popup.rateUIs.Where(r => r.isShow).Select(r => (r.gradeLabel!.Text, r.rateLabel!.Text))];

    [Fact]
    public void The_gold_factory_roll_shows_its_help_text_the_robot_hint_the_library_button_and_a_row_per_grade()
    {
        var popup = Open(DropTable.GetData(5201)!);

        Assert.Equal(UIText.Term("RobotCreateHelpDesc_5201"), popup.descLabel!.Text);
        Assert.Equal(UIText.Term(DropRateInfoPopup.RobotHintTerm), popup.helpLabel!.Text);
        Assert.True(popup.robotLibBtn!.ActiveSelf);
        Assert.Equal([(UIText.Term("Grade_1"), "70%"), (UIText.Term("Grade_2"), "25%"), (UIText.Term("Grade_3"), "5%")], ShownRows(popup));
        // Rows count from 0 but colours are indexed by grade, so the third row uses colour 3.
        Assert.Equal(UIManager.Grade_Color[3], popup.rateUIs[2].gradeLabel!.Color);
    }

    /// <summary>
    /// The second argument takes the place of the description term built from the drop id.
    /// </summary>
    [Fact]
    public void A_box_of_parts_shows_the_given_empty_text_no_robot_hint_and_no_library_button()
    {
        var popup = Open(DropTable.GetData(PartsDrop)!, "");

        Assert.Equal("", popup.descLabel!.Text);
        Assert.Equal("", popup.helpLabel!.Text);
        Assert.False(popup.robotLibBtn!.ActiveSelf);
        Assert.Equal([(UIText.Term("Grade_2"), "80%"), (UIText.Term("Grade_3"), "20%")], ShownRows(popup));
    }

    /// <summary>
    /// Ratios are shown as they stand and not scaled to their sum: 12.5 and 3 stay 12.5% and 3%,
    /// where scaling by 15.5 would give 80.6% and 19.4%.
    /// </summary>
    [Fact]
    public void Rates_show_at_most_one_decimal_and_a_later_show_without_a_roll_keeps_the_previous_one()
    {
        var drop = new DropData(new JSONObject("""{"id":5998,"dropType":"parts","targetType":1,"dropTarget":"4/5","dropRatio":"12.5/3","dropGroup":0,"dropGroup2":-1,"dropGroup3":-1,"dropCount_Min":1,"dropCount_Max":1}"""));
        var popup = Open(drop, "title");

        // The number is neither a drop row nor a text, so both earlier values must survive.
        popup.ShowUI([42]);

        Assert.Same(drop, popup.mDropData);
        Assert.Equal("title", popup.descLabel!.Text);
        Assert.Equal(["12.5%", "3%"], ShownRows(popup).Select(r => r.Rate));
    }
}
