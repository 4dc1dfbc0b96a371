using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The code layouts of the robot widgets other screens embed: the robot card, the extend marks, a
/// status line and the unit status panel. Each builds under a parent of a window's layout.
/// </summary>
public static class RobotWidgetLayouts
{
    public const int CardWidth = 132;
    public const int CardHeight = 156;

    /// <summary>The status kinds of a robot's panel, in the order they are listed.</summary>
    public static readonly StatusItem[] RobotStatusKinds =
    [
        StatusItem.hp, StatusItem.atk, StatusItem.armor, StatusItem.atkSpeed, StatusItem.hit,
        StatusItem.evasion, StatusItem.critical, StatusItem.criDmg, StatusItem.damageReduce,
    ];

    /// <summary>The status kinds a part can carry, in the order they are listed; a part carries a few of them.</summary>
    public static readonly StatusItem[] PartStatusKinds =
    [
        StatusItem.hp, StatusItem.atk, StatusItem.armor, StatusItem.atkSpeedFactor, StatusItem.hit,
        StatusItem.evasion, StatusItem.critical, StatusItem.criDmg,
    ];

    /// <summary>A robot card: icon on its colour in the grade frame, level, attribute, extend marks, name plate and power.</summary>
    public static RobotUI Card(WindowLayout layout, SceneObject parent, string name, float x, float y, int depth)
    {
        RobotArt.Ensure();
        BattleHudArt.Ensure();
        var back = RobotArt.Use(layout.Sprite(parent, name, RobotArt.CardBack, x, y, CardWidth, CardHeight, depth), RobotArt.CardBack);
        back.IsHitTarget = true;
        var root = back.SceneObject;
        var card = root.AddComponent<RobotUI>();
        card.iconBG = layout.Sprite(root, "IconBG", UIArt.ItemFrame, 0, 20, 72, 72, depth + 1);
        card.icon = layout.Sprite(root, "Icon", RobotUI.DEFAULT_ICON, 0, 20, 60, 60, depth + 2, SpriteType.Simple);
        card.icon.AtlasName = BattleHudArt.AtlasName;
        card.iconFrame = RobotArt.Use(layout.Sprite(root, "Frame", RobotUI.DEFAULT_FRAME, 0, 20, 72, 72, depth + 3, SpriteType.Simple), RobotUI.DEFAULT_FRAME);
        card.levelLabel = Left(layout.Label(root, "Level", "", -60, 66, 16, depth + 4));
        Outline(card.levelLabel);
        card.attributeIcon = RobotArt.Use(layout.Sprite(root, "Attribute", "", 50, 62, 22, 22, depth + 4, SpriteType.Simple), "");
        card.extendMark = ExtendMarks(layout, root, 0, -24, 14, 16, depth + 4);
        card.nameFrame = layout.Sprite(root, "NameFrame", UIArt.Field, 0, -46, 76, 24, depth + 1);
        card.nameLabel = layout.Label(root, "Name", "", 0, -46, 16, depth + 4);
        card.powerLabel = layout.Label(root, "Power", "", 0, -66, 15, depth + 4);
        card.powerLabel.Color = UIManager.TextColor_Yellow;
        return card;
    }

    /// <summary>Five core-stone marks in a row centred on (x, y).</summary>
    public static RobotExtendMark ExtendMarks(WindowLayout layout, SceneObject parent, float x, float y, int size, float gap, int depth)
    {
        var row = layout.Add(parent, "ExtendMark", x, y);
        var marks = row.AddComponent<RobotExtendMark>();
        for (var i = 0; i < Unit.MAX_EXTEND_COUNT; i++)
        {
            var sprite = RobotArt.Use(layout.Sprite(row, "Mark_" + i, RobotExtendMark.MarkSprite(1), (i - 2) * gap, 0, size, size, depth, SpriteType.Simple), RobotExtendMark.MarkSprite(1));
            var blink = sprite.SceneObject.AddComponent<AutoAlphaAnimte>();
            blink.target = sprite;
            marks.activeMarks.Add(blink);
        }
        return marks;
    }

    /// <summary>A status line: icon, name on the left, value on the right, the difference after it.</summary>
    public static StatusLabel StatusLine(WindowLayout layout, SceneObject parent, StatusItem kind, float x, float y, int width, int depth)
    {
        var back = RobotArt.Use(layout.Sprite(parent, EnumHelper.FastToString(kind), RobotArt.StatusRow, x, y, width, 32, depth), RobotArt.StatusRow);
        var root = back.SceneObject;
        var line = root.AddComponent<StatusLabel>();
        line.status = kind;
        line.icon = RobotArt.Use(layout.Sprite(root, "Icon", StatusFormats.Icon(kind) ?? "", (-width / 2f) + 18, 0, 22, 22, depth + 1, SpriteType.Simple), StatusFormats.Icon(kind) ?? "");
        // A long name shrinks before it reaches the value, to two lines in a narrow row.
        line.nameLabel = WindowLayout.Readable(Left(layout.Label(root, "Name", "", (-width / 2f) + 36, 0, 18, depth + 1)), 2);
        line.nameLabel.SetDimensions(width - 36 - 84, 24);
        line.nameLabel.Color = UIManager.TextColor_Beige;
        line.label = layout.Label(root, "Value", "", (width / 2f) - 12, 0, 19, depth + 1);
        line.label.Pivot = Pivot.Right;
        line.label.Alignment = TextAlignment.Right;
        return line;
    }

    /// <summary>
    /// A part's status lines, <paramref name="columns"/> to a row from the top down: one line per kind a part can
    /// carry, of which those the shown part lacks hide themselves and the rest close up.
    /// </summary>
    public static StatusUI PartStatusLines(WindowLayout layout, SceneObject parent, string name, float x, float y, int width, int depth, int columns = 1)
    {
        var root = layout.Add(parent, name, x, y);
        var status = root.AddComponent<StatusUI>();
        var grid = root.AddComponent<UIGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.MaxPerLine = columns;
        grid.CellWidth = width + 10;
        grid.CellHeight = 34;
        grid.Pivot = Pivot.Top;
        status.grids.Add(grid);
        foreach (var kind in PartStatusKinds)
        {
            var line = StatusLine(layout, root, kind, 0, 0, width, depth);
            line.hideToZeroValue = true;
            status.statusLabels.Add(line);
        }
        return status;
    }

    /// <summary>
    /// A unit's status panel in a frame: name and level with the extend marks, grade and attribute,
    /// the normal/total switch, one status line per kind, the part places with the best-parts button,
    /// and the extend, reset and info buttons.
    /// </summary>
    public static UnitStatusUI StatusPanel(WindowLayout layout, SceneObject parent, float x, float y, int width, int height, int depth)
    {
        RobotArt.Ensure();
        var frame = RobotArt.Use(layout.Sprite(parent, "UnitStatus", RobotArt.Panel, x, y, width, height, depth), RobotArt.Panel);
        var root = frame.SceneObject;
        var panel = root.AddComponent<UnitStatusUI>();
        var left = (-width / 2f) + 24;
        var top = (height / 2f) - 30;
        panel.isShowMaxLevel = true;
        panel.label_lv = Left(layout.Label(root, "Level", "", left, top, 20, depth + 2));
        panel.label_name = Left(layout.Label(root, "Name", "", left, top - 34, 28, depth + 2));
        panel.label_name.Color = UIManager.TextColor_Yellow;
        Outline(panel.label_name);
        var reinforce = layout.Add(root, "ReinforceRow", left, top - 34);
        panel.label_reinforce = Left(layout.Label(reinforce, "Reinforce", "", 0, 0, 22, depth + 2));
        panel.label_reinforce.Color = UIManager.TextColor_Green;
        panel.attributeIcon = RobotArt.Use(layout.Sprite(root, "Attribute", "", (width / 2f) - 34, top - 4, 30, 30, depth + 2, SpriteType.Simple), "");
        panel.extendMark = ExtendMarks(layout, root, (width / 2f) - 120, top - 36, 18, 21, depth + 2);
        panel.label_desc = Left(layout.Label(root, "Desc", "", left, top - 66, 16, depth + 2));
        panel.label_desc.Color = new Color(170, 180, 205);

        var lines = layout.Add(root, "StatusLines", 0, 0);
        var status = lines.AddComponent<StatusUI>();
        status.qualityTypeLabel = layout.Label(root, "Grade", "", (width / 2f) - 150, top, 20, depth + 2);
        // Two columns of lines, the part places under them.
        var firstY = top - 132;
        var column = (width - 52) / 2;
        for (var i = 0; i < RobotStatusKinds.Length; i++)
            status.statusLabels.Add(StatusLine(layout, lines, RobotStatusKinds[i], (i % 2 == 0 ? -1 : 1) * (column + 12) / 2f, firstY - (i / 2 * 35), column, depth + 1));
        PartsSlotLayouts.Row(layout, root, panel, firstY - (RobotStatusKinds.Length / 2 * 35) - 76, width - 40, depth + 2);
        panel.statusUI = status;
        panel.toggleBtn = Toggle(layout, root, status, left + 48, top - 98, depth + 2);
        SkillCards(layout, root, panel, (width / 2f) - 22, top - 98, depth + 2);

        // Extend, reset, experience and info in four equal places along the bottom.
        var buttonsY = (-height / 2f) + 34;
        var place = (width - 40) / 4f;
        float At(int i) => (-width / 2f) + 20 + (place * (i + 0.5f));
        var buttonWidth = (int)place - 10;
        var extend = layout.Button(root, "ExtendBtn", UIText.Term("RobotExtendBtn"), At(0), buttonsY, buttonWidth, RobotUpgradeFrames.BlueSmall, () => { }, out var extendLabel);
        RobotArt.Use(extend.GetComponent<UISprite>()!, RobotUpgradeFrames.BlueSmall);
        var extendBtn = extend.SceneObject.AddComponent<RobotExtendBtn>();
        extendBtn.btnFrame = extend.GetComponent<UISprite>();
        extendBtn.enableObj = extendLabel.SceneObject;
        extendBtn.arrow = RobotArt.Use(layout.Sprite(extend.SceneObject, "Arrow", RobotArt.PowerUp, (buttonWidth / 2f) - 10, 16, 22, 22, 12, SpriteType.Simple), RobotArt.PowerUp).SceneObject;
        extend.OnClickHandlers.Add(extendBtn.OnClickBtn);
        panel.extendBtn = extendBtn;
        var reset = layout.Button(root, "ResetBtn", UIText.Term("RobotResetBtn"), At(1), buttonsY, buttonWidth, UIArt.ButtonGray, panel.OnClickResetBtn);
        panel.resetBtn = reset.SceneObject;
        status.expBtn = layout.Button(root, "ExpBtn", UIText.Term("RobotExpBtn"), At(2), buttonsY, buttonWidth, UIArt.ButtonGray, status.OnClickExpBtn).SceneObject;
        layout.Button(root, "InfoBtn", UIText.Term("RobotInfoBtn"), At(3), buttonsY, buttonWidth, UIArt.ButtonBlue, panel.OnClickInfoBtn);
        return panel;
    }

    /// <summary>The skill cards in one row that ends at <paramref name="right"/>: the active ones, then the others.</summary>
    private static void SkillCards(WindowLayout layout, SceneObject parent, UnitStatusUI panel, float right, float y, int depth)
    {
        const int size = 34, gap = 40, actives = 2, others = 3;
        var row = layout.Add(parent, "Skills", right, y);
        var grid = row.AddComponent<UIGrid>();
        grid.CellWidth = gap;
        grid.Pivot = Pivot.Right;
        panel.skillGrid.Add(grid);
        for (var i = 0; i < actives + others; i++)
        {
            var card = SkillWidgetLayouts.Card(layout, row, "Skill_" + i, 0, 0, size, depth, withName: false);
            // A card here shows the unit's skill, not a held count; a tap reads the skill.
            card.hasCountLabel!.SceneObject.SetActive(false);
            card.hasCountLabel = null;
            card.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(card.OnClickInfoBtn);
            (i < actives ? panel.activeSkillList : panel.passiveSkillList).Add(card);
        }
    }

    private static StatusUIToggleBtn Toggle(WindowLayout layout, SceneObject parent, StatusUI status, float x, float y, int depth)
    {
        var root = layout.Add(parent, "Toggle", x, y);
        var toggle = root.AddComponent<StatusUIToggleBtn>();
        toggle.statusUI = status;
        var switchObj = layout.Add(root, "Switch", 0, 0);
        toggle.toggleBtnObj = switchObj;
        toggle.aciveBtn = RobotArt.Use(layout.Sprite(switchObj, "Active", RobotArt.SwitchOrange, -24, 0, 48, 28, depth), RobotArt.SwitchOrange);
        toggle.deactiveBtn = RobotArt.Use(layout.Sprite(switchObj, "Deactive", RobotArt.SwitchBlue, 24, 0, 48, 28, depth), RobotArt.SwitchBlue);
        toggle.activeText = Left(layout.Label(switchObj, "Text", "", 58, 0, 18, depth + 1));
        var area = layout.Sprite(switchObj, "Area", UIArt.White, 40, 0, 180, 32, depth + 2, SpriteType.Simple);
        area.Color = new Color(255, 255, 255, 0);
        var button = area.SceneObject.AddComponent<UIButton>();
        button.TintsOnTouch = false;
        button.OnClickHandlers.Add(toggle.OnClickStatusViewToggle);
        toggle.infoBtnObj = layout.Label(root, "Info", UIText.Term("NormalStatus"), 0, 0, 18, depth + 1).SceneObject;
        return toggle;
    }

    private static UILabel Left(UILabel label)
    {
        label.Pivot = Pivot.Left;
        label.Alignment = TextAlignment.Left;
        return label;
    }

    private static UILabel Outline(UILabel label)
    {
        label.Effect = LabelEffect.Outline;
        label.EffectColor = new Color(0, 0, 0, 200);
        return label;
    }
}
