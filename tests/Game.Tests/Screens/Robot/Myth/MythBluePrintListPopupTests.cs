/*
 * Exercises the blueprint carousel: which card is centred, how cards scale with distance, and what
 * is handed back to the creation screen. OpenList opens the popup with a start index and, where a
 * choice must be handed over, the screen as second argument. The arrows, a card click and a
 * recentre after scrolling each lead to the same state: selectIndex, the shown robot and the
 * centred card. Centring and scaling settle over host time, so the tests let it run before reading
 * positions or scales.
 */
using System.Numerics;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot.Myth;

public sealed class MythBluePrintListPopupTests : RobotPopupFixture
{
    private static int Count => MythBlueprintTable.datas.Count;

    private MythBluePrintListPopup OpenList(params object[] datas) => Open<MythBluePrintListPopup>(W.MythBluePrintListPopup, datas);

    /// <summary>
    /// Showing the creation screen opens a carousel of its own, so popups are closed here to let
    /// the test open one with its own arguments.
    /// </summary>
    private MythCreateScreen OpenMyth()
    {
        MainUI.Instance!.ChangeType(ScreenType.MythCreateScreen, []);
        Host.RunFor(1f);
        var screen = Assert.IsType<MythCreateScreen>(MainUI.Instance.currentScreen);
        UI.CloseAllPopup();
        Host.RunFor(1f);
        return screen;
    }

    /// <summary>
    /// The start index wraps around the five blueprints: -1 lands on the last, 4, and 5 lands on
    /// the first, 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, 4)]
    [InlineData(5, 0)]
    public void Opening_centres_the_start_card_wrapping_outside_the_table_with_its_robot_and_lit_dot(int start, int centred)
    {
        // The wrapped values in the cases hold for five blueprints, so a change in the table's
        // size stops the test here.
        Assert.Equal(5, Count);
        var popup = OpenList(start);

        Assert.Equal(centred, popup.selectIndex);
        Assert.Equal(Count, popup.itemList.Count);
        Assert.Equal(Enumerable.Range(0, Count).Select(i => "Myth_" + i), popup.itemList.Select(c => c.SceneObject.Name));
        Assert.Same(MythBlueprintTable.datas[centred].GetResult(), popup.robotUI!.unit);
        Assert.Equal(Enumerable.Range(0, Count).Select(i => i == centred ? MythArt.DotOn : MythArt.DotOff), popup.pageMarks.Select(d => d.SpriteName));
        Assert.Same(popup.itemList[centred].SceneObject, popup.centerOnChild!.CenteredObject);

        // The centred card's face is the large one once the view has settled on it.
        Host.RunFor(2f);
        var face = popup.itemList[centred].cardParent!;
        // The neighbour is taken modulo the count, so for the last card, 4, the small scale is
        // read from card 0.
        Assert.Equal(popup.selectScale.X, face.LocalScale.X, 2);
        Assert.Equal(popup.deSelectScale.X, popup.itemList[(centred + 1) % Count].cardParent!.LocalScale.X, 2);
    }

    [Fact]
    public void The_arrows_wrap_both_ways_and_a_second_show_builds_the_cards_once()
    {
        var popup = OpenList(0);
        popup.OnClickLeftBtn();
        Assert.Equal(Count - 1, popup.selectIndex);
        popup.OnClickRightBtn();
        Assert.Equal(0, popup.selectIndex);
        popup.OnClickItem(popup.itemList[3]);
        Assert.Equal(3, popup.selectIndex);
        Assert.Same(popup.itemList[3].SceneObject, popup.centerOnChild!.CenteredObject);

        // A second ShowUI on the same popup must reuse or replace its cards. Destroyed and
        // inactive children are left out of the count, so a doubled build would show as twice the
        // number.
        popup.ShowUI([1]);
        Host.RunFor(1f);
        Assert.Equal(Count, popup.grid!.Transform.Children.Count(c => c.SceneObject.ActiveSelf && !c.SceneObject.IsDestroyed));
        Assert.Equal(1, popup.selectIndex);
    }

    [Fact]
    public void A_card_scrolled_to_the_centre_by_hand_is_chosen_without_another_ease()
    {
        var popup = OpenList(0);
        Host.RunFor(2f);
        var view = popup.grid!.GetComponentInParent<Engine.Widgets.UIScrollView>()!;
        // Two cards to the left under the view's centre, as a drag leaves it.
        view.MoveRelative(new Vector3(-2 * popup.cellWidth, 0, 0));
        Host.RunFor(0.1f);
        // Recenter is called by hand to finish the scroll; it takes the card nearest the centre,
        // which after a shift of two cells is card 2.
        popup.centerOnChild!.Recenter();

        Assert.Equal(2, popup.selectIndex);
        Assert.Same(MythBlueprintTable.datas[2].GetResult(), popup.robotUI!.unit);
    }

    [Fact]
    public void A_card_half_a_cell_from_the_centre_is_drawn_at_the_middle_scale_and_height()
    {
        var popup = OpenList(0);
        Host.RunFor(2f);
        // A width of 100 makes the arithmetic plain: an offset of 50 is half a cell, so dist is
        // 0.5.
        popup.cellWidth = 100;
        var card = popup.itemList[0];
        var panel = card.Panel!;
        var centre = panel.ClipOffset.X;
        var local = panel.Transform.InverseTransformPoint(card.Transform.Position);
        // The card is moved in the panel's local space, where ClipOffset gives the view's centre,
        // and converted back to world space. Adding 50 to the world position would be wrong under
        // a scaled panel.
        card.Transform.Position = panel.Transform.TransformPoint(local with { X = centre + 50 });

        // Called directly without stepping the host, so no scroll or recentre can move the card
        // before it is measured.
        card.UpdateScale();

        Assert.Equal(0.5f, card.dist, 3);
        Assert.Equal(0.85f, card.cardParent!.LocalScale.X, 3);
        Assert.Equal(0.85f, card.cardParent.LocalScale.Y, 3);
        Assert.Equal(47.5f, card.cardParent.LocalPosition.Y, 3);
        Assert.Equal(0.5f, card.cardParent.LocalPosition.Z, 3);
    }

    /// <summary>
    /// Scrolling to card 3 and closing must leave the screen on 0; the same scroll followed by the
    /// select button must move it to 3. The popup is opened anew for the second half because
    /// closing removed the first.
    /// </summary>
    [Fact]
    public void Select_hands_the_chosen_position_to_the_screen_and_close_hands_nothing()
    {
        var screen = OpenMyth();
        var popup = OpenList(0, screen);
        popup.SelectBluePrint(3, true);
        popup.OnClickCloseBtn();
        Host.RunFor(1f);
        Assert.Equal(0, screen.selectIndex);
        Assert.False(UI.ContainsWindow(W.MythBluePrintListPopup));

        popup = OpenList(screen.selectIndex, screen);
        popup.SelectBluePrint(3, true);
        popup.OnClickSelectBtn();
        Host.RunFor(1f);
        Assert.Equal(3, screen.selectIndex);
        Assert.Same(MythBlueprintTable.datas[3].GetResult(), screen.robotUI!.unit);
        Assert.False(UI.ContainsWindow(W.MythBluePrintListPopup));
    }
}
