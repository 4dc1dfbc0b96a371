/*
 * Builds the upper battle HUD in code. Build makes one root, and a method per panel adds the part
 * component, its widgets, texts and click handlers, then returns the part for the screen's list.
 * Hud, Outlined and Progress come from BattleScreenLayout; the private helpers here make the name
 * line, time label, switch and animated gauge. The layout fills in the parts' fields but does not
 * choose between the stage panels, which lie over one another. Tooltip and
 * BuildStageStatusInfoPopup are separate entry points that Build does not call.
 */
using Engine;
using Engine.Widgets;
using static Vortane.QX.BattleScreenLayout;

namespace Vortane.QX;

/// <summary>
/// The battle HUD's upper panels on the design screen: the stage panel (or the wormhole, damage-score and
/// dungeon panels) under the screen tabs, the enemy count beside it, the boss gauge and the auto
/// switches at the right, the power, buff icons and beginner quest at the left, the chat line under
/// the stage panel; and the skill and user-buff tooltips of the main UI and the stage-modifier popup.
/// </summary>
public static class BattleHudPanelsLayout
{
    /// <summary>
    /// The height shared by the stage name, enemy count and power frames. Lower rows are offsets
    /// from it: the boss gauge at 226 - 14 = 212, the drop counts at 142 and the chat line at 110.
    /// Changing it moves them all, but not the quest, the buffs or the two switches, which have
    /// heights of their own.
    /// </summary>
    public const float TopY = 226;

    /// <summary>The beginner quest's head, right of the side menu's open column and under the power panel.</summary>
    public const float QuestX = -340;
    /// <summary>
    /// Also the height of the buff row, which keeps the icons level with the quest's head.
    /// </summary>
    public const float QuestY = 156;

    public static void Build(WindowLayout layout, SceneObject parent, BattleScreen screen)
    {
        // The root stands at 0, 0, so positions given to its direct children are design-screen
        // positions.
        var root = layout.Add(parent, "StagePanels", 0, 0);
        screen.parts.Add(Stage(layout, root));
        screen.parts.Add(Wormhole(layout, root));
        // Kept in a field as well as in the list, so the screen can reach this panel without
        // searching its parts.
        screen.dpsUI = Dps(layout, root);
        screen.parts.Add(screen.dpsUI);
        screen.parts.Add(DropParts(layout, root));
        screen.parts.Add(EnemyCount(layout, root));
        screen.parts.Add(Boss(layout, root));
        screen.parts.Add(AutoBoss(layout, root));
        screen.parts.Add(AutoSkill(layout, root));
        screen.parts.Add(Power(layout, root));
        screen.parts.Add(Buffs(layout, root));
        screen.parts.Add(Quest(layout, root));
        screen.parts.Add(Chat(layout, root));
    }

    private static StageUI Stage(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<StageUI>(parent, "StageUI", 0, 0);
        var obj = part.obj = Contents(layout, part);
        part.nameLabel = NameLine(layout, obj);
        part.nameLabel.Color = UIManager.TextColor_Yellow;
        part.difficultLabel = Outlined(layout.Label(obj, "Difficult", "", 0, TopY - 28, 15, 31, width: 340));
        var time = layout.Sprite(obj, "LimitTime", UIArt.Field, 0, TopY - 56, 130, 26, 30);
        // This field takes the scene object, frame included, so hiding it hides the time and its
        // background together. Dps fills its limitTimeUI with the component instead.
        part.LimitTimeUI = time.SceneObject;
        TimeLabel(layout, time.SceneObject);
        return part;
    }

    /// <summary>
    /// The widgets hang on a child, so a part can switch them off while its own object, and with it
    /// the component, stays active.
    /// </summary>
    private static SceneObject Contents(WindowLayout layout, UIParts part) => layout.Add(part.SceneObject, "Contents", 0, 0);

    /// <summary>The framed stage-name line at the top of a stage panel.</summary>
    private static UILabel NameLine(WindowLayout layout, SceneObject contents)
    {
        var frame = layout.Sprite(contents, "Frame", UIArt.Field, 0, TopY, 360, 34, 30);
        return Outlined(layout.Label(frame.SceneObject, "Name", "", 0, 0, 19, 31, width: 340));
    }

    private static WormholeStageUI Wormhole(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<WormholeStageUI>(parent, "WormholeStageUI", 0, 0);
        var obj = part.obj = Contents(layout, part);
        part.nameLabel = NameLine(layout, obj);
        // Wrapped by Animated, so the part drives the gauge through the animating component and
        // not through the bar itself.
        part.slider = Animated(Progress(layout, obj, "Gauge", 0, TopY - 28, 300, 12, new Color(25, 254, 255)));
        var time = layout.Add(obj, "LimitTime", 0, TopY - 54);
        // A bare holder without a background sprite, unlike the time of the normal stage panel.
        part.LimitTimeUI = time;
        TimeLabel(layout, time);
        return part;
    }

    private static DPSStageUI Dps(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<DPSStageUI>(parent, "DPSStageUI", 0, 0);
        var obj = part.obj = Contents(layout, part);
        part.nameLabel = NameLine(layout, obj);
        part.bossIcon = Hud(layout, obj, "BossIcon", BattleHudArt.BossDefault, -200, TopY - 36, 48, 48, 32);
        part.hpSlider = Animated(Progress(layout, obj, "HP", 10, TopY - 34, 340, 20, new Color(230, 60, 70)));
        // Depth 44, as on the boss gauge's label, where most texts here use 31: both lie over a
        // progress bar and must be drawn above it.
        part.hpLabel = Outlined(layout.Label(obj, "HPText", "", 10, TopY - 34, 15, 44));
        part.levelLabel = Outlined(layout.Label(obj, "Level", "", -80, TopY - 60, 15, 31));
        part.damage_Label = Outlined(layout.Label(obj, "Damage", "", 90, TopY - 60, 15, 31));
        part.damage_Label.Color = UIManager.TextColor_Yellow;
        // The same place and size as the enemy count's frame, so the two would cover each other if
        // both were shown.
        var time = layout.Sprite(obj, "LimitTime", UIArt.Field, 240, TopY, 90, 34, 30);
        part.limitTimeUI = TimeLabel(layout, time.SceneObject);
        return part;
    }

    private static BattleDropPartsUI DropParts(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<BattleDropPartsUI>(parent, "BattleDropPartsUI", 0, 0);
        // This child carries the panel's height itself, so the three boxes inside are placed at y
        // 0.
        var obj = layout.Add(part.SceneObject, "Contents", 0, TopY - 84);
        part.activeObj = obj;
        // Makes one tier's box and returns its count label. The mark is the enemy sprite tinted in
        // the tier's colour. Boxes 80 wide at -90, 0 and 90 leave gaps of 10.
        UILabel Tier(string name, float x, Color colour)
        {
            var box = layout.Sprite(obj, name, UIArt.Field, x, 0, 80, 26, 30);
            Hud(layout, box.SceneObject, "Mark", BattleHudArt.EnemyMark, -24, 0, 16, 16, 31).Color = colour;
            return Outlined(layout.Label(box.SceneObject, "Count", "", 10, 0, 16, 31));
        }
        part.lowLabel = Tier("Low", -90, new Color(160, 200, 160));
        part.midLabel = Tier("Mid", 0, new Color(79, 179, 255));
        part.highLabel = Tier("High", 90, new Color(255, 176, 64));
        return part;
    }

    private static EnemyCountUI EnemyCount(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<EnemyCountUI>(parent, "EnemyCountUI", 0, 0);
        var frame = layout.Sprite(part.SceneObject, "Frame", UIArt.Field, 240, TopY, 90, 34, 30);
        // The frame is the parent of the mark and the label, so switching it off hides the whole
        // counter.
        part.obj = frame.SceneObject;
        Hud(layout, frame.SceneObject, "Mark", BattleHudArt.EnemyMark, -26, 0, 20, 20, 31);
        part.countLabel = Outlined(layout.Label(frame.SceneObject, "Count", "", 12, 0, 19, 31));
        return part;
    }

    private static BossGauge Boss(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<BossGauge>(parent, "BossGauge", 0, 0);
        // Positions below are relative to this point: the search gauge at 28, 12 lies at 458, 224
        // on the design screen.
        var obj = layout.Add(part.SceneObject, "Contents", 430, TopY - 14);
        part.activeObj = obj;
        part.iconBG = Hud(layout, obj, "IconBG", BattleHudArt.IconBack, -92, 0, 58, 58, 30, type: SpriteType.Sliced);
        part.bossIcon = Hud(layout, obj, "Icon", BattleHudArt.BossDefault, -92, 0, 44, 44, 31);
        // Stored as a plain progress bar, without the animating wrapper of the other two gauges.
        part.slider = Progress(layout, obj, "Search", 28, 12, 170, 18, new Color(255, 90, 90));
        part.progressLabel = Outlined(layout.Label(obj, "Progress", "", 28, 12, 14, 44));
        // The grey and the lit button share one place and size, and are handed over as disableObj
        // and enableObj so that the part can swap them.
        var off = Hud(layout, obj, "CallOff", UIArt.ButtonGray, 28, -16, 120, 30, 30, UIArt.AtlasName, SpriteType.Sliced);
        Outlined(layout.Label(off.SceneObject, "Text", UIText.Term("BossCallBtn"), 0, 0, 15, 31)).Color = new Color(200, 200, 200);
        part.disableObj = off.SceneObject;
        var on = Hud(layout, obj, "CallOn", UIArt.ButtonMain, 28, -16, 120, 30, 30, UIArt.AtlasName, SpriteType.Sliced);
        Outlined(layout.Label(on.SceneObject, "Text", UIText.Term("BossCallBtn"), 0, 0, 15, 31));
        part.enableObj = on.SceneObject;
        // Both buttons call the same handler, so a tap on the grey one reaches OnClickCallBossBtn
        // too; which button was tapped is not passed on.
        foreach (var button in new[] { off, on })
            button.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(part.OnClickCallBossBtn);
        // The beginner guide's arrow, between the boss icon and the lit button, while the boss quest waits for the call.
        var guide = layout.Add(obj, "BossCallGuide", -46, -16);
        var marker = guide.AddComponent<GuideUI>();
        marker.targetRecord = RecordType.bossKill;
        marker.recordStep = GuideStep.BossReady;
        // The arrow is a child of the object with GuideUI, so hiding it leaves the component
        // running. The icon's frame ends at x -63 and the button begins at -32; the arrow, 26 wide
        // around -46, spans -59 to -33 and touches neither.
        marker.obj = Hud(layout, guide, "Arrow", BattleHudArt.GuideArrow, 0, 0, 26, 26, 45).SceneObject;
        return part;
    }

    private static ToggleAutoBossBtn AutoBoss(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<ToggleAutoBossBtn>(parent, "ToggleAutoBossBtn", 0, 0);
        part.btnFrame = Toggle(layout, part.SceneObject, "AutoBossText", 400, 150, part.OnClickToggleBtn);
        return part;
    }

    private static ToggleAutoSkillBtn AutoSkill(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<ToggleAutoSkillBtn>(parent, "ToggleAutoSkillBtn", 0, 0);
        // At 500 with a width of 88 it begins at 456, 12 clear of the auto-boss switch, which ends
        // at 444.
        part.btnFrame = Toggle(layout, part.SceneObject, "AutoSkillText", 500, 150, part.OnClickToggleBtn);
        // A dark sheet of the switch's exact size. Depth 34 puts it over the frame at 32 and the
        // text at 33, so the switch stays readable but dimmed while locked; a resized switch needs
        // a resized sheet.
        var locked = layout.Sprite(part.btnFrame.SceneObject, "Lock", UIArt.White, 0, 0, 88, 38, 34, SpriteType.Simple);
        locked.Color = new Color(0, 0, 0, 140);
        part.lockObj = locked.SceneObject;
        return part;
    }

    private static BattlePowerUI Power(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<BattlePowerUI>(parent, "BattlePowerUI", 0, 0);
        var frame = layout.Sprite(part.SceneObject, "Frame", UIArt.Field, -330, TopY, 220, 34, 30);
        Outlined(layout.Label(frame.SceneObject, "Caption", UIText.Term("PowerText"), -70, 0, 15, 31)).Color = UIManager.TextColor_Beige;
        part.totalPowerLabel = Outlined(layout.Label(frame.SceneObject, "Total", "", 30, 0, 19, 31));
        part.totalPowerLabel.Color = UIManager.TextColor_Yellow;
        // The base figure, the fixed plus sign and the laboratory figure hang on the part and not
        // on the frame, so their x values are design-screen ones, centred on the frame's -330.
        part.basePowerLabel = Outlined(layout.Label(part.SceneObject, "Base", "", -370, TopY - 26, 14, 31));
        Outlined(layout.Label(part.SceneObject, "Plus", "+", -330, TopY - 26, 14, 31));
        part.laboPowerLabel = Outlined(layout.Label(part.SceneObject, "Labo", "", -290, TopY - 26, 14, 31));
        part.laboPowerLabel.Color = new Color(72, 237, 131);
        return part;
    }

    /// <summary>The buff icons' size and their row, right of the beginner quest's head and left of the stage's time and world-map button.</summary>
    public const int BuffSize = 36;
    /// <summary>
    /// Works out to -340 + 130 + 6 = -204, six units right of the quest's head.
    /// </summary>
    public const float BuffLeft = QuestX + (QuestHeadWidth / 2f) + 6;

    /// <summary>
    /// Sets the head's width and, through BuffLeft, the start of the buff row. The quest's contents
    /// frame has its own 260, to be changed along with it.
    /// </summary>
    public const int QuestHeadWidth = 260;

    private static UserBuffUI Buffs(WindowLayout layout, SceneObject parent)
    {
        var part = layout.Add<UserBuffUI>(parent, "UserBuffUI", 0, 0);
        // Half an icon is added because the grid places cells by their centre: -204 + 18 = -186
        // puts the first icon's left edge on BuffLeft.
        var gridObject = layout.Add(part.SceneObject, "Grid", BuffLeft + (BuffSize / 2f), QuestY);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.CellWidth = BuffSize + 2;
        grid.CellHeight = BuffSize + 2;
        grid.Pivot = Pivot.Left;
        part.grid = grid;
        // One slot per entry of UserBuffUI.Figures, all made up front and left inactive, so a
        // longer table gets its icons without a change here.
        for (var i = 0; i < UserBuffUI.Figures.Length; i++)
        {
            var back = Hud(layout, gridObject, $"Buff_{i}", BattleHudArt.IconBack, 0, 0, BuffSize, BuffSize, 30, type: SpriteType.Sliced);
            var icon = back.SceneObject.AddComponent<UserBuffIcon>();
            icon.icon = Hud(layout, back.SceneObject, "Icon", BattleHudArt.ConditionDefault, 0, 0, BuffSize - 10, BuffSize - 10, 31);
            // An empty marker 120 below the icon that tells the tooltip where to appear; as a
            // child it follows the icon when the grid moves it.
            icon.tooltipPos = layout.Add(back.SceneObject, "TooltipPos", 0, -120).Transform;
            UIEventListener.Get(back.SceneObject).Pressed = icon.OnTouch;
            back.SceneObject.SetActive(false);
        }
        return part;
    }

    private static BeginnerQuestUI Quest(WindowLayout layout, SceneObject parent)
    {
        // The part itself stands at the quest position, so the offsets inside count from the
        // middle of the head.
        var part = layout.Add<BeginnerQuestUI>(parent, "BeginnerQuestUI", QuestX, QuestY);
        var obj = layout.Add(part.SceneObject, "Panel", 0, 0);
        part.obj = obj;
        var head = layout.Sprite(obj, "Head", UIArt.TitleBar, 0, 0, QuestHeadWidth, 40, 30);
        Outlined(layout.Label(head.SceneObject, "Title", UIText.Term("BeginnerQuestTitle"), -16, 0, 16, 31)).Color = UIManager.TextColor_Yellow;
        var toggle = layout.Add(head.SceneObject, "Toggle", 108, 0);
        var hit = Hud(layout, toggle, "Hit", UIArt.White, 0, 0, 40, 40, 31, UIArt.AtlasName);
        // Alpha 1 of 255 cannot be seen, yet the sprite remains as the 40 by 40 touch area. Touch
        // tinting is turned off below so that a press does not change that colour.
        hit.Color = new Color(0, 0, 0, 1);
        var toggleButton = hit.SceneObject.AddComponent<UIButton>();
        toggleButton.TintsOnTouch = false;
        toggleButton.OnClickHandlers.Add(part.OnClickToggleBtn);
        // The arrow's own place moves between -24 and -54; its holder centres both on the head.
        var arrowHolder = layout.Add(toggle, "ArrowHolder", 0, 39);
        // With the holder at 39, the arrow's places of -24 and -54 fall 15 above and 15 below the
        // head's middle. The upward arrow sprite is flipped to point down at first.
        part.arrowBtn = Hud(layout, arrowHolder, "Arrow", "icon_skill_basic_sword", 0, BeginnerQuestUI.OpenArrowY, 14, 14, 32);
        part.arrowBtn.Flip = Flip.Vertically;
        // Its top edge, -66 + 46 = -20, meets the bottom of the 40-high head, so the two look like
        // one panel.
        var contents = layout.Sprite(obj, "Contents", UIArt.Frame, 0, -66, 260, 92, 29);
        part.contents = contents.SceneObject;
        part.nameLabel = Outlined(layout.Label(contents.SceneObject, "Name", "", 0, 22, 15, 31, width: 240));
        // Built without text; the label is handed to the part as btnLabel so that the caption can
        // be set later.
        part.acceptBtn = SmallButton(layout, contents.SceneObject, "AcceptBtn", "", -56, -20, 116, UIArt.ButtonMain, part.OnClickAcceptBtn, out part.btnLabel);
        part.infoBtn = SmallButton(layout, contents.SceneObject, "ListBtn", UIText.Term("Btn_QuestList"), 66, -20, 100, UIArt.ButtonBlue, part.OnClickListBtn, out _).SceneObject;
        // The contents frame ends at -46 from its middle, so the rewards at -62 hang below its
        // edge but are still hidden along with it.
        var rewards = layout.Add(contents.SceneObject, "Rewards", 0, -62);
        part.rewardGrid = rewards.AddComponent<UIGrid>();
        part.rewardGrid.CellWidth = 44;
        // Starts hidden. The part sits on the parent object, so it stays active and can show the
        // panel later.
        obj.SetActive(false);
        return part;
    }

    /// <summary>
    /// Takes a standard button and refits it: 32 high, smaller text, and depths 31 and 32 to lie
    /// above the contents frame at 29. It relies on layout.Button placing a UISprite on the
    /// button's own object; without one the height assignment would throw.
    /// </summary>
    private static UIButton SmallButton(WindowLayout layout, SceneObject parent, string name, string text, float x, float y, int width, string sprite, Action onClick, out UILabel label)
    {
        var button = layout.Button(parent, name, text, x, y, width, sprite, onClick, out label);
        var back = button.SceneObject.GetComponent<UISprite>()!;
        back.Height = 32;
        back.Depth = 31;
        label.FontSize = 15;
        label.Depth = 32;
        return button;
    }

    // The line stands right of centre, clear of the beginner-quest panel on the left.
    private static ChatUI Chat(WindowLayout layout, SceneObject parent)
    {
        // Around x 50 the line spans -140 to 240, while the quest's contents end at -210. Their
        // heights overlap, so a wider or shifted line must keep that gap.
        const int width = 380;
        var part = layout.Add<ChatUI>(parent, "ChatUI", 50, TopY - 116);
        var obj = layout.Add(part.SceneObject, "Chat", 0, 0);
        part.chatObj = obj;
        // The frame is always there and always takes the tap, so chat opens before anybody has spoken.
        var line = layout.Sprite(obj, "Line", UIArt.Frame, 0, 0, width, 32, 29);
        line.IsHitTarget = true;
        line.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(part.OnClickChatBtn);
        part.hintLabel = layout.Label(line.SceneObject, "Hint", UIText.Term("ChatLineHint"), 0, 0, 15, 30, width: width - 20);
        part.hintLabel.Color = UIManager.TextColor_Beige;
        part.textFrame = layout.Sprite(obj, "Frame", UIArt.Toast, 0, 0, width, 30, 30);
        // The message frame and its text start clear, leaving the hint on the line below visible
        // until a message is shown.
        part.textFrame.Alpha = 0;
        part.chatLabel = Outlined(layout.Label(part.textFrame.SceneObject, "Text", "", 0, 0, 15, 31, width: width - 20));
        // Messages are shown as typed; markup codes inside them are not interpreted as formatting.
        part.chatLabel.SupportEncoding = false;
        part.chatLabel.Alpha = 0;
        return part;
    }

    /// <summary>The skill and user-buff tooltips in the main UI's tooltip holder, over every screen and below the windows opened after it.</summary>
    public static VNTooltip Tooltip(WindowLayout layout, SceneObject parent)
    {
        var holder = layout.Add(parent, "ToolTip", 0, 0);
        var tooltip = holder.AddComponent<VNTooltip>();
        // The holder has a panel of its own, so the depths below start again from 1 and need not
        // be fitted between the HUD's 29 to 45.
        tooltip.panel = holder.AddComponent<UIPanel>();
        tooltip.contents = holder.Transform;
        var frame = layout.Sprite(holder, "UserBuffTooltip", UIArt.Frame, 0, 0, 300, 150, 1);
        var part = frame.SceneObject.AddComponent<UserBuffToolTip>();
        part.icon = Hud(layout, frame.SceneObject, "Icon", BattleHudArt.ConditionDefault, -120, 50, 32, 32, 2);
        part.nameLabel = layout.Label(frame.SceneObject, "Name", "", 10, 52, 18, 2, width: 240);
        part.nameLabel.Color = UIManager.TextColor_Yellow;
        part.tooltipLabel = layout.Label(frame.SceneObject, "Tooltip", "", 0, 24, 14, 2, width: 280);
        part.tooltipLabel.Color = UIManager.TextColor_Beige;
        part.descLabel = layout.Label(frame.SceneObject, "Desc", "", 0, -14, 14, 2, width: 280);
        part.totalLabel = layout.Label(frame.SceneObject, "Total", "", 0, -54, 16, 2, width: 280);
        tooltip.userBuffTooltip = part;
        // Hidden until a buff icon is touched; the fields are already filled, so the tooltip can
        // be shown at once.
        frame.SceneObject.SetActive(false);
        tooltip.skillTooltip = SkillWidgetLayouts.Tooltip(layout, holder, 1);
        return tooltip;
    }

    public static SceneObject BuildStageStatusInfoPopup()
    {
        var layout = WindowLayout.Popup<StageStatusInfoPopup>("StageStatusInfoPopup", 460, 300, out var popup, out var content);
        var title = layout.Sprite(content, "TitleBar", UIArt.TitleBar, 0, 120, 420, 40, 2);
        layout.Label(title.SceneObject, "Title", UIText.Term("StageStatusInfoTitle"), 0, 0, 20, 3).Color = UIManager.TextColor_Yellow;
        // Left empty here; the popup component fills it.
        popup.statusLabel = layout.Label(content, "Status", "", 0, 10, 18, 3, width: 400);
        layout.Button(content, "OKBtn", UIText.Term("btn_confirm"), 0, -110, 200, UIArt.ButtonMain, popup.OnClickCloseBtn);
        // The 460 by 300 repeats the size given to Popup above, so change both together. This
        // button and the confirm button end in the same close handler.
        layout.CloseButton(content, 460, 300, popup.OnClickCloseBtn);
        return layout.Root;
    }

    /// <summary>
    /// Puts the time component and its label on the holder it is given, framed or not. Dps keeps
    /// the returned component; Stage and Wormhole ignore it and keep the holder.
    /// </summary>
    private static LimitTimeUI TimeLabel(WindowLayout layout, SceneObject holder)
    {
        var time = holder.AddComponent<LimitTimeUI>();
        time.timeLabel = Outlined(layout.Label(holder, "Time", "", 0, 0, 18, 31));
        return time;
    }

    /// <summary>
    /// Builds a switch in its off state and returns the frame, whose sprite the part can then
    /// change. Both switches start from ToggleAutoBossBtn.OffFrame, so a change to that frame shows
    /// on both.
    /// </summary>
    private static UISprite Toggle(WindowLayout layout, SceneObject parent, string term, float x, float y, Action onClick)
    {
        var frame = Hud(layout, parent, "Frame", ToggleAutoBossBtn.OffFrame, x, y, 88, 38, 32, type: SpriteType.Sliced);
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(() => onClick());
        Outlined(layout.Label(frame.SceneObject, "Text", UIText.Term(term), 0, 0, 15, 33));
        return frame;
    }

    /// <summary>
    /// Adds the animating component to the bar's own object and links the two by hand; without that
    /// link it would have no bar to move.
    /// </summary>
    private static ChangeSliderAnimate Animated(UIProgressBar bar)
    {
        var animate = bar.SceneObject.AddComponent<ChangeSliderAnimate>();
        animate.Slider = bar;
        return animate;
    }
}
