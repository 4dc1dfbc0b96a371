/*
 * Opens the weapon change, equipment and equipment list popups from registered layouts and checks
 * how they close, which buttons they offer and how their icons are numbered. The constructor
 * registers the layouts, Open spawns a window and returns its component, and the tests then call
 * the popup's handlers directly. The window stack is shared within a test, so what is already open
 * affects what a later popup shows.
 */
using Engine;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot.Equipment;

public sealed class EquipmentPopupTests : PartsScreenFixture
{
    /// <summary>
    /// Each layout is registered under the path of its window type, which has to happen before the
    /// first spawn of that type.
    /// </summary>
    public EquipmentPopupTests()
    {
        Resources.RegisterTemplate(UIManager.WindowPath(W.WeaponChangePopup), EquipmentLayouts.WeaponChange);
        Resources.RegisterTemplate(UIManager.WindowPath(W.EquipmentPopup), EquipmentLayouts.Equipment);
        Resources.RegisterTemplate(UIManager.WindowPath(W.EquipmentListPopup), EquipmentLayouts.EquipmentList);
    }

    /// <summary>
    /// Reads the top of the stack rather than searching by type, so with two equipment popups open
    /// it returns the newer one.
    /// </summary>
    private T Open<T>(W type, params object[] datas) where T : class
    {
        UI.SpawnUIScreen(type, true, datas);
        Host.RunFor(1f);
        return UI.PeekWindow()!.GetComponent<T>()!;
    }

    public static TheoryData<string> Closers => new() { "slot", "ok", "no" };

    [Theory]
    [MemberData(nameof(Closers))]
    public void The_weapon_change_popup_closes_with_the_rings_end_on_a_slot_or_either_button(string closer)
    {
        var popup = Open<WeaponChangePopup>(W.WeaponChangePopup);
        var ring = popup.ringCommand!;
        Assert.Equal("idle", ring.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.All(popup.weaponSlots, s => Assert.Equal(("", UIManager.DEFAULT_ICON_NAME), (s.nameLabel!.Text, s.icon!.SpriteName)));

        switch (closer)
        {
            case "slot":
                popup.weaponSlots[2].OnClickSlot();
                break;
            case "ok":
                popup.OnOkButtonPressed();
                break;
            default:
                popup.OnNoButtonPressed();
                break;
        }
        // The end animation has to be playing at once, while the window itself goes only after
        // time has run.
        Assert.Equal("end", ring.AnimationState.GetCurrent(0)!.Animation.Name);
        Host.RunFor(1f);
        Assert.False(UI.ContainsWindow(W.WeaponChangePopup));
    }

    [Fact]
    public void A_reopened_weapon_change_popup_answers_a_slot_once()
    {
        var popup = Open<WeaponChangePopup>(W.WeaponChangePopup);
        // Shows the same popup a second time without closing it. If each showing added another
        // slot handler, one click would count 2.
        popup.ShowUI([]);
        var closed = 0;
        popup.SetCallback(() => closed++);
        popup.weaponSlots[0].OnClickSlot();
        Host.RunFor(1f);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_equipment_card_offers_the_laboratory_for_a_row_and_the_list_only_while_it_is_closed()
    {
        var row = ItemRow(Weapon6);
        var popup = Open<EquipmentPopup>(W.EquipmentPopup, row);
        Assert.Same(row, popup.cardUI!.itemData);
        Assert.True(popup.goToLaboBtn!.ActiveSelf);
        Assert.True(popup.itemListBtn!.ActiveSelf);

        Open<EquipmentListPopup>(W.EquipmentListPopup);
        // A plain object is not an item row, so the laboratory is not offered; the open list popup
        // is what hides the list button.
        var second = Open<EquipmentPopup>(W.EquipmentPopup, new object());
        Assert.False(second.goToLaboBtn!.ActiveSelf);
        Assert.False(second.itemListBtn!.ActiveSelf);
        second.OnClickGoToLabo();
        // The press without a row leaves all three windows standing: the first card, the list and
        // the second card.
        Assert.Equal(3, UI.WindowStack.Count);

        // The first card does have a row, so going to the laboratory clears the whole stack, not
        // just this card.
        popup.OnClickGoToLabo();
        Host.RunFor(1f);
        Assert.Empty(UI.WindowStack);
    }

    [Fact]
    public void The_equipment_list_numbers_its_icons_from_level_1()
    {
        var popup = Open<EquipmentListPopup>(W.EquipmentListPopup);
        Assert.Equal(Enumerable.Range(1, EquipmentLayouts.ListIconCount), popup.itemIcons.Select(i => i.targetLevel));
        Assert.All(popup.itemIcons, i => Assert.True(i.SceneObject.ActiveSelf));
    }
}
