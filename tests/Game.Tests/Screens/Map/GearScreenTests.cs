/*
 * Builds the gear screen straight from its template and checks how its slots draw, how a weapon
 * slot reports a tap and what showing the screen sets off. Gear instantiates and shows the screen,
 * Weapon picks its weapon slot, and the tests then call Refresh or OnClickSlot themselves.
 */
namespace Game.Tests.Screens.Map;

public sealed class GearScreenTests : MapFixture
{
    private GearScreen Gear()
    {
        var screen = Resources.Instantiate(GearScreen.GearTemplatePath, UI.Transform)!.GetComponent<GearScreen>()!;
        screen.ShowUI([]);
        return screen;
    }

    /// <summary>
    /// Single makes the test fail if the screen has no weapon slot or more than one.
    /// </summary>
    private static WeaponSlot Weapon(GearScreen screen) => screen.parts.OfType<WeaponSlot>().Single();

    [Theory]
    [InlineData(ItemTable.ItemType.Relic, ItemTable.WeaponType.rifle, 3)]
    [InlineData(ItemTable.ItemType.Parts, ItemTable.WeaponType.none, 0)]
    public void Every_slot_draws_the_empty_plus_whatever_it_is_set_to(ItemTable.ItemType itemType, ItemTable.WeaponType weaponType, int slotIndex)
    {
        var screen = Gear();
        var weapon = Weapon(screen);
        // Old names, a black background and a level are written first, so the checks after Refresh
        // prove that it overwrites them and does not just find untouched defaults.
        foreach (var slot in screen.itemSlots)
        {
            slot.itemType = itemType;
            slot.nameLabel!.Text = "old";
            slot.iconBG!.Color = Color.Black;
        }
        (weapon.weaponType, weapon.slotIndex) = (weaponType, slotIndex);
        weapon.levelLabel!.Text = "Lv.9";

        screen.Refresh();

        foreach (var slot in screen.itemSlots.Cast<EmptySlot>().Append(weapon))
        {
            Assert.Equal(UIManager.DEFAULT_ICON_NAME, slot.icon!.SpriteName);
            Assert.Equal(Color.White, slot.iconBG!.Color);
            Assert.Equal(("", ""), (slot.nameLabel!.Text, slot.levelLabel!.Text));
            Assert.Null(slot.itemData);
        }
        Assert.All(screen.itemSlots, s => Assert.False(s.infoBtn!.ActiveSelf));
        Assert.False(weapon.statusLabel!.SceneObject.ActiveSelf);
        Assert.False(weapon.attributeIcon!.Enabled);
    }

    [Fact]
    public void A_weapon_slot_tap_plays_its_sound_and_tells_its_listeners_if_any()
    {
        var weapon = Weapon(Gear());
        // The first tap has no listener attached and must still play its sound without throwing.
        // The listener added later hears the second tap alone, so the count is 1.
        weapon.OnClickSlot();
        Assert.True(Played(WeaponSlot.TapSound));

        Host.RunFor(0.5f);
        var told = 0;
        weapon.OnClick += () => told++;
        weapon.OnClickSlot();

        Assert.Equal(1, told);
    }

    [Fact]
    public void Showing_the_screen_opens_with_its_sound_and_flashes_the_hero()
    {
        var screen = Gear();
        Assert.True(Played("open_character"));

        screen.Refresh();

        Assert.True(Played(RobotModel.SparkSound));
        Assert.NotNull(screen.heroModel!.model);
    }
}
