/*
 * Tests the panel on which parts are chosen for a robot that does not exist yet. The constructor
 * builds the panel under the UI root and shows it with an empty list, so its places hold parts by
 * themselves and no robot wears them. Setting or clearing a place raises the panel's change event,
 * and the make button, group counts, skill slots and score line are expected to be up to date
 * right after it, without running the host.
 */
using Vortane;
using Vortane.QX;
using PT = Vortane.QX.ItemTable.PartsType;

namespace Game.Tests.Screens.Robot.PartsSlots;

public sealed class PartsSelectTests : PartsScreenFixture
{
    private readonly PartsSelectUI panel;

    public PartsSelectTests()
    {
        var layout = new WindowLayout("Select", UI.Transform);
        panel = PartsSlotLayouts.SelectPanel(layout, layout.Root, 0, 0, 500, 1);
        panel.ShowUI([]);
    }

    private PartsSlot Place(PT type) => panel.GetPartsSlot(type)!;

    [Fact]
    public void The_make_button_waits_for_every_place_and_the_group_counts_turn_green_when_full()
    {
        Place(PT.Weapon).SetItem(Part(Weapon1));
        Place(PT.Engine).SetItem(Part(Engine5));
        // A weapon serves as filler in places of other types: SetItem does not check the type, and
        // the counts look just at whether a place is filled.
        Place(PT.Sensor).SetItem(Part(Weapon1));
        Place(PT.Suit).SetItem(Part(Weapon1));

        Assert.False(panel.makeBtn!.IsEnabled);
        // Sensor, suit and leg form one group of three, while weapon and engine each count alone.
        // A short group shows its number in ed2133, a full one in 55fda4.
        Assert.Equal("[cdc199]([-][ed2133]2[-][cdc199]/3)[-]", panel.partsSlotLabel!.Text);
        Assert.Equal("[cdc199]([-][55fda4]1[-][cdc199]/1)[-]", panel.weaponSlotLabel!.Text);
        Assert.True(panel.slotParent!.ActiveSelf);
        Assert.All(panel.skillSlotList, s => Assert.NotNull(s.engineParts));

        Place(PT.Leg).SetItem(Part(Weapon1));
        Assert.True(panel.makeBtn.IsEnabled);
        Assert.Equal("[cdc199]([-][55fda4]3[-][cdc199]/3)[-]", panel.partsSlotLabel.Text);

        // Clearing the engine must undo three things at once: the button, the engine count and the
        // skill slots, which depend on an engine being chosen.
        Place(PT.Engine).SetItem(null);
        Assert.False(panel.makeBtn.IsEnabled);
        Assert.Equal("[cdc199]([-][ed2133]0[-][cdc199]/1)[-]", panel.engineSlotLabel!.Text);
        Assert.False(panel.slotParent.ActiveSelf);
    }

    [Fact]
    public void The_automatic_choice_fills_only_the_empty_place_and_with_all_full_chooses_every_place_again()
    {
        var kept = Part(Weapon1);
        var best = Part(Weapon7);
        var engine = Part(Engine5);
        Place(PT.Weapon).SetItem(kept);
        // The remaining places are filled so that the engine place is the single empty one when
        // the first automatic choice runs.
        foreach (var type in PartsSelectUI.OtherTypes)
            Place(type).SetItem(Part(Weapon1));

        panel.AutoSelectAllParts(true);
        // The weaker weapon stays although a better one is free, because its place was already
        // filled.
        Assert.Equal((kept, engine), (Place(PT.Weapon).item, Place(PT.Engine).item));

        // Now no place is empty, so the same call chooses afresh and takes the better weapon.
        // Passing false picks the weakest instead.
        panel.AutoSelectAllParts(true);
        Assert.Same(best, Place(PT.Weapon).item);
        panel.AutoSelectAllParts(false);
        // Several parts share this row, so the row id is compared, not the instance.
        Assert.Equal(Weapon1, Place(PT.Weapon).item!.dataID);
        // The test adds no sensor, suit or leg, yet all five places still hold a part: a new
        // choice does not empty a place it finds nothing for.
        Assert.Equal(5, panel.GetSelectParts().Count);
    }

    [Fact]
    public void Disabling_the_panel_empties_its_places_and_no_robot_wears_them()
    {
        var weapon = Part(Weapon1);
        var changes = 0;
        panel.OnChange += () => changes++;
        Place(PT.Weapon).SetItem(weapon);
        Assert.Equal(1, changes);
        Assert.True(panel.GetStatus(StatusItem.atk) > 0);

        panel.HideUI();

        Assert.All(panel.partsSlotList, s => Assert.Null(s.item));
        Assert.False(weapon.isEquiped);
        // Hiding empties the places without raising OnChange, so the count stays at the one change
        // made by SetItem.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void The_score_line_shows_the_mean_quality_of_the_chosen_parts_and_follows_the_places()
    {
        var label = panel.scoreUI!.scoreLabel!;
        var term = UIText.Term(ResultScoreUI.ScoreTerm);
        Assert.Equal(term + " -", label.Text);

        var low = Part(Weapon1, itemLevel: 1);
        var high = Part(Engine5, itemLevel: 40);
        var (a, b) = (low.GetStatus(StatusItem.quality), high.GetStatus(StatusItem.quality));
        // Guards the test itself: with equal qualities the mean would equal either part's own
        // value and the check below would prove nothing.
        Assert.NotEqual(a, b);
        Place(PT.Weapon).SetItem(low);
        Assert.Equal(term + " " + PartsQualityUI.QualityText(a), label.Text);
        Place(PT.Engine).SetItem(high);
        // The sum is divided by the two filled places, not by all five.
        Assert.Equal(term + " " + PartsQualityUI.QualityText((a + b) / 2), label.Text);

        Place(PT.Weapon).SetItem(null);
        Place(PT.Engine).SetItem(null);
        Assert.Equal(term + " -", label.Text);
    }

    [Fact]
    public void The_score_help_opens_once()
    {
        // A minimal popup is registered under the window's path so that the button has something
        // to open.
        Engine.Resources.RegisterTemplate(UIManager.WindowPath(UIManager.UIWindowType.RobotCreateHelpPopup),
            () => WindowLayout.Popup<UIPopup>("RobotCreateHelpPopup", 200, 100, out _, out _).Root);

        panel.scoreUI!.OnClickInfoBtn();
        Host.RunFor(0.5f);
        // The popup is still open at this second press, which must not stack another one on it.
        panel.scoreUI.OnClickInfoBtn();
        Host.RunFor(0.5f);

        Assert.Equal(1, UI.GetContainsCount(UIManager.UIWindowType.RobotCreateHelpPopup));
    }
}
