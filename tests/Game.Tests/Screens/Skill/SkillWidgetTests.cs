/*
 * Checks the skill card, the status line, the information popup's dressing and the detail panel.
 * Layout helpers build the widgets directly, without opening a window, and ShowUI then fills them
 * from a list of arguments. What that list holds decides the display: a SkillData row is a skill
 * not owned, a Skill carries copies and a level, and an empty list clears the widget. Only the
 * tests that open popups go through the UI manager.
 */
namespace Game.Tests.Screens.Skills;

public sealed class SkillWidgetTests : BattleScreenFixture
{
    /// <summary>
    /// Takes the first matching row of the table, and throws if there is none, so a test cannot
    /// pass on missing data.
    /// </summary>
    private static SkillData Row(Func<SkillData, bool> which) => SkillTable.skillDatas.Values.First(which);

    private static Skill Owned(SkillData row, int copies)
    {
        var skill = new Skill(row, null);
        skill.AddQuantity(copies);
        return skill;
    }

    private static SkillUI Card()
    {
        var layout = new WindowLayout("Cards");
        return SkillWidgetLayouts.Card(layout, layout.Root, "Card", 0, 0, 96, 2);
    }

    [Fact]
    public void A_card_shows_a_dash_for_a_row_the_quantity_of_an_owned_skill_and_its_empty_state_without_one()
    {
        var row = Row(d => d.skillType == SkillType.Active);
        var card = Card();
        // The same card is filled three times without being rebuilt, so each ShowUI must also undo
        // what the one before it left. A row has no copies to count and shows a dash rather than
        // 0.
        card.ShowUI([row]);
        Assert.Equal("-", card.hasCountLabel!.Text);
        Assert.Equal(row.name, card.nameLabel!.Text);
        Assert.True(card.weaponIcon!.SceneObject.ActiveSelf);
        Assert.Equal("weapon_icon_" + row.weaponType.ToString().ToLowerInvariant(), card.weaponIcon.SpriteName);
        Assert.Equal(SkillUI.FrontFrame(row.weaponType), card.frontFrame!.SpriteName);

        card.ShowUI([Owned(row, 7)]);
        Assert.Equal("7", card.hasCountLabel.Text);

        card.ShowUI([]);
        Assert.Equal("-", card.hasCountLabel.Text);
        Assert.Equal("", card.nameLabel.Text);
        Assert.False(card.icon!.SceneObject.ActiveSelf);
        Assert.True(card.emptyObj!.ActiveSelf);
    }

    [Fact]
    public void An_automatic_defence_skill_keeps_the_type_icon_shown_before_and_names_its_type()
    {
        var card = Card();
        // An automatic attack skill comes first to put a known icon on the card. The defence skill
        // has no icon of its own to set, so this one must remain.
        card.ShowUI([Row(d => d.skillType == SkillType.AutoAttack)]);
        Assert.Equal("icon_auto_attack", card.typeIcon!.SpriteName);
        // The label is attached after the first ShowUI, so its text can come only from the second.
        var typeLabel = new SceneObject("Type").AddComponent<Engine.Widgets.UILabel>();
        card.typeLabel = typeLabel;

        card.ShowUI([new SkillData(SkillTable.DataType.Hero, new JSONObject("{\"skillType\":4,\"name\":\"Guard\"}"))]);

        Assert.Equal("icon_auto_attack", card.typeIcon.SpriteName);
        Assert.Equal(Term("AutoDefense"), typeLabel.Text);
        Assert.False(card.weaponIcon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_information_button_opens_the_skill_once_and_does_nothing_for_an_enemy_skill()
    {
        var card = Card();
        // An enemy skill comes from its own table, and the click must be ignored without an error.
        card.ShowUI([SkillTable.enemySkillData.Values.First()]);
        card.OnClickInfoBtn();
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.SkillInfoPopupNotHave));

        card.ShowUI([Row(_ => true)]);
        card.OnClickInfoBtn();
        // Both clicks come before any frame runs, so the second must be dropped even though the
        // first popup has had no time to open.
        card.OnClickInfoBtn();
        Host.RunFor(0.5f);
        Assert.Equal(1, UI.GetContainsCount(UIManager.UIWindowType.SkillInfoPopupNotHave));
    }

    [Fact]
    public void A_status_line_gives_the_level_the_description_and_a_cool_time_line_only_when_the_skill_has_one()
    {
        var timed = Row(d => d.coolTime > 0);
        var text = SkillStatusUI.StatusText(timed, 3, "cdc199", false);
        Assert.StartsWith($"[cdc199]{timed.GetDescript(3, false)}[-]", text);
        // The text must end with the cool time title in the given colour followed by the seconds,
        // so nothing may be added after that line.
        Assert.EndsWith("[cdc199]" + Term("CoolTimeFormat") + "[-]" + UIText.Format(Term("CoolTimeSecondFormat"), "cdc199", timed.coolTime), text);

        var untimed = Row(d => d.coolTime <= 0);
        // The blank line sets the cool time part apart from the description, so its absence shows
        // that the part was left out. This also relies on the chosen row's description having no
        // blank line.
        Assert.DoesNotContain("\n\n", SkillStatusUI.StatusText(untimed, 1, "cdc199", false));

        var layout = new WindowLayout("Lines");
        var line = SkillWidgetLayouts.StatusLine(layout, layout.Root, "Line", 0, 0, 300, 2, true);
        // A row has no level of its own, so the level comes as a second argument. An owned skill
        // brings its own, which is 1 when new.
        line.ShowUI([timed, 12]);
        Assert.Equal("[cdc199]LV.[-][48ed83]12[-]", line.levelLabel!.Text);
        line.ShowUI([Owned(timed, 1)]);
        Assert.Equal(1, line.level);
    }

    /// <summary>
    /// The skin and the sound change at different grades: 5 and 6 differ in both, while 6 and 7
    /// share a sound but not a skin.
    /// </summary>
    [Theory]
    [InlineData(3, "1", "get_grade_4")]
    [InlineData(5, "2", "get_grade_4")]
    [InlineData(6, "3", "get_grade_5")]
    [InlineData(7, "4", "get_grade_5")]
    public void The_information_popup_dresses_its_back_effect_by_grade(int grade, string skin, string sound)
    {
        Assert.Equal(skin, SkillInfoPopup.BackSkin(grade));
        Assert.Equal(sound, SkillInfoPopup.RevealSound(grade));
    }

    [Fact]
    public void A_row_is_shown_read_only_without_sale_or_level_up()
    {
        var layout = new WindowLayout("Detail");
        var detail = SkillPopupLayouts.Detail(layout, layout.Root, 0, 0);
        detail.ShowUI([Row(_ => true)]);

        Assert.False(detail.sellObj!.ActiveSelf);
        Assert.True(detail.notHaveMessage!.ActiveSelf);
        Assert.False(detail.levelUPObj!.ActiveSelf);
        Assert.False(detail.levelUPBtn!.IsEnabled);
        Assert.False(detail.levelUPForSSBtn!.IsEnabled);
        // The arrow to the next status stays for a row, though neither level-up button works. It
        // goes only in the test of the highest level.
        Assert.True(detail.arrowObj!.ActiveSelf);
    }

    [Fact]
    public void A_level_up_raises_the_level_by_one_and_the_panel_shows_the_new_level_at_once()
    {
        var layout = new WindowLayout("Detail");
        var detail = SkillPopupLayouts.Detail(layout, layout.Root, 0, 0);
        var skill = Owned(Row(_ => true), 2);
        detail.ShowUI([skill]);
        Assert.True(detail.sellObj!.ActiveSelf);
        Assert.True(detail.levelUPBtn!.IsEnabled);

        // No frame runs between the click and the asserts, so the handler itself must redraw the
        // panel. A new skill starts at level 1, which makes the current status 2 and the next one
        // 3.
        detail.OnClickLevelUP();
        Assert.Equal(2, skill.level);
        Assert.Equal(2, detail.m_curLevel);
        Assert.Equal(2, detail.currentStatus!.level);
        Assert.Equal(3, detail.nextStatus!.level);

        detail.OnClickLevelUP_SS();
        Assert.Equal(3, skill.level);
        // Both copies remain after two level-ups, one by each button, so neither way uses copies
        // up.
        Assert.Equal(2, skill.quantity);
    }

    [Fact]
    public void At_the_highest_level_there_is_no_next_status_and_no_level_up()
    {
        var layout = new WindowLayout("Detail");
        var detail = SkillPopupLayouts.Detail(layout, layout.Root, 0, 0);
        var skill = Owned(Row(_ => true), 1);
        // Set before ShowUI, since the panel reads the level when it is filled. The skill has a
        // copy, so the buttons are off because of the level and not for want of ownership.
        skill.level = Skill.MAX_LEVEL;
        detail.ShowUI([skill]);

        Assert.False(detail.nextStatus!.SceneObject.ActiveSelf);
        Assert.False(detail.arrowObj!.ActiveSelf);
        Assert.False(detail.levelUPBtn!.IsEnabled);
        Assert.False(detail.levelUPForSSBtn!.IsEnabled);
    }

    [Fact]
    public void The_sell_button_opens_the_sell_popup_once()
    {
        var layout = new WindowLayout("Detail");
        var detail = SkillPopupLayouts.Detail(layout, layout.Root, 0, 0);
        detail.ShowUI([Owned(Row(_ => true), 2)]);
        detail.OnClickSell();
        // Clicked again before any frame runs, so a sell popup that is still opening must already
        // count as open.
        detail.OnClickSell();
        Host.RunFor(0.5f);
        Assert.Equal(1, UI.GetContainsCount(UIManager.UIWindowType.SkillSellPopup));
    }
}
