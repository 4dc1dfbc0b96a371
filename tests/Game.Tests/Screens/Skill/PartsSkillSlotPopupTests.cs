/*
 * Checks how the parts slot popup hands its opening parameters to the list inside it. One test
 * passes a weapon type and a slot and then closes the window; the other passes nothing and expects
 * an untouched list.
 */
using Game.Tests.UI;

namespace Game.Tests.Screens.Skills;

public sealed class PartsSkillSlotPopupTests : WindowFixture
{
    private const UIManager.UIWindowType Window = UIManager.UIWindowType.PartsSkillSlotPopup;

    public PartsSkillSlotPopupTests() => WindowCatalogue.Register();

    /// <summary>
    /// Grades and ratios are matched by position: grade 3 at 60, grade 4 at 40. The id is 900 plus
    /// the type's number, so types do not share one.
    /// </summary>
    private static PartsSlotData Slot(SkillType type) =>
        new(new JSONObject($"{{\"id\":{900 + (int)type},\"skillType\":{(int)type},\"dropGrade\":\"3/4\",\"dropRatio\":\"60/40\",\"icon\":\"\"}}"));

    [Fact]
    public void Its_two_parameters_open_the_list_on_their_slot_and_the_close_button_hides_it()
    {
        var slot = Slot(SkillType.Passive);
        var popup = Open(Window, ItemTable.WeaponType.bow, slot).GetComponent<PartsSkillSlotPopup>()!;
        // The window is given time to settle before its list is read, and again after closing
        // before its absence is checked.
        Settle();

        Assert.Same(slot, popup.listView!.targetSlot);
        Assert.Equal(SkillType.Passive, popup.listView.filterType);

        popup.OnClickCloseBtn();
        Settle();
        Assert.False(UI.ContainsWindow(Window));
    }

    [Fact]
    public void Without_two_parameters_the_list_is_left_as_it_was()
    {
        var popup = Open(Window).GetComponent<PartsSkillSlotPopup>()!;
        Settle();

        Assert.Null(popup.listView!.targetSlot);
        Assert.True(popup.CheckSameOpen([1, 2]));
    }
}
