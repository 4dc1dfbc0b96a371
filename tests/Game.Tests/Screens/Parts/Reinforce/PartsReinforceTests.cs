/*
 * Tests feeding parts to another part: picking materials, the preview they build, and the press
 * that consumes them. The screen keeps the picks in selectList and works out their effect on a
 * separate resultItem, so the target changes only when the reinforcement goes through. Worth is
 * summed into a gauge that pays for levels, and what is left over stays in the gauge. Unlike core
 * reinforcement, the effects are read straight after the calls, with no token to wait for.
 */
using Game.Tests.Support;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Parts.Reinforce;

// Rows of the authored parts table: grade g engines (10g02) are worth 20 g and need 40 g at level 0,
// 40 g more for each level after.
public sealed class PartsReinforceTests : ReinforceFixture
{
    private const int GradeOne = 10102, GradeTwo = 10202, GradeThree = 10302, GradeFive = 10502;

    [Fact]
    public void A_pick_previews_its_summed_worth_including_what_was_spent_on_a_reinforced_material()
    {
        Prepare();
        var target = Held(GradeSixEngine);
        // Grade 3 at level 2 with 10 in its gauge: 60 + 10 + 120 + 180 = 370; grade 5: 100.
        var reinforced = Held(GradeThree, reinforce: 2);
        reinforced.AddReinforceGauge(10, false);
        var plain = Held(GradeFive);
        var screen = OpenGauge(target).reinforceUI!;
        Assert.False(screen.reinforceBtn!.IsEnabled);

        Assert.True(screen.Select(reinforced));
        Assert.True(screen.Select(plain));

        // 470 pays the 240 of level 0 and leaves 230 of level 1's 360.
        Assert.Equal((1, 230), (screen.resultItem!.reinforce, screen.resultItem.reinforceGauge));
        // The target is untouched by picking; only the preview has moved.
        Assert.Equal((0, 0), (target.reinforce, target.reinforceGauge));
        Assert.Equal(230f / 360f, screen.reinforceGaugeSlider!.Value, 3);
        Assert.Equal("230/360", screen.reinforceGaugeLabel!.Text);
        // Both labels follow the preview and not the target, which is still at level 0.
        Assert.Equal(UIText.Term("ReinforceTitle") + " : 1", screen.curReinforce!.Text);
        Assert.Equal(UIText.Term("ReinforceTitle") + " : 2", screen.nextReinforce!.Text);
        Assert.Same(screen.resultItem, screen.nextStatus!.baseStatus);
        Assert.True(screen.reinforceBtn.IsEnabled);
        Assert.True(UI.GetWindow<IGuideSelectWindow>(W.PartsReinforcePopup)!.HasSelection);

        // Picking again takes it back out.
        Assert.True(screen.Select(reinforced));
        // Without the 370, the 100 of the grade 5 part is short of 240, so the preview falls back
        // to level 0.
        Assert.Equal((0, 100), (screen.resultItem!.reinforce, screen.resultItem.reinforceGauge));
    }

    [Fact]
    public void The_list_leaves_out_the_target_worn_and_locked_parts_and_puts_the_cheapest_first()
    {
        Prepare();
        var target = Held(GradeSixEngine);
        var five = Held(GradeFive);
        // Added in the opposite order to the one expected, so equal grades must really be sorted
        // by item level, 6 before 8. The two grade 2 parts would stand between them and grade 5 if
        // being locked or worn did not exclude them.
        var one = Held(GradeOne, itemLevel: 8);
        var lowerOne = Held(GradeOne, itemLevel: 6);
        var locked = Held(GradeTwo);
        locked.ToggleLock();
        var worn = Held(GradeTwo);
        Inventory.hasRobot.Values.First().EquipParts(ItemTable.PartsType.Engine, worn, false);
        var screen = OpenGauge(target).reinforceUI!;

        Assert.Equal([lowerOne, one, five], screen.GetList());
        Assert.False(screen.Select(locked));
        Assert.False(screen.Select(target));
        Assert.Empty(screen.selectList);
    }

    [Fact]
    public void Select_all_picks_the_cheapest_plain_materials_until_one_level_and_a_grade_5_among_them_is_confirmed()
    {
        Prepare();
        var target = Held(GradeSixEngine);
        var ones = new[] { Held(GradeOne, itemLevel: 5), Held(GradeOne, itemLevel: 6), Held(GradeOne, itemLevel: 7) };
        // As cheap as the other grade 1 parts, but its core level keeps the automatic pick away
        // from it. It can still be picked by hand, as the list at the end shows.
        var cored = Held(GradeOne, itemLevel: 8, core: 1);
        var two = Held(GradeTwo);
        var three = Held(GradeThree);
        var five = Held(GradeFive);
        // Stays unpicked because the first grade 5 part already completes the level: 160 + 100 =
        // 260, which pays 240 and leaves 20.
        var spare = Held(GradeFive);
        var popup = OpenGauge(target);
        var screen = popup.reinforceUI!;

        screen.OnClickSelectAll();

        // 20 + 20 + 20 + 40 + 60 = 160, and the first grade 5 (100) completes the 240 of level 0.
        Assert.Equal([.. ones, two, three, five], screen.selectList);
        Assert.DoesNotContain(cored, screen.selectList);
        Assert.Equal((1, 20), (screen.resultItem!.reinforce, screen.resultItem.reinforceGauge));

        screen.OnClickReinforceBtn();
        Assert.Equal(UIText.Format(UIText.Term(PartsReinforceUI.HighGradeTerm), UIText.Term("GradeText_5")), OpenWindows.TopMessage);
        // The press has only asked so far; materials and target change when the question is
        // confirmed.
        Assert.Equal(0, target.reinforce);
        Question()!.OnOkButtonPressed();

        Assert.Equal((1, 20), (target.reinforce, target.reinforceGauge));
        Assert.All(ones.Append(two).Append(three).Append(five), p => Assert.Null(PartsInv.FindParts(p.key)));
        Assert.Empty(screen.selectList);
        Assert.NotNull(PartsInv.FindParts(cored.key));
        Assert.NotNull(PartsInv.FindParts(spare.key));
        Assert.Equal([cored, spare], screen.GetList());
        Assert.False(popup.HasSelection);
        // With the picks cleared, the preview starts again from the target's new state and equals
        // it.
        Assert.Equal((1, 20), (screen.resultItem!.reinforce, screen.resultItem.reinforceGauge));
    }

    [Fact]
    public void Materials_of_grade_4_or_less_are_consumed_without_a_question()
    {
        Prepare();
        var target = Held(GradeSixEngine);
        var two = Held(GradeTwo);
        var screen = OpenGauge(target).reinforceUI!;
        // A single part worth 40 does not fill the 240 of level 0, so the gauge grows while the
        // level stays, and the part is consumed all the same.
        screen.Select(two);

        screen.OnClickReinforceBtn();

        Assert.Null(Question());
        Assert.Null(PartsInv.FindParts(two.key));
        Assert.Equal((0, 40), (target.reinforce, target.reinforceGauge));
    }

    [Fact]
    public void Once_the_preview_is_at_its_top_level_further_picks_are_refused_with_a_toast_and_unpicking_still_works()
    {
        Prepare();
        // Grade 1 tops out at level 1, which 40 pays.
        var target = Held(GradeOne);
        var five = Held(GradeFive);
        var two = Held(GradeTwo);
        var screen = OpenGauge(target).reinforceUI!;

        // Worth 100 where 40 is enough: a pick that overshoots the top is accepted, and only the
        // next one is refused.
        Assert.True(screen.Select(five));
        Assert.True(screen.resultItem!.isMaxReinforce);
        Assert.Equal(UIText.Term("ReinforceTitle") + " : 1(MAX)", screen.curReinforce!.Text);
        Assert.Equal("", screen.nextReinforce!.Text);
        Assert.Equal(1f, screen.reinforceGaugeSlider!.Value);
        Assert.Equal("MAX", screen.reinforceGaugeLabel!.Text);

        Assert.False(screen.Select(two));
        Assert.Contains(UIText.Term(PartsReinforceUI.FullTerm), OpenWindows.Toasts);
        Assert.Equal([five], screen.selectList);

        // Selecting a picked part removes it, and that must work at the top too, or the player
        // could not undo the last pick.
        Assert.True(screen.Select(five));
        Assert.Empty(screen.selectList);
        Assert.False(screen.resultItem!.isMaxReinforce);
    }
}
