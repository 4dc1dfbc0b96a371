/*
 * Checks how an item card draws the kinds of things it can be given: an owned part, a table row, a
 * usable item, a relic, a receipt or nothing. Card builds an icon and adds the optional labels and
 * lock switch, and ShowUI then fills it from a list of arguments. Owned items bring their own
 * state, such as lock and reinforcement, while a row has only the ranges of its kind. Several
 * tests fill one card twice to catch what the first filling leaves behind.
 */
using Game.Tests.Screens.Robot;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Widgets;

public sealed class ItemCardTests : ItemWidgetFixture
{
    /// <summary>
    /// Shared by the cards of one test, which hang under its root.
    /// </summary>
    private readonly WindowLayout layout = new("Cards");

    /// <summary>A card with the labels the larger embeddings give it and its lock switch.</summary>
    private PartsUI Card()
    {
        var card = ItemWidgetLayouts.Icon(layout, layout.Root, "Card", 0, 0, 80, 1);
        card.nameLabel = layout.Label(card.SceneObject, "Name", "", 0, -60, 16, 5);
        card.itemLevelLabel = layout.Label(card.SceneObject, "Level", "", 0, -80, 16, 5);
        card.gradeNameLabel = layout.Label(card.SceneObject, "Grade", "", 0, -100, 16, 5);
        card.typeTitleLabel = layout.Label(card.SceneObject, "Type", "", 0, -120, 16, 5);
        card.lockBtn = ItemWidgetLayouts.LockButton(layout, card.SceneObject, 40, 40, 24, 6);
        return card;
    }

    [Fact]
    public void An_owned_part_shows_its_reinforcement_level_marks_and_lock_switch()
    {
        // The 2 is the reinforcement and returns as two lit stars out of three. The final 0 is the
        // core reinforcement.
        var part = new PartsItem(Row(Grade3Weapon), 7, 2, 0);
        var card = Card();

        card.ShowUI([part]);

        Assert.Equal((2, 3), (card.starUI!.m_activeStarCnt, card.starUI.m_activeStarBGCnt));
        Assert.Equal(PartsUI.LevelText(part.itemLevel), card.itemLevelLabel!.Text);
        Assert.Equal("class_b", card.weaponIcon!.SpriteName);
        Assert.Equal("WEAPON", card.typeTitleLabel!.Text);
        Assert.Equal(UIManager.Grade_Color[3], card.nameLabel!.Color);
        Assert.True(card.lockBtn!.isShow);
        Assert.Equal(ItemArt.LockOff, card.lockBtn.lockIcon!.SpriteName);
        Assert.False(card.lockMark!.ActiveSelf);

        // The click changes the part itself, and Refresh then redraws the card from it, so the
        // switch and the card's own mark must both follow the part.
        card.lockBtn.OnClickBtn();
        card.Refresh();

        Assert.True(part.isLock);
        Assert.Equal(ItemArt.LockOn, card.lockBtn.lockIcon.SpriteName);
        Assert.True(card.lockMark.ActiveSelf);
    }

    [Fact]
    public void The_same_part_from_its_row_shows_its_level_range_and_no_stars_or_lock()
    {
        var row = Row(Grade3Weapon);
        var card = Card();

        card.ShowUI([row]);

        Assert.False(card.starUI!.isShow);
        Assert.Equal($"LV.{row.itemLv_min}~{row.itemLv_max}", card.itemLevelLabel!.Text);
        Assert.False(card.lockBtn!.isShow);
        // A row is not an owned item, so the card holds none. The lock switch has nothing to act
        // on and stays hidden.
        Assert.Null(card.item);
    }

    /// <summary>
    /// A whole level drops its decimals, so 12 does not print as 12.0, while the half in 12.5 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(12f, "LV.12")]
    [InlineData(12.5f, "LV.12.5")]
    public void A_level_prints_in_its_shortest_form(float level, string text) => Assert.Equal(text, PartsUI.LevelText(level));

    /// <summary>
    /// Zero prints nothing at all, so no colour is given for it and that check is skipped. The
    /// cases 1 and 16 lie on either side of a colour change; where between them it happens is not
    /// tested here.
    /// </summary>
    [Theory]
    [InlineData(0, "", null)]
    [InlineData(1, "+1", "ffffff")]
    [InlineData(16, "+16", "fffb00")]
    public void The_core_label_shows_core_reinforcement_in_its_colour(int core, string text, string? colour)
    {
        var card = Card();

        card.ShowUI([new PartsItem(Row(Grade3Weapon), 7, 2, core)]);

        Assert.Equal(text, card.coreReinforceLabel!.Text);
        if (colour is not null)
            Assert.Equal(Util.hexToColor(colour), card.coreReinforceLabel.Color);
    }

    // A kit's picture must not read as the empty card's plus: the plus leaves a picture's corners clear.
    [Fact]
    public void Every_modding_kit_shows_a_picture_of_its_own_not_the_empty_cards_plus()
    {
        // Kits come from two tables, the usable items and the modding options, and both are turned
        // into items before the filter.
        var kits = ItemTable.datas[ItemTable.ItemType.UseItem].Values.Select(r => new Item(r))
            .Concat(ModOptionTable.optionList.Values.Select(o => new Item(o)))
            .Where(k => k.IsModdingKit && k.group == Item.ModdingKitGroup).ToList();
        // One kit of each sort must be present, or the loop below could pass without having looked
        // at that sort.
        Assert.Contains(kits, k => k.IsOptionKit);
        Assert.Contains(kits, k => !k.IsOptionKit);
        var card = Card();
        var atlas = Engine.Art.AtlasLibrary.Get(ItemArt.AtlasName)!;
        // Looks at the drawn pixels of a small patch near the sprite's corner, which a picture
        // fills and the plus leaves clear.
        bool Corner(string sprite) => atlas.IsOpaque(atlas.GetSprite(sprite)!, 12, 12, 14, 14);
        // Tests the measure itself first: if the plus were opaque there, a filled corner would
        // prove nothing about the kits.
        Assert.False(Corner(UIManager.DEFAULT_ICON_NAME));

        foreach (var kit in kits)
        {
            card.ShowUI([kit]);
            Assert.NotEqual(UIManager.DEFAULT_ICON_NAME, card.icon!.SpriteName);
            // The name check above would miss a sprite with its own name but the plus as its
            // drawing, so the pixels are checked as well.
            Assert.True(Corner(card.icon.SpriteName), $"{kit.dataID} ({kit.name}) shows {card.icon.SpriteName}, drawn as the empty card's plus");
        }
    }

    [Theory]
    [InlineData(PartsBox)]
    [InlineData(Relic)]
    public void A_usable_item_or_relic_is_never_shown_locked(int id)
    {
        // The type is written in full because Relic alone also names the row number used in the
        // test data.
        var item = id == Relic ? new Vortane.QX.Relic(Row(id)) : new Item(Row(id));
        // Both values are forced onto the item, so the blank marks show that the card goes by the
        // kind of item and not by the values.
        item.isLock = true;
        item.coreReinforce = 4;
        var card = Card();

        card.ShowUI([item]);

        Assert.False(card.lockMark!.ActiveSelf);
        Assert.False(card.lockBtn!.isShow);
        Assert.Equal("", card.coreReinforceLabel!.Text);
        Assert.False(card.starUI!.isShow);
        Assert.Equal(Color.White, card.nameLabel!.Color);
    }

    [Fact]
    public void A_receipt_that_names_no_robot_shows_the_blank_mechanic_with_a_question_mark_in_its_grade_colour()
    {
        var card = Card();

        card.ShowUI([Row(Receipt)]);

        Assert.Equal(ItemArt.MechanicBlack, card.icon!.SpriteName);
        Assert.True(card.questionMark!.SceneObject.ActiveSelf);
        // The receipt is of grade 1, which also gives the endings of the blueprint and frame
        // sprite names below.
        Assert.Equal(UIManager.Grade_Color[1], card.questionMark.Color);
        Assert.Equal("blueprint_1", card.reciptIcon!.SpriteName);
        Assert.Equal("ingame_cha_frame_1", card.frame!.SpriteName);
    }

    [Fact]
    public void Forcing_the_name_colour_keeps_the_default_for_any_grade()
    {
        var card = Card();
        // Both fields are set before ShowUI, which picks the name's colour. Without the force,
        // this grade-3 row would take the colour of its grade.
        card.forceNameColor = true;
        card.defaultColor = UIManager.TextColor_Beige;

        card.ShowUI([Row(Grade3Weapon)]);

        Assert.Equal(UIManager.TextColor_Beige, card.nameLabel!.Color);
    }

    [Fact]
    public void An_empty_card_shows_the_default_icon_and_empties_the_names()
    {
        var card = Card();
        // Filled first, so that any text or star the empty call failed to clear would show.
        card.ShowUI([Row(Grade3Weapon)]);

        card.ShowUI([]);

        Assert.Equal(UIManager.DEFAULT_ICON_NAME, card.icon!.SpriteName);
        Assert.Equal(("", ""), (card.nameLabel!.Text, card.typeTitleLabel!.Text));
        Assert.False(card.starUI!.isShow);
    }

    [Fact]
    public void The_lock_switch_stops_listening_to_a_part_it_no_longer_shows()
    {
        // Both parts come from the same row and differ only as objects, so the switch has to tell
        // them apart by instance.
        var first = new PartsItem(Row(Grade3Weapon), 7, 1, 0);
        var second = new PartsItem(Row(Grade3Weapon), 7, 1, 0);
        var card = Card();
        card.ShowUI([first]);
        card.ShowUI([second]);

        first.ToggleLock();

        // The part on show is still unlocked. A listener left on the first part would have turned
        // the icon to locked.
        Assert.Equal(ItemArt.LockOff, card.lockBtn!.lockIcon!.SpriteName);
    }

    [Fact]
    public void The_info_button_opens_one_item_information_with_the_owned_item()
    {
        RobotRoomFixture.RegisterKeeper(W.ItemInfoPopup);
        var part = new PartsItem(Row(Grade3Weapon), 7, 1, 0);
        var card = Card();
        card.ShowUI([part]);

        card.OnClickInfo();
        card.OnClickInfo();

        // The popup must receive the very part on the card, not its row or a copy, so that it can
        // show the owned state.
        Assert.Same(part, OpenedWith(W.ItemInfoPopup)![0]);
        Assert.Equal(1, UI.GetContainsCount(W.ItemInfoPopup));
    }
}
