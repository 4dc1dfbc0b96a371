/*
 * Opens the class-up reveal window on a weapon row and checks that its card and status list are
 * bound to that same object, then closes it through its own handler.
 */
using Game.Tests.Screens.Widgets;

namespace Game.Tests.Screens.Laboratory;

public sealed class LaboClassUPPopupTests : ItemWidgetFixture
{
    [Fact]
    public void The_reveal_shows_the_card_and_the_stats_of_what_it_is_given_and_closes_on_its_button()
    {
        var row = Row(Grade3Weapon);

        var popup = UI.SpawnUIScreen(UIManager.UIWindowType.LaboClassUPPopup, true, row)!.GetComponent<LaboClassUPPopup>()!;
        Host.Step(2, 0.1f);

        Assert.Same(row, popup.cardUI!.itemData);
        Assert.Equal(row.name, popup.cardUI.nameLabel!.Text);
        Assert.Same(row, popup.statusUI!.baseStatus);
        var shown = popup.statusUI.statusLabels.Where(l => l.SceneObject.ActiveSelf).Select(l => l.status);
        // Stats worth zero get no label, and the rest must follow the order of PartStatusKinds.
        Assert.Equal(RobotWidgetLayouts.PartStatusKinds.Where(k => row.GetStatus(k) != 0), shown);

        popup.OnClosePressed();
        // Closing takes some host time, so the window is looked up only after it.
        Host.RunFor(0.6f);

        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.LaboClassUPPopup));
    }
}
