/*
 * Checks the widgets that show a part's options: the single option, the slot row with its buttons,
 * the small markers on an item card and the chips of the detail view. Option and SlotRow build a
 * widget on the shared layout and show it at once; the tests then read sprites, labels and active
 * flags. Much depends on the core level given to Part, which opens the first slot at 5, the second
 * at 10 and the third at 15. The last test checks that the same rule decides whether an option
 * adds to the part's status.
 */
using Engine.Widgets;
using Game.Tests.Screens.Parts;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Widgets;

public sealed class OptionWidgetTests : ModdingFixture
{
    private readonly WindowLayout layout = new("OptionWidgets");

    /// <summary>
    /// Each call adds a new root, so widgets of one test do not share objects. Called without
    /// arguments it shows an empty array, which is the blank case.
    /// </summary>
    private ModOptionUI Option(params object[] datas)
    {
        var root = layout.Add(layout.Root, "Option", 0, 0);
        var option = OptionWidgetLayouts.Option(layout, root, 400, 60, 3, 300);
        option.ShowUI(datas);
        return option;
    }

    private OptionSlotUI SlotRow(OptionSlot slot)
    {
        var row = OptionWidgetLayouts.SlotRow(layout, layout.Root, "Slot", 0, 0, 600, 3, withButtons: true);
        row.ShowUI([slot]);
        return row;
    }

    /// <summary>
    /// The tier sprite follows the plain colour name, but the frame sprite of red carries an extra
    /// _2 that blue and green lack.
    /// </summary>
    [Theory]
    [InlineData(70003, "red", "neon_frame_red_2", "III")]
    [InlineData(70014, "blue", "neon_frame_blue", "II")]
    [InlineData(70025, "green", "neon_frame_green", "I")]
    public void An_option_wears_the_colour_of_its_type_and_only_red_takes_the_doubled_frame(int id, string colour, string frame, string grade)
    {
        var option = Option(ModOptionTable.GetOption(id)!);

        Assert.Equal("remodel_number_" + colour, option.tierFrame!.SpriteName);
        Assert.Equal(frame, option.frame!.SpriteName);
        Assert.Equal(grade, option.tierLabel!.Text);
        Assert.Equal(ModOptionTable.GetOption(id)!.name, option.nameLabel!.Text);
    }

    /// <summary>
    /// The cases cover the subtractive forms, such as 9 as IX and 40 as XL. The row is not put in
    /// the option table, so the widget must read the grade from the row it is given.
    /// </summary>
    [Theory]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(40, "XL")]
    public void Grades_read_as_Roman_numerals(int grade, string roman)
    {
        var row = new ModOptionData(new JSONObject($$"""{"id":79997,"grade":{{grade}},"optionType":1}"""));

        Assert.Equal(roman, Option(row).tierLabel!.Text);
    }

    [Fact]
    public void Nothing_to_show_is_grey_and_blank()
    {
        var option = Option();

        Assert.Equal("remodel_number_gray", option.tierFrame!.SpriteName);
        Assert.Equal("neon_frame_gray", option.frame!.SpriteName);
        Assert.Equal("", option.tierLabel!.Text);
        Assert.Equal("", option.nameLabel!.Text);
        Assert.False(option.lockIcon!.ActiveSelf);
    }

    /// <summary>
    /// The cases sit on the edges of the thresholds: 4 opens nothing and 5 the first slot, 14 still
    /// leaves the third closed and 15 opens it.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(4, new[] { false, false, false })]
    [InlineData(5, new[] { true, false, false })]
    [InlineData(14, new[] { true, true, false })]
    [InlineData(15, new[] { true, true, true })]
    public void Slots_unlock_by_core_level_and_a_locked_one_names_its_level_on_a_disabled_button(int core, bool[] open)
    {
        var part = Part(Weapon6, core);
        for (var i = 0; i < open.Length; i++)
        {
            var slot = part.GetOptionSlot(i)!;
            // Set on locked slots too, so that a locked row has an option to hide.
            slot.SetOption(70003);
            var row = SlotRow(slot);

            Assert.Equal(open[i], row.moddingBtn!.IsEnabled);
            Assert.Equal(!open[i], row.optionUI!.lockIcon!.ActiveSelf);
            Assert.Equal(open[i], row.exportBtn!.ActiveSelf);
            Assert.Equal(open[i] ? Term("ModdingText") : Format("ModdingLockText", GameConfig.GetPartsOptionOpenTerm(i)), row.moddingBtnLabel!.Text);
            // A locked slot shows no option even when it holds one.
            Assert.Equal(open[i] ? "remodel_number_red" : "remodel_number_gray", row.optionUI.tierFrame!.SpriteName);
            Assert.Equal(open[i] ? ModOptionTable.GetOption(70003)!.desc : Term("PartsModdingSlotLock"), row.optionUI.descLabel!.Text);
        }
    }

    [Fact]
    public void The_export_button_shows_only_beside_an_option_and_narrows_the_modding_button()
    {
        // Core level 5 is enough to open slot 0. While it is empty there is nothing to export, so
        // the modding button takes the wide shape.
        var slot = Part(Weapon6, 5).GetOptionSlot(0)!;
        var row = SlotRow(slot);
        var back = row.moddingBtn!.GetComponent<UISprite>()!;

        Assert.False(row.exportBtn!.ActiveSelf);
        Assert.Equal((OptionSlotUI.WidePosition, OptionSlotUI.WideWidth), (row.moddingBtn.Transform.LocalPosition, back.Width));
        // Slots are numbered from one for the player, so slot 0 reads as 1.
        Assert.Equal(Format("PartsModdingSlot", 1), row.optionUI!.nameLabel!.Text);

        slot.SetOption(70014);
        // The row is redrawn after the slot changes, and must then move and narrow the modding
        // button to make room for export.
        row.Refresh();

        Assert.True(row.exportBtn.ActiveSelf);
        Assert.Equal((OptionSlotUI.NarrowPosition, OptionSlotUI.NarrowWidth, OptionSlotUI.ButtonHeight), (row.moddingBtn.Transform.LocalPosition, back.Width, back.Height));
        Assert.Equal(ModOptionTable.GetOption(70014)!.name, row.optionUI.nameLabel.Text);
    }

    [Theory]
    [InlineData(true, W.PartsModSlotPopup)]
    [InlineData(false, W.PartsOptionExportPopup)]
    public void The_slot_buttons_open_their_popup_once_with_the_slot(bool modding, W window)
    {
        var slot = Part(Weapon6, 5).GetOptionSlot(0)!;
        slot.SetOption(70014);
        var row = SlotRow(slot);

        // Both clicks come before the host steps, so the second one arrives while the first popup
        // is still opening; one window must result.
        for (var i = 0; i < 2; i++)
        {
            if (modding)
                row.OnClickModdingBtn();
            else
                row.OnClickExportBtn();
        }
        Host.Step(2, 0.1f);

        Assert.Equal(1, UI.GetContainsCount(window));
        // The lookup uses the common base type because the two cases open different popups. Any
        // other type gives null and fails the comparison.
        Assert.Same(slot, UI.GetWindow<UIPopup>(window) switch
        {
            PartsModSlotPopup popup => popup.targetSlot,
            PartsOptionExportPopup popup => popup.targetSlot,
            _ => null,
        });
    }

    [Fact]
    public void Card_markers_show_open_slots_only_grey_while_empty_and_leave_with_the_part()
    {
        // Core level 10 opens two slots. Slot 0 is left empty and turns grey, slot 1 shows green,
        // and slot 2 holds an option but stays hidden because it is locked.
        var part = Part(Weapon6, 10);
        part.GetOptionSlot(1)!.SetOption(70025);
        part.GetOptionSlot(2)!.SetOption(70003);
        var card = ItemWidgetLayouts.Icon(layout, layout.Root, "Card", 0, 0, 76, 3);

        card.ShowUI([part]);
        var markers = card.optionSlotGridUI!;

        Assert.Same(part, markers.partsItem);
        Assert.Equal([true, true, false], markers.slotUIs.Select(m => m.SceneObject.ActiveSelf));
        Assert.Equal(["remodel_number_gray", "remodel_number_green"], markers.slotUIs.Take(2).Select(m => m.tierFrame!.SpriteName));

        // The same card now gets a row instead of an owned part. A row has no slots, so the
        // markers must hide and let go of the previous part.
        card.ShowUI([Row(Weapon6)]);

        Assert.False(markers.isShow);
        Assert.Null(markers.partsItem);
    }

    [Fact]
    public void The_detail_chips_list_every_slot_of_a_high_part_and_the_empty_text_otherwise()
    {
        var extra = OptionWidgetLayouts.Chips(layout, layout.Root, 0, 0, 320, 3);

        // Core level 0 leaves the slots locked, yet the chips are still listed, unlike the card
        // markers, which leave locked slots out.
        extra.ShowUI([Part(Weapon6, 0)]);
        Assert.All(extra.slotUIs, s => Assert.True(s.isShow));
        Assert.False(extra.emptyLabel!.ActiveSelf);

        extra.ShowUI([Part(Weapon5, 0)]);
        Assert.All(extra.slotUIs, s => Assert.False(s.isShow));
        Assert.True(extra.emptyLabel.ActiveSelf);

        extra.ShowUI([]);
        Assert.Null(extra.targetItem);
        Assert.True(extra.emptyLabel.ActiveSelf);
    }

    /// <summary>
    /// The option in slot 0 adds 50 and the one in slot 1 adds 30. At core level 9 only the first
    /// counts, giving 50; at 10 both do, giving 80. At 0 neither slot is open and the bonus is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 50)]
    [InlineData(10, 80)]
    public void An_option_adds_to_the_part_only_while_its_slot_is_open(int core, float bonus)
    {
        var part = Part(Weapon6, core);
        part.GetOptionSlot(0)!.SetOption(70003);
        part.GetOptionSlot(1)!.SetOption(70002);

        Assert.Equal(bonus, part.GetOptionStatus(StatusItem.atk));
        Assert.Equal(part.GetStatus(StatusItem.atk) + bonus, part.GetTotalStatus(StatusItem.atk));
    }

    private static string Term(string key) => UIText.Term(key);

    /// <summary>
    /// The key is translated first and the arguments are then put into the resulting text.
    /// </summary>
    private static string Format(string key, params object[] args) => UIText.Format(UIText.Term(key), args);
}
