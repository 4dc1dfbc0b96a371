/*
 * Builds the entry popups for the ticketed challenges and for the wormholes in code, from one set
 * of shared pieces. Dungeon serves four kinds, chosen by its arguments, and binds its controls to
 * a DungeonInfoUI inside the popup; Wormhole binds the same sort of controls to the popup itself.
 * Formation, Drops, Rank, Ticket and RemainTime return the components they create, and the caller
 * stores them where the popup's logic finds them. Both builders load the map art first and attach
 * the child panels last, when the tree is complete.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>
/// The entry popups of the ticketed challenges and of the wormholes: the chapter (boss) buttons or the
/// sector arrows along the top, the level list, the formation, the droppable parts, the rank, the
/// tickets and the start.
/// </summary>
internal static class ChallengePopupLayout
{
    public const int Width = 940;
    public const int Height = 560;
    private const int ListDepth = 6;

    /// <summary>The chapters (bosses) of each kind; a chapter the stage table lacks is hidden.</summary>
    public static readonly Dictionary<StageType, int[]> Chapters = new()
    {
        [StageType.Dungeon] = [50, 51, 52, 53, 54],
        [StageType.MecanicGrave] = [56],
        [StageType.CorestoneMine] = [57],
        [StageType.DPS] = [80],
    };

    /// <summary>
    /// Each kind listed here needs an entry in Chapters, since Dungeon looks its chapters up by
    /// kind.
    /// </summary>
    public static readonly (W Window, StageType Kind)[] Dungeons =
        [(W.DungeonPopup, StageType.Dungeon), (W.GravePopup, StageType.MecanicGrave), (W.MinePopup, StageType.CorestoneMine), (W.DPSDungeonPopup, StageType.DPS)];

    public static SceneObject Dungeon(W window, StageType kind)
    {
        // Comes before any sprite is made, because the parts below draw on map art.
        MapArt.Ensure();
        var layout = WindowLayout.Popup<DungeonPopup>(EnumHelper.FastToString(window), Width, Height, out var popup, out var content);
        popup.activeSoundName = "dungeon_popup";
        // Uses the same text key as the challenge list, such as "DungeonTitle" for the Dungeon
        // kind.
        Title(layout, content, UIText.Term(EnumHelper.FastToString(kind) + "Title"));
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);

        var grid = layout.Add<UIGrid>(content, "Chapters", 0, 178);
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellHeight = 96;
        grid.Pivot = Pivot.Center;
        popup.chapterGrid = grid;
        popup.gridWidth = 600;
        // The indexer throws for a kind that is missing from Chapters, so a new kind must be added
        // there too. Dungeon gets five buttons and the other kinds one.
        foreach (var chapter in Chapters[kind])
            popup.chapterUIList.Add(ChapterButton(layout, grid.SceneObject, popup, chapter));

        // Created before the controls below, because their click handlers are methods of this
        // component.
        var info = layout.Add<DungeonInfoUI>(content, "Info", 0, 0);
        info.dungeonType = kind;
        popup.dungeonInfoUI = info;
        info.equipSlotList.AddRange(Formation(layout, info.SceneObject, info.OnClickAutoEquip, info.OnClickEquipChangePopup));
        info.needAttribute = MapArt.Use(layout.Sprite(info.SceneObject, "NeedAttribute", "attribute_none", -400, -86, 26, 26, 12, SpriteType.Simple), "attribute_none");
        // The icon with its text and the "none" text are both built on the row at y -86 and
        // overlap, so they are meant as alternatives.
        info.needAttributeText = Left(layout.Label(info.SceneObject, "NeedText", "", -378, -86, 18, 12));
        info.needAttributeEmptyText = Left(layout.Label(info.SceneObject, "NeedEmpty", UIText.Term("NeedAttributeNone"), -410, -86, 18, 12));
        info.needAttributeEmptyText.Color = UIManager.TextColor_Beige;
        info.dropPartsUI.AddRange(Drops(layout, info.SceneObject, info.OnClickDropMoreBtn));
        // The other kinds leave rankUI unassigned, so code that reads it must allow for that.
        if (kind == StageType.DPS)
            info.rankUI = Rank(layout, info.SceneObject);
        info.ticketText = Ticket(layout, info.SceneObject);
        // The bottom row holds three pieces side by side: the ticket field spans -120 to 60, this
        // button 75 to 225 and the start button 250 to 430.
        var reset = layout.Button(info.SceneObject, "ResetBtn", UIText.Term("btn_ticket_refill"), 150, -215, 150, UIArt.ButtonBlue, info.OnClickResetBtn);
        info.resetBtn = reset.SceneObject;
        info.ticketBtn = layout.Button(info.SceneObject, "StartBtn", UIText.Term("btn_start"), 340, -215, 180, UIArt.ButtonMain, info.OnClickStartBtnForTicket);
        info.difficultSelecter = DifficultDropdownLayout.Build<StageDifficultSelecter>(layout, info.SceneObject, -310, 90, DifficultDropdownLayout.StageButton, ListDepth);
        popup.remainTimeLabel = RemainTime(layout, content);
        // Runs after the last widget is added, so that panels created along the way, such as those
        // of the level list, are there to be found.
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    public static SceneObject Wormhole()
    {
        MapArt.Ensure();
        var layout = WindowLayout.Popup<WormholePopup>("WormholePopup", Width, Height, out var popup, out var content);
        popup.activeSoundName = "dungeon_popup";
        Title(layout, content, UIText.Term("Wormhole"));
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        // Holds everything except the title, the close button and the remaining time, so the popup
        // can switch the sector's content as a whole through contents.
        var body = layout.Add(content, "Contents", 0, 0);
        popup.contents = body;
        var banner = layout.Add<UITexture>(body, "Banner", 0, 178);
        banner.SetDimensions(400, 100);
        banner.Depth = 3;
        popup.banner = banner;
        popup.sectorName = layout.Label(banner.SceneObject, "Name", "", 0, -34, 20, 4);
        popup.sectorName.Color = UIManager.TextColor_Yellow;
        popup.sectorName.Effect = LabelEffect.Outline;
        popup.sectorName.EffectColor = new Color(0, 0, 0, 200);
        // The arrows stand at 260 on either side of the 400 wide banner, clear of its edges at
        // 200.
        popup.leftBtn = layout.Button(body, "LeftBtn", "<", -260, 178, 56, UIArt.ButtonBlue, popup.OnClickLeftBtn).SceneObject;
        popup.rightBtn = layout.Button(body, "RightBtn", ">", 260, 178, 56, UIArt.ButtonBlue, popup.OnClickRightBtn).SceneObject;

        // The handlers belong to the popup here, whereas Dungeon passes those of its info
        // component.
        popup.equipSlotList.AddRange(Formation(layout, body, popup.OnClickAutoEquip, popup.OnClickEquipChangePopup));
        popup.buffText = Left(layout.Label(body, "Buffs", "", -410, -100, 16, 12, 420));
        popup.buffText.Color = UIManager.TextColor_SkyBlue;
        popup.dropPartsUI.AddRange(Drops(layout, body, popup.OnClickDropMoreBtn));
        // The two drop kinds stand one over the other, left of the relic list's button.
        popup.relicText = Left(layout.Label(body, "Relic", "", 110, -28, 16, 12, 180));
        // The label starts at x 110 and is limited to 180, so it ends at 290, before the button
        // that begins at 305.
        popup.relicText.Color = UIManager.TextColor_Beige;
        popup.spaceSculptureText = Left(layout.Label(body, "Sculpture", "", 110, -52, 16, 12, 180));
        popup.spaceSculptureText.Color = UIManager.TextColor_Beige;
        // Runs the same handler as the "+" button that Drops puts beside the cards.
        popup.dropInfoBtn = layout.Button(body, "RelicList", UIText.Term("GetRelicList"), 370, -40, 130, UIArt.ButtonGray, popup.OnClickDropMoreBtn).SceneObject;
        popup.rankUI = Rank(layout, body);
        popup.ticketText = Ticket(layout, body);
        layout.Button(body, "StartBtn", UIText.Term("btn_start"), 340, -215, 180, UIArt.ButtonMain, popup.OnClickStart);

        // Built before the catcher, whose click handler is a method of this selector.
        var selecter = DifficultDropdownLayout.Build<WormholeDifficultSelecter>(layout, body, -310, 90, DifficultDropdownLayout.WormholeButton, ListDepth);
        // An invisible widget the size of the popup, at depth 19 over the body's other controls at
        // 10 to 12. While active it turns a touch outside the level list into a close instead of
        // pressing what lies beneath.
        var catcher = layout.Add<UIWidget>(body, "CloseArea", 0, 0);
        catcher.SetDimensions(Width, Height);
        catcher.Depth = 19;
        catcher.IsHitTarget = true;
        catcher.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(selecter.OnClickClose);
        // Starts inactive, otherwise it would block the popup's buttons; the selector receives it
        // as closeBtnArea.
        catcher.SceneObject.SetActive(false);
        selecter.closeBtnArea = catcher.SceneObject;
        popup.difficultSelecter = selecter;
        popup.remainTimeLabel = RemainTime(layout, content);
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    /// <summary>
    /// The default height puts the title 28 below the top edge: 560 / 2 - 28 = 252.
    /// </summary>
    public static void Title(WindowLayout layout, SceneObject content, string text, float y = Height / 2f - 28)
    {
        var title = layout.Label(content, "Title", text, 0, y, 26, 5);
        title.Color = UIManager.TextColor_Yellow;
        title.Effect = LabelEffect.Outline;
        title.EffectColor = new Color(0, 0, 0, 200);
    }

    /// <summary>
    /// Changes the label it is given and returns that same one, so it can wrap a Label call. With
    /// the pivot on the left, longer text grows to the right instead of spreading from the middle.
    /// </summary>
    public static UILabel Left(UILabel label)
    {
        label.Pivot = Pivot.Left;
        label.Alignment = TextAlignment.Left;
        return label;
    }

    /// <summary>
    /// The sprites and the empty name are initial values; the component keeps references to them,
    /// along with its popup and chapter number, so that it can fill them in later.
    /// </summary>
    private static DungeonChapterUI ChapterButton(WindowLayout layout, SceneObject grid, DungeonPopup popup, int chapter)
    {
        var root = layout.Add(grid, "Chapter_" + chapter.ToString(CultureInfo.InvariantCulture), 0, 0);
        var part = root.AddComponent<DungeonChapterUI>();
        part.parent = popup;
        part.chapterNumber = chapter;
        part.selectObj = layout.Sprite(root, "Select", UIArt.Select, 0, 8, 88, 88, 3).SceneObject;
        part.icon = MapArt.Use(layout.Sprite(root, "Icon", "dungeon_boss_1", 0, 8, 72, 72, 4, SpriteType.Simple), "dungeon_boss_1");
        // The icon is what takes the click; the larger selection frame behind it has no button.
        part.icon.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(part.OnClickBtn);
        part.attributeIcon = MapArt.Use(layout.Sprite(root, "Attribute", "attribute_none", 28, -20, 22, 22, 5, SpriteType.Simple), "attribute_none");
        part.nameText = layout.Label(root, "Name", "", 0, -42, 15, 5, 110);
        return part;
    }

    /// <summary>
    /// Builds the formation row with its two buttons and returns the slots in index order. The
    /// handlers come in as arguments because the owner differs between the two popups.
    /// </summary>
    public static List<RobotSlot> Formation(WindowLayout layout, SceneObject parent, Action autoEquip, Action change)
    {
        var slots = new List<RobotSlot>();
        layout.Label(parent, "FormationTitle", UIText.Term("Btn_Formation"), -310, 26, 18, 12).Color = UIManager.TextColor_Beige;
        for (var i = 0; i < RobotEquipSlot.MAX_EQUIP_SLOT; i++)
        {
            // Slots are 74 apart and 66 wide, leaving gaps of 8; the first three centres are -430,
            // -356 and -282.
            var frame = layout.Sprite(parent, "Slot_" + i.ToString(CultureInfo.InvariantCulture), UIArt.ItemFrame, -430 + (i * 74), -26, 66, 66, 10);
            var slot = frame.SceneObject.AddComponent<RobotSlot>();
            // Ties the widget to its place in the formation, so it must follow the loop index.
            slot.slotIndex = i;
            slot.gradeFrame = frame;
            frame.IsHitTarget = true;
            frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(slot.OnClickSlot);
            slot.icon = ShellArt.Use(layout.Sprite(frame.SceneObject, "Icon", ShellArt.DefaultIcon, 0, 4, 46, 46, 11, SpriteType.Simple), ShellArt.DefaultIcon);
            slot.attributeIcon = MapArt.Use(layout.Sprite(frame.SceneObject, "Attribute", "attribute_none", 22, 22, 18, 18, 12, SpriteType.Simple), "attribute_none");
            slot.levelLabel = layout.Label(frame.SceneObject, "Level", "", 0, -24, 14, 12);
            // The "+" shares the icon's place and is kept as emptyObj, so that an unfilled slot
            // can show it instead of a robot.
            var empty = layout.Label(frame.SceneObject, "Empty", "+", 0, 0, 28, 11);
            empty.Color = new Color(143, 163, 216);
            slot.emptyObj = empty.SceneObject;
            slots.Add(slot);
        }
        layout.Button(parent, "AutoEquip", UIText.Term("btn_auto_equip"), -330, -140, 150, UIArt.ButtonBlue, autoEquip);
        layout.Button(parent, "EquipChange", UIText.Term("Btn_Formation"), -160, -140, 150, UIArt.ButtonGray, change);
        return slots;
    }

    /// <summary>
    /// Builds five cards for droppable parts and a button for the rest; the caller fills the
    /// returned cards.
    /// </summary>
    private static List<PartsUI> Drops(WindowLayout layout, SceneObject parent, Action more)
    {
        layout.Label(parent, "DropsTitle", UIText.Term("DropPartsTitle"), 250, 116, 18, 12).Color = UIManager.TextColor_Beige;
        var cards = new List<PartsUI>();
        for (var i = 0; i < 5; i++)
        {
            var card = WorldMapLayout.PartsCard(layout, parent, 110 + (i * 66), 60, 58);
            cards.Add(card);
        }
        // The button's centre is 110 + 330 - 8 = 432, so it spans 410 to 454 and stays inside the
        // popup's edge at 470.
        layout.Button(parent, "DropMore", "+", 110 + (5 * 66) - 8, 60, 44, UIArt.ButtonGray, more);
        return cards;
    }

    /// <summary>
    /// The labels are children of the field, so their x values count from its centre and stay
    /// within 165 either way.
    /// </summary>
    private static RankUI Rank(WindowLayout layout, SceneObject parent)
    {
        var field = layout.Sprite(parent, "Rank", UIArt.Field, 250, -110, 330, 40, 10);
        var rank = field.SceneObject.AddComponent<RankUI>();
        rank.rankLabel = layout.Label(field.SceneObject, "Rank", "", -130, 0, 18, 11);
        rank.rankLabel.Color = UIManager.TextColor_Yellow;
        rank.nickLabel = layout.Label(field.SceneObject, "Nickname", "", -20, 0, 18, 11);
        rank.scoreLabel = layout.Label(field.SceneObject, "Score", "", 110, 0, 18, 11);
        return rank;
    }

    /// <summary>
    /// Returns the count label alone; the field and the icon are fixed decoration.
    /// </summary>
    private static UILabel Ticket(WindowLayout layout, SceneObject parent)
    {
        var field = layout.Sprite(parent, "Tickets", UIArt.Field, -30, -215, 180, 40, 10);
        ShellArt.Use(layout.Sprite(field.SceneObject, "Icon", "dailyTicket", -70, 0, 26, 26, 11, SpriteType.Simple), "dailyTicket");
        return layout.Label(field.SceneObject, "Count", "", 10, 0, 20, 11);
    }

    private static RemainTimeLabel RemainTime(WindowLayout layout, SceneObject content)
    {
        // Measured from the popup's lower left corner, 24 inwards on both axes, which gives -446
        // and -256. It hangs on the content rather than the wormhole's body, so it stays when the
        // body is hidden.
        var label = Left(layout.Label(content, "RemainTime", "", (-Width / 2f) + 24, (-Height / 2f) + 24, 15, 5));
        label.Color = UIManager.TextColor_Beige;
        var remain = label.SceneObject.AddComponent<RemainTimeLabel>();
        remain.label = label;
        return remain;
    }
}
