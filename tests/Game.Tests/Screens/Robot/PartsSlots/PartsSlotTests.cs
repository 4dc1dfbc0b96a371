/*
 * Tests a single place for a part, mostly as it sits on the status panel of a robot. A place reads
 * its name, colours, grade effect and core label from the robot's part, and redraws when that
 * robot's equipment changes. Tapping it opens the parts list aimed at it. The last test uses a
 * place with no robot behind it, which then holds the chosen part itself.
 */
using Engine;
using Vortane;
using Vortane.QX;
using PT = Vortane.QX.ItemTable.PartsType;

namespace Game.Tests.Screens.Robot.PartsSlots;

public sealed class PartsSlotTests : PartsScreenFixture
{
    /// <summary>
    /// The weapon and leg places differ in the colour of the type name, so each case carries its
    /// own. Name and title are separate labels with separate texts.
    /// </summary>
    [Theory]
    [InlineData(PT.Weapon, "Weapon", "WEAPON", "48ed83")]
    [InlineData(PT.Leg, "Leg", "LEG", "cdc199")]
    public void An_empty_place_of_a_robot_reads_its_type_in_its_colour(PT type, string term, string title, string colour)
    {
        Panel.ShowUI([Robot(Sword1)]);
        var slot = SlotOf(type);
        Assert.True(slot.SceneObject.ActiveSelf);
        Assert.Equal((term, Util.hexToColor(colour)), (slot.nameLabel!.Text, slot.nameLabel.Color));
        Assert.Equal(title, slot.typeLabel!.Text);
        Assert.True(slot.emtpyObj!.ActiveSelf);
        Assert.False(slot.icon!.SceneObject.ActiveSelf);
        Assert.False(slot.equipEffect!.SceneObject.ActiveSelf || slot.sparkEffect!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The grade picks the effect: none for the first weapon, a skinned effect for grade 6, and the
    /// spark in place of the skinned effect for the last. Core level 0 gives an empty label, not
    /// "+0".
    /// </summary>
    [Theory]
    [InlineData(Weapon1, 0, null, false, "")]
    [InlineData(Weapon6, 3, "legendary", false, "+3")]
    [InlineData(Weapon7, 0, null, true, "")]
    public void A_worn_part_shows_the_effect_of_its_grade_and_its_core_level_from_grade_6(int id, int core, string? skin, bool spark, string coreText)
    {
        var robot = Robot(Sword1);
        var part = Part(id, core: core);
        robot.EquipParts(PT.Weapon, part, true);
        Panel.ShowUI([robot]);
        var slot = SlotOf(PT.Weapon);

        Assert.Equal((part.name, UIManager.Grade_Color[part.grade]), (slot.nameLabel!.Text, slot.nameLabel.Color));
        Assert.False(slot.emtpyObj!.ActiveSelf);
        Assert.Equal(skin is not null, slot.equipEffect!.SceneObject.ActiveSelf);
        // The skin is compared just when an effect is expected, as a hidden effect's skin says
        // nothing about the part.
        if (skin is not null)
            Assert.Equal(skin, slot.equipEffect.Skeleton.Skin?.Name);
        Assert.Equal(spark, slot.sparkEffect!.SceneObject.ActiveSelf);
        Assert.Equal(coreText, slot.coreReinforceLabel!.Text);
    }

    [Fact]
    public void A_grade_5_part_at_core_level_3_shows_no_core_label_in_its_place()
    {
        var robot = Robot(Sword1);
        robot.EquipParts(PT.Engine, Part(Engine5, core: 3), true);
        Panel.ShowUI([robot]);
        // The core label starts at grade 6, so level 3 on a grade 5 part stays hidden, while the
        // grade effect is still shown with its own skin.
        Assert.Equal("", SlotOf(PT.Engine).coreReinforceLabel!.Text);
        Assert.Equal("ancient", SlotOf(PT.Engine).equipEffect!.Skeleton.Skin?.Name);
    }

    [Fact]
    public void A_place_follows_the_parts_of_the_robot_it_shows_and_forgets_the_one_before()
    {
        var first = Robot(Sword1);
        var second = Robot(Sword1);
        Panel.ShowUI([first]);
        // Showing the second robot must also drop the link to the first. If the place kept
        // listening to it, the engine equipped next would change this label.
        Panel.ShowUI([second]);
        var slot = SlotOf(PT.Engine);

        first.EquipParts(PT.Engine, Part(Engine5), true);
        Assert.Equal("Engine", slot.nameLabel!.Text);
        var worn = Part(Engine5);
        // The panel is not shown again after this; the label has to follow the robot's own change.
        second.EquipParts(PT.Engine, worn, true);
        Assert.Equal(worn.name, slot.nameLabel.Text);
        second.UnequipAllParts();
        Assert.Equal("Engine", slot.nameLabel.Text);
    }

    [Fact]
    public void A_unit_that_is_no_robot_shows_no_places()
    {
        // Places belong to robots, so for another kind of unit they are all hidden, not drawn as
        // empty.
        Panel.ShowUI([new FakeUnit()]);
        Assert.All(Panel.partsSlots, s => Assert.False(s.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_tap_opens_the_parts_list_on_the_place_once()
    {
        Panel.ShowUI([Robot(Sword1)]);
        var slot = SlotOf(PT.Sensor);
        slot.OnClickSlot();
        Host.RunFor(1f);
        // Both taps come while the list is open. Neither may open a second popup, and the tap on
        // the leg place may not move the open list away from the sensor place.
        slot.OnClickSlot();
        SlotOf(PT.Leg).OnClickSlot();
        Host.RunFor(1f);

        Assert.Equal(1, UI.GetContainsCount(UIManager.UIWindowType.PartsListPopup));
        Assert.Same(slot, ListPopup!.listView.targetSlot);
        Assert.Equal(PT.Sensor, ListPopup.listView.filterType);
    }

    [Fact]
    public void The_best_parts_button_fills_the_empty_place_keeps_a_worn_part_no_free_one_beats_and_its_arrow_follows()
    {
        var robot = Robot(Sword1);
        var weapon = Part(Weapon1, 5);
        robot.EquipParts(PT.Weapon, weapon, true);
        // A free weapon of the same row at level 3 loses to the worn one at level 5, so the button
        // must leave the weapon alone and fill just the empty engine place.
        Part(Weapon1, 3);
        var engine = Part(Engine5, 2);
        Panel.ShowUI([robot]);
        var button = Panel.autoSelectBtn!;
        // The arrow is lit because a free engine could improve the robot. It goes out once nothing
        // better is free.
        Assert.True(button.arrowSprite!.SceneObject.ActiveSelf);

        button.OnClickBtn();

        Assert.Same(weapon, robot.GetParts(PT.Weapon));
        Assert.Same(engine, robot.GetParts(PT.Engine));
        Assert.Equal(engine.name, SlotOf(PT.Engine).nameLabel!.Text);
        Assert.False(button.arrowSprite.SceneObject.ActiveSelf);

        // Taking everything off frees the weapon and the engine again, so there is something to
        // gain and the arrow returns.
        Panel.UnequipAllParts();
        Assert.True(button.arrowSprite.SceneObject.ActiveSelf);
        Assert.Equal("Engine", SlotOf(PT.Engine).nameLabel!.Text);
    }

    [Fact]
    public void Without_a_robot_a_place_holds_the_chosen_part_by_key()
    {
        // The place is built bare and never shown for a robot, so its type has to be set by hand.
        var slot = new WindowLayout("Free", UI.Transform).Root.AddComponent<PartsSlot>();
        slot.partsType = PT.Engine;
        var part = Part(Engine5);
        var changes = 0;
        slot.OnChange += () => changes++;
        slot.SetItem(part);
        Assert.Same(part, slot.item);
        // Choosing is not equipping: the part gives the place its status values but is not marked
        // as worn.
        Assert.False(part.isEquiped);
        Assert.True(slot.GetStatus(StatusItem.atk) > 0);
        Assert.Equal((part.GetStatus(StatusItem.atk), part.GetStatus(StatusItem.atk)), (slot.GetStatus(StatusItem.atk), slot.GetTotalStatus(StatusItem.atk)));
        slot.SetItem(null);
        Assert.Null(slot.item);
        Assert.Equal(0, slot.GetStatus(StatusItem.atk));
        // One change for setting the part and one for clearing it.
        Assert.Equal(2, changes);
    }
}
