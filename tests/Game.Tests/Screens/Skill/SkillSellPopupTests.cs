/*
 * Checks the popup that sells copies of a skill for light stones. Owned makes a grade-3 skill with
 * a chosen number of copies, Open shows the popup for it, and the tests call the click handlers
 * directly. The skill object, the wealth record and the popup's labels must agree after each sale.
 */
namespace Game.Tests.Screens.Skills;

public sealed class SkillSellPopupTests : BattleScreenFixture
{
    /// <summary>
    /// Taking a grade-3 row fixes the price at 4 stones a copy, which the expected amounts rely on.
    /// The skill is not entered in any record here; the popup gets it as an argument.
    /// </summary>
    private static Skill Owned(int copies)
    {
        var row = SkillTable.skillDatas.Values.First(d => d.grade == 3);
        var skill = new Skill(row, null);
        skill.AddQuantity(copies);
        return skill;
    }

    private SkillSellPopup Open(Skill skill)
    {
        UI.SpawnUIScreen(UIManager.UIWindowType.SkillSellPopup, true, skill);
        Host.RunFor(0.5f);
        return UI.GetWindow<SkillSellPopup>(UIManager.UIWindowType.SkillSellPopup)!;
    }

    [Fact]
    public void The_count_wraps_from_the_held_copies_to_0_and_back_and_the_sell_button_works_only_above_0()
    {
        // The count opens at 1, so two clicks reach the 3 held copies, a third wraps to 0, and
        // minus wraps back to 3. Three copies at 4 stones give +12, while zero is written without
        // a plus sign.
        var popup = Open(Owned(3));
        popup.OnClickPlus();
        popup.OnClickPlus();
        Assert.Equal("3", popup.sellCountLabel!.Text);
        Assert.True(popup.buyBtn!.IsEnabled);

        popup.OnClickPlus();
        Assert.Equal(0, popup.sellCount);
        Assert.False(popup.buyBtn.IsEnabled);
        Assert.Equal("0", popup.getLSLabel!.Text);

        popup.OnClickMinus();
        Assert.Equal(3, popup.sellCount);
        Assert.Equal("+12", popup.getLSLabel.Text);
    }

    [Fact]
    public void Selling_2_of_3_copies_credits_twice_the_price_once_and_keeps_the_popup_with_1_left()
    {
        var skill = Owned(3);
        var popup = Open(skill);
        var stones = VNRecord.wealth!.GetWealth(VNWealth.WealthType.lightStone);
        popup.OnClickPlus();
        // A grade-3 copy is worth floor(3 x 1.5) = 4.
        Assert.Equal("+8", popup.getLSLabel!.Text);

        popup.OnClickSell();
        // The extra frame gives a second credit the chance to show, since the total must be
        // exactly 8 higher.
        Host.Step();

        Assert.Equal(stones + 8, VNRecord.wealth.GetWealth(VNWealth.WealthType.lightStone));
        Assert.Equal(1, skill.quantity);
        Assert.Equal("1", popup.countLabel!.Text);
        // The count falls back from 2 to 1 after the sale, which is also all that is left.
        Assert.Equal(1, popup.sellCount);
        Assert.True(UI.ContainsWindow(UIManager.UIWindowType.SkillSellPopup));
    }

    [Fact]
    public void Selling_every_copy_closes_the_popup_and_a_skill_without_copies_opens_with_nothing_to_sell()
    {
        var skill = Owned(2);
        var popup = Open(skill);
        popup.OnClickPlus();
        popup.OnClickSell();
        Host.RunFor(1f);
        Assert.Equal(0, skill.quantity);
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.SkillSellPopup));

        var empty = Open(Owned(0));
        Assert.Equal(0, empty.sellCount);
        Assert.False(empty.buyBtn!.IsEnabled);
        var stones = VNRecord.wealth!.GetWealth(VNWealth.WealthType.lightStone);
        // The handler is called past the disabled button, so it must itself refuse to sell
        // nothing.
        empty.OnClickSell();
        Assert.Equal(stones, VNRecord.wealth.GetWealth(VNWealth.WealthType.lightStone));
    }
}
