/*
 * Follows the mythic creation screen from choosing a blueprint, through filling three material
 * slots, to the make button and its animation. OpenMyth reaches the screen through the robot room;
 * Material, FillAll and PayFor then set up the robots and the exact balance a make needs. A press
 * on the make button passes a warning and a token check, while the animation tests enter at
 * StartMakeRobot and so need neither. The animation switches input off on the UI cameras and holds
 * makeAction until it ends, so its tests wait for makeAction to become null before checking that
 * everything is restored.
 */
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot.Myth;

using Robot = Vortane.QX.Robot;

public sealed class MythCreateScreenTests : RobotPopupFixture
{
    /// <summary>
    /// The ways the make animation is disturbed: its fade is refused because another is running,
    /// its fade is cancelled before it can end, or the screen is hidden while the machines still
    /// run.
    /// </summary>
    public enum Fault
    {
        None,
        RefusedFade,
        FadeNeverEnds,
        HiddenMidway,
    }

    private static int Count => MythBlueprintTable.datas.Count;

    /// <summary>
    /// All is true for an empty set, so Any keeps this from passing when there is no camera.
    /// </summary>
    private static bool InputOn => UICamera.All.Any() && UICamera.All.All(c => c.UseTouch && c.UseMouse && c.UseKeyboard && c.UseController);

    private static bool InputOff => UICamera.All.All(c => !c.UseTouch && !c.UseMouse && !c.UseKeyboard && !c.UseController);

    /// <summary>
    /// Goes through the robot room first, which is also the screen the back key returns to. The
    /// blueprint carousel that the creation screen opens is left open on return, so tests that need
    /// a clear screen close it themselves.
    /// </summary>
    private MythCreateScreen OpenMyth()
    {
        // The room opens its pick list; the player closes it as a pick would.
        OpenRoom();
        UI.CloseAllPopup();
        Host.RunFor(1f);
        MainUI.Instance!.ChangeType(ScreenType.MythCreateScreen, []);
        Host.RunFor(1f);
        return Assert.IsType<MythCreateScreen>(MainUI.Instance.currentScreen);
    }

    /// <summary>A held robot of the kind, fully extended unless told.</summary>
    private Robot Material(UnitData kind, int extend = Unit.MAX_EXTEND_COUNT)
    {
        var robot = new Robot(kind, 1, BattleCamp.Player);
        robot.setExtend(extend);
        Inventory.AddRobot(robot, null);
        return robot;
    }

    /// <summary>
    /// Each call makes three new robots of the kinds the current blueprint asks for and returns
    /// them in slot order. Earlier ones stay in the inventory, so take any held count after the
    /// call.
    /// </summary>
    private Robot[] FillAll(MythCreateScreen screen)
    {
        var blueprint = screen.selectBluePrint!;
        var robots = Enumerable.Range(0, 3).Select(i => Material(blueprint.GetMaterial(i)!)).ToArray();
        for (var i = 0; i < 3; i++)
            screen.SelectMaterial(i, robots[i]);
        return robots;
    }

    /// <summary>
    /// Spends the whole balance before adding, so the wallet holds exactly the price plus extra
    /// whatever it started with. An extra of -1 leaves it one short.
    /// </summary>
    private void PayFor(MythBlueprintData blueprint, long extra = 0)
    {
        var price = blueprint.GetSpendInfo();
        var wallet = VNRecord.wealth!;
        wallet.SpendWealth(price.wealthType, wallet.GetWealth(price.wealthType));
        wallet.IncreaseWealth(price.wealthType, price.wealth + extra, false, false);
    }

    [Fact]
    public void Showing_opens_the_carousel_on_the_chosen_blueprint_and_draws_its_robot_and_needed_materials()
    {
        var screen = OpenMyth();
        var carousel = UI.GetWindow<MythBluePrintListPopup>(W.MythBluePrintListPopup)!;
        Assert.Same(screen, carousel.parentScreen);
        Assert.Equal(0, carousel.selectIndex);

        var blueprint = screen.selectBluePrint!;
        Assert.Same(blueprint.GetResult(), screen.robotUI!.unit);
        // With no material chosen, each slot previews the kind it needs with a faded icon and the
        // need text.
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(blueprint.GetMaterial(i), screen.materialRobotUIList[i].unit);
            Assert.Equal(MythCreateScreen.NeedIconAlpha, screen.materialRobotUIList[i].icon!.Alpha, 3);
            Assert.Equal(Term("Material_Need_Text"), screen.materialSelectTextList[i].Text);
        }
        Assert.False(screen.makeBtn!.IsEnabled);
    }

    [Fact]
    public void The_arrows_wrap_around_the_blueprints_and_every_change_empties_the_material_slots()
    {
        var screen = OpenMyth();
        // The slots are filled before each arrow press, so the null checks prove that the change
        // of blueprint emptied them. From index 0 the left arrow wraps to the last blueprint, and
        // the right arrow wraps back.
        FillAll(screen);
        screen.OnClickLeftBtn();
        Assert.Equal(Count - 1, screen.selectIndex);
        Assert.All(screen.selectMaterialList, Assert.Null);

        FillAll(screen);
        screen.OnClickRightBtn();
        Assert.Equal(0, screen.selectIndex);
        Assert.All(screen.selectMaterialList, Assert.Null);

        // Choosing the blueprint on view changes nothing.
        var kept = FillAll(screen);
        screen.SelectIndex(0);
        Assert.Equal(kept, screen.selectMaterialList);
    }

    [Fact]
    public void A_slot_opens_the_select_popup_for_its_kind_and_picking_the_robot_in_it_again_empties_it()
    {
        var screen = OpenMyth();
        UI.CloseAllPopup();
        Host.RunFor(1f);
        var blueprint = screen.selectBluePrint!;
        var robot = Material(blueprint.GetMaterial(1)!);

        // The handler names count from one while the lists count from zero, so this opens slot
        // index 1 and filters by material_2.
        screen.OnClickMaterial_2();
        Host.RunFor(1f);
        var select = UI.GetWindow<RobotSelectPopup>(W.RobotSelectPopup)!;
        Assert.Equal(RobotSelectPopup.SelectType.MythCreate, select.selectType);
        Assert.Equal(blueprint.material_2, select.filter_id);
        Assert.Contains(robot, select.GetList(null));
        // A second touch while the popup is open opens nothing more.
        screen.OnClickMaterial_1();
        Host.RunFor(1f);
        Assert.Equal(1, UI.GetContainsCount(W.RobotSelectPopup));

        select.SelectRobot(robot);
        Host.RunFor(1f);
        Assert.Same(robot, screen.selectMaterialList[1]);
        Assert.Same(robot, screen.materialRobotUIList[1].unit);
        Assert.Equal(1f, screen.materialRobotUIList[1].icon!.Alpha, 3);
        Assert.Equal(Term("Material_Complete_Text"), screen.materialSelectTextList[1].Text);

        // Choosing the robot that already sits in the slot acts as a toggle: the slot goes back to
        // null and its text to the need text.
        screen.OnClickMaterial_2();
        Host.RunFor(1f);
        UI.GetWindow<RobotSelectPopup>(W.RobotSelectPopup)!.SelectRobot(robot);
        Host.RunFor(1f);
        Assert.Null(screen.selectMaterialList[1]);
        Assert.Equal(Term("Material_Need_Text"), screen.materialSelectTextList[1].Text);
    }

    // Each case spoils one condition of a make the player can pay for with the right materials.
    [Theory]
    [InlineData("none", true)]
    [InlineData("not fully extended", false)]
    [InlineData("another kind", false)]
    [InlineData("one robot twice", false)]
    [InlineData("short of the price", false)]
    [InlineData("a slot empty", false)]
    public void The_make_button_is_enabled_only_with_three_fit_materials_and_the_price_held(string spoiled, bool enabled)
    {
        var screen = OpenMyth();
        var blueprint = screen.selectBluePrint!;
        // The price case is spoiled here, before the slots are filled; the others replace slot 2
        // below and leave slots 0 and 1 as they were.
        PayFor(blueprint, spoiled == "short of the price" ? -1 : 0);
        var robots = FillAll(screen);
        switch (spoiled)
        {
            case "not fully extended":
                // One extension below the maximum is the nearest value that must still be refused.
                screen.SelectMaterial(2, Material(blueprint.GetMaterial(2)!, Unit.MAX_EXTEND_COUNT - 1));
                break;
            case "another kind":
                screen.SelectMaterial(2, Material(blueprint.GetMaterial(0)!));
                break;
            case "one robot twice":
                // The robot from slot 0 is put in slot 2 as well, so two slots hold one and the
                // same object.
                screen.SelectMaterial(2, robots[0]);
                break;
            case "a slot empty":
                screen.SelectMaterial(2, null);
                break;
        }
        // The button and CanMake are compared with the same expectation, so the drawn state cannot
        // drift from the rule behind it.
        screen.Refresh();
        Assert.Equal(enabled, screen.makeBtn!.IsEnabled);
        Assert.Equal(enabled, screen.CanMake);
    }

    [Fact]
    public void A_make_with_extended_materials_asks_first_no_keeps_everything_and_yes_goes_to_the_token_check()
    {
        var screen = OpenMyth();
        UI.CloseAllPopup();
        var blueprint = screen.selectBluePrint!;
        PayFor(blueprint);
        var robots = FillAll(screen);
        // Counted after FillAll, so the three materials are included and losing any of them would
        // show.
        var held = Inventory.hasRobotCount;
        var price = blueprint.GetSpendInfo();

        screen.OnClickMakeBtn();
        Host.RunFor(1f);
        Assert.Equal(Term("WarnningMythText_1"), YesNoText());
        UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnNoButtonPressed();
        Host.RunFor(1f);
        // After No there is no message popup either, which shows that the token check was not
        // reached.
        Assert.Null(OKText());
        Assert.Equal(held, Inventory.hasRobotCount);

        // No service answers here, so the token check refuses: nothing is paid or spent.
        screen.OnClickMakeBtn();
        Host.RunFor(1f);
        UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnOkButtonPressed();
        // The refusal arrives after an asynchronous check, so the test polls for the message popup
        // rather than running a fixed time.
        Assert.True(RunUntil(() => OKText() is not null, 100));
        Assert.Equal(Term(VNRecord.NetworkFailTerm), OKText());
        // PayFor left exactly the price in the wallet, so equality here means nothing was taken.
        Assert.Equal(price.wealth, VNRecord.wealth!.GetWealth(price.wealthType));
        Assert.Equal(held, Inventory.hasRobotCount);
        Assert.All(robots, r => Assert.True(Inventory.hasRobot.ContainsKey(r.key)));
        Assert.Null(screen.makeAction);
    }

    /// <summary>
    /// Whatever disturbs the animation, it must release input, restore the machines and empty the
    /// slots within the given limit. Hiding the screen has to do this at once, hence a limit of 1,
    /// while a fade that never ends gets the longest, 40.
    /// </summary>
    [Theory]
    [InlineData(Fault.None, 25)]
    [InlineData(Fault.RefusedFade, 16)]
    [InlineData(Fault.FadeNeverEnds, 40)]
    [InlineData(Fault.HiddenMidway, 1)]
    public void The_make_animation_turns_input_off_and_always_ends_with_it_back_on(Fault fault, int endsWithinFrames)
    {
        var screen = OpenMyth();
        FillAll(screen);
        var made = AddGrade(1);

        Assert.True(screen.StartMakeRobot(made));
        // A second start is refused while the first is running, so one make cannot be animated
        // twice.
        Assert.False(screen.StartMakeRobot(made));
        // This short run puts the test in the middle of the animation: input is off, the carousel
        // is closed and the machines play their action. The faults below strike from this point.
        Host.RunFor(0.2f);
        Assert.True(InputOff);
        Assert.False(UI.ContainsWindow(W.MythBluePrintListPopup));
        Assert.True(screen.backPanel!.ActiveSelf);
        Assert.False(screen.mythic_lab_effect!.ActiveSelf);
        Assert.All(screen.makeMachine, m => Assert.Equal(MythCreateScreen.ActionAnimation, m.AnimationState.GetCurrent(0)!.Animation.Name));

        switch (fault)
        {
            case Fault.RefusedFade:
                // Another fade holds the cover when the machines are done.
                Assert.True(UI.FadeInOutScreen(Engine.Color.Black, 30f, null, null));
                break;
            case Fault.FadeNeverEnds:
                // The fade is cancelled after both it and the result popup have appeared. The
                // reveal has then happened, but the fade's own end will not arrive, and the screen
                // must finish without it.
                Assert.True(RunUntil(() => UI.IsPlayFadeInOutScreen, 30));
                Assert.True(RunUntil(() => UI.ContainsWindow(W.MakeResultPopup), 30));
                UI.CancelFadeInOut();
                break;
            case Fault.HiddenMidway:
                // Hidden before the reveal, so no result popup may appear later; the other cases
                // must show exactly the made robot.
                screen.HideUI();
                break;
        }

        Assert.True(RunUntil(() => screen.makeAction is null, endsWithinFrames));
        Assert.True(InputOn);
        Assert.False(screen.backPanel.ActiveSelf);
        Assert.True(screen.mythic_lab_effect.ActiveSelf);
        Assert.All(screen.selectMaterialList, Assert.Null);
        Assert.All(screen.makeMachine, m => Assert.Equal(MythCreateScreen.IdleAnimation, m.AnimationState.GetCurrent(0)!.Animation.Name));
        var reveal = UI.GetWindow<RobotStatusPopup>(W.MakeResultPopup);
        if (fault == Fault.HiddenMidway)
            Assert.Null(reveal);
        else
            Assert.Equal([made], reveal!.units);
        // The refused case started a fade of 30 seconds, which is cancelled here so that it does
        // not outlive the test.
        UI.CancelFadeInOut();
    }

    [Fact]
    public void The_back_key_opens_the_carousel_and_is_taken_only_then_and_back_in_the_carousel_leaves_the_screen()
    {
        var screen = OpenMyth();
        Assert.True(UI.ContainsWindow(W.MythBluePrintListPopup));
        // With the carousel already open the screen declines the back key, which leaves the key to
        // the popup.
        Assert.False(screen.BackBtnAction());

        UI.GetWindow<MythBluePrintListPopup>(W.MythBluePrintListPopup)!.OnClickCloseBtn();
        Host.RunFor(1f);
        Assert.False(UI.ContainsWindow(W.MythBluePrintListPopup));
        // With the carousel closed the same key is taken by the screen: it reopens the carousel
        // and the screen stays current.
        UI.OnBackButtonPressed();
        Host.RunFor(1f);
        Assert.True(UI.ContainsWindow(W.MythBluePrintListPopup));
        Assert.Same(screen, MainUI.Instance!.currentScreen);

        // Back in the open carousel does more than its close button: it closes the popup and also
        // leaves for the robot room.
        UI.OnBackButtonPressed();
        Host.RunFor(1.5f);
        Assert.False(UI.ContainsWindow(W.MythBluePrintListPopup));
        Assert.IsType<RobotScreen>(MainUI.Instance.currentScreen);
    }
}
