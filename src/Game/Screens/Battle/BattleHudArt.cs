/*
 * Describes the sprites of the "battlehud" atlas as shapes, sizes and colours, and hands them to a
 * PaintedAtlas to which the public methods forward. Definitions yields robot, enemy and boss icons
 * from counted loops, skills and conditions from tables, and the remaining pieces singly. Names
 * are the contract: layouts ask for sprites by string, and SpriteOr replaces a name the atlas
 * lacks. Some names and the grade colours come from other screen classes, so changing them there
 * changes what is painted here.
 */
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The battle HUD's atlas "battlehud", painted at start-up: robot and skill icons under the names the
/// unit and skill tables give, status-condition icons, grade frames, the spell icons and the gauges.
/// A name the atlas does not hold falls back to a plain icon rather than drawing the missing-sprite mark.
/// </summary>
public static class BattleHudArt
{
    public const string AtlasName = "battlehud";
    /// <summary>
    /// Also a row of the Skills table, so the fallback itself is a sprite the atlas holds.
    /// </summary>
    public const string SkillDefault = "icon_skill_default";
    public const string ConditionDefault = "icon_condition_default";
    public const string SlotBack = "hud_slot";
    public const string Bar = "hud_bar";
    public const string Area = "hud_area";
    public const string Light = "hud_light";
    public const string IconBack = "hud_icon_bg";
    public const string BossDefault = "icon_boss_default";
    public const string EnemyMark = "hud_enemy_mark";
    public const string GuideArrow = "hud_guide_arrow";

    /// <summary>
    /// Twelve fills shared by the robot, enemy and boss icons. Enemies step through them by 5 and
    /// bosses by 7; neither shares a factor with 12, so both pass through all twelve before
    /// repeating. A new length must keep that property.
    /// </summary>
    private static readonly string[] RobotColours =
    [
        "d8dde8", "f2c14e", "4fb3ff", "e8413c", "48ed83", "b37bff",
        "ff9a3c", "7ad8d8", "ff7ab8", "c8c8c8", "a0e060", "ffd890",
    ];

    /// <summary>
    /// Twelve colours times six shapes: icons 1 to 72 all differ in colour or shape, and a 73rd
    /// would look like the first.
    /// </summary>
    private const int RobotIconCount = 72;

    // The enemy rows' icons: "icon_enemy_{nn}" for the ordinary ones, "icon_boss_{nn}" for bosses.
    private const int EnemyIconCount = 60;
    /// <summary>
    /// Numbered bosses share one shape, so these 120 names have twelve different looks between
    /// them.
    /// </summary>
    private const int BossIconCount = 120;
    private const string TitanIcon = "icon_boss_titan";

    /// <summary>
    /// Robots move to the next shape after twelve icons, enemies after each icon. For example
    /// icon_robot_14 has i = 13, so 13 / 12 = 1 picks the diamond and 13 % 12 = 1 picks the colour
    /// "f2c14e".
    /// </summary>
    private static readonly SpriteShape[] RobotShapes = [SpriteShape.Hexagon, SpriteShape.Diamond, SpriteShape.Circle, SpriteShape.Star, SpriteShape.RoundedRect, SpriteShape.Ring];

    /// <summary>
    /// Each row yields two sprites. The row icon_skill_basic_sword also serves as the arrow of the
    /// beginner quest panel in BattleHudPanelsLayout, so removing or reshaping it changes that
    /// panel too.
    /// </summary>
    private static readonly (string Name, SpriteShape Shape, string Fill)[] Skills =
    [
        ("icon_skill_basic_sword", SpriteShape.ArrowUp, "e8e8f0"),
        ("icon_skill_basic_bow", SpriteShape.ArrowRight, "f6e6c6"),
        ("icon_skill_basic_rifle", SpriteShape.Circle, "c0b8b8"),
        ("icon_skill_basic_blunt", SpriteShape.Hexagon, "ff6a6a"),
        ("icon_skill_basic_dagger", SpriteShape.Diamond, "6a9aff"),
        ("icon_skill_cleave", SpriteShape.Cross, "ffb040"),
        ("icon_skill_corrode", SpriteShape.Ring, "7ae07a"),
        ("icon_skill_frame", SpriteShape.Hexagon, "ffd040"),
        ("icon_skill_heal", SpriteShape.Plus, "48ed83"),
        ("icon_skill_heavy", SpriteShape.ArrowDown, "ff8a40"),
        ("icon_skill_incendiary", SpriteShape.Star, "ff5a30"),
        ("icon_skill_leech", SpriteShape.Plus, "60e0c0"),
        ("icon_skill_myth_blunt", SpriteShape.Star, "ff6a6a"),
        ("icon_skill_myth_bow", SpriteShape.Star, "f6e6c6"),
        ("icon_skill_myth_dagger", SpriteShape.Star, "6a9aff"),
        ("icon_skill_myth_rifle", SpriteShape.Star, "c0b8b8"),
        ("icon_skill_myth_sword", SpriteShape.Star, "e8e8f0"),
        ("icon_skill_plate", SpriteShape.Hexagon, "4fb3ff"),
        ("icon_skill_plating", SpriteShape.Hexagon, "9ad0ff"),
        ("icon_skill_quake", SpriteShape.Diamond, "d0a060"),
        ("icon_skill_servo", SpriteShape.ArrowRight, "48ed83"),
        ("icon_skill_smoke", SpriteShape.Circle, "8a7ab0"),
        ("icon_skill_target", SpriteShape.Ring, "ff4040"),
        ("icon_skill_venom", SpriteShape.Circle, "a0ff60"),
        ("icon_skill_enemy_melee", SpriteShape.ArrowUp, "ff8a8a"),
        ("icon_skill_enemy_ranged", SpriteShape.ArrowRight, "ff8a8a"),
        ("icon_skill_slam", SpriteShape.ArrowDown, "ff6a40"),
        ("icon_skill_shockwave", SpriteShape.Ring, "ffb040"),
        ("icon_skill_rage", SpriteShape.Star, "ff3030"),
        ("icon_skill_guard", SpriteShape.Hexagon, "c0c8e0"),
        ("icon_skill_crush", SpriteShape.Cross, "d06040"),
        ("icon_skill_volley", SpriteShape.ArrowRight, "ffe08a"),
        ("icon_skill_warcry", SpriteShape.Star, "ffd040"),
        (SkillDefault, SpriteShape.Star, "ffffff"),
    ];

    /// <summary>
    /// Names are matched as written. After a rename here, a caller that passes the old name to
    /// SpriteOr gets its fallback. The last row keeps that default icon in the atlas.
    /// </summary>
    private static readonly (string Name, SpriteShape Shape, string Fill)[] Conditions =
    [
        ("icon_buff_atk", SpriteShape.ArrowUp, "ff6a40"),
        ("icon_buff_armor", SpriteShape.ArrowUp, "4fb3ff"),
        ("icon_buff_speed", SpriteShape.ArrowUp, "48ed83"),
        ("icon_buff_cri", SpriteShape.ArrowUp, "ff4040"),
        ("icon_debuff_atk", SpriteShape.ArrowDown, "ff6a40"),
        ("icon_debuff_armor", SpriteShape.ArrowDown, "4fb3ff"),
        ("icon_darkness", SpriteShape.Circle, "5a4a8a"),
        ("icon_fire", SpriteShape.Star, "ff7a20"),
        ("icon_invincibility", SpriteShape.Hexagon, "ffe060"),
        ("icon_overload", SpriteShape.Diamond, "ff9a3c"),
        ("icon_posion", SpriteShape.Circle, "8ae040"),
        ("icon_seal", SpriteShape.Ring, "b37bff"),
        ("icon_stun", SpriteShape.Star, "ffff80"),
        (ConditionDefault, SpriteShape.Diamond, "ffffff"),
    ];

    /// <summary>
    /// Stands below the colour, shape and icon tables because static fields initialise in the order
    /// they are written, so the tables are filled before the atlas can ask for Definitions.
    /// </summary>
    private static readonly PaintedAtlas atlas = new(AtlasName, Definitions, 512);

    /// <summary>Registers the atlas once per run.</summary>
    public static void Ensure() => atlas.Ensure();

    /// <summary>Has the atlas painted on a worker thread before its first use (the tables must be loaded).</summary>
    public static void PaintAhead() => atlas.PaintAhead();

    /// <summary>The sprite of the name when the atlas holds it, otherwise the fallback.</summary>
    public static string SpriteOr(string? name, string fallback) => atlas.SpriteOr(name, fallback);

    /// <summary>
    /// An iterator: nothing here runs until the sequence is walked, so a bad colour text or a
    /// missing grade table shows up then and not when the class is first touched. The walk may
    /// happen on the worker thread of PaintAhead, so keep scene objects and other main-thread state
    /// out of it.
    /// </summary>
    private static IEnumerable<SpriteDefinition> Definitions()
    {
        // Every robot row's icon: the colours cycle, the shape changes with each round of them.
        for (var i = 0; i < RobotIconCount; i++)
            yield return Shape($"icon_robot_{i + 1:00}", RobotShapes[i / RobotColours.Length % RobotShapes.Length], 56, RobotColours[i % RobotColours.Length], "1a1f30", 3);
        // Shape and colour repeat together after twelve, so icon_enemy_13 looks like
        // icon_enemy_01. For icon_enemy_02, i = 1 gives the diamond and colour 5, "b37bff".
        for (var i = 0; i < EnemyIconCount; i++)
            yield return Shape($"icon_enemy_{i + 1:00}", RobotShapes[i % RobotShapes.Length], 56, RobotColours[(i * 5) % RobotColours.Length], "3a0a10", 3);
        // The format pads to at least two digits, so the names run from icon_boss_01 to
        // icon_boss_99 and go on as icon_boss_100 to icon_boss_120.
        for (var i = 0; i < BossIconCount; i++)
            yield return Shape($"icon_boss_{i + 1:00}", SpriteShape.Star, 56, RobotColours[(i * 7) % RobotColours.Length], "3a0a10", 4);
        yield return Shape(TitanIcon, SpriteShape.Hexagon, 56, "a08060", "3a0a10", 4);
        yield return Shape(UIManager.DEFAULT_ICON_NAME, SpriteShape.Plus, 40, "8fa3d8", "", 0);
        // The skill rows name their small icons with "_s".
        foreach (var (name, shape, fill) in Skills)
        {
            // Both names get the same 40-pixel drawing; the second exists so that a lookup by the
            // small name succeeds.
            yield return Shape(name, shape, 40, fill, "1a1f30", 2);
            yield return Shape(name + "_s", shape, 40, fill, "1a1f30", 2);
        }
        foreach (var (name, shape, fill) in Conditions)
            yield return Shape(name, shape, 24, fill, "11141f", 2);
        // The slot frames wear the grade colours every other robot frame and the slot's burst wear.
        foreach (var (grade, colour) in UIManager.Grade_ColorText)
            yield return Frame($"ingame_cha_frame_{grade}", colour);
        // The frame of a slot without a grade colour; its name comes from SkillBtnSlot, so the two
        // stay in step.
        yield return Frame(SkillBtnSlot.DEFAULT_FRAME, "56638c");
        yield return Shape(EnergyGauge.AttackIcon, SpriteShape.Star, 56, "ff7040", "6a1a10", 3);
        yield return Shape(EnergyGauge.RecoveryIcon, SpriteShape.Plus, 56, "48ed83", "10502a", 3);
        yield return Shape(Light, SpriteShape.Star, 72, "fff4a0a0", "", 0);
        // Unlike the skills, these icons are painted in two sizes, 56 pixels under the plain name
        // and 40 under the "_s" name.
        foreach (var (name, fill) in new[] { ("icon_buff_metal", "ffc940"), ("icon_buff_corestone", "4fd8ff"), ("icon_buff_accountexp", "b37bff") })
        {
            yield return Shape(name, SpriteShape.ArrowUp, 56, fill, "1a1f30", 3);
            yield return Shape(name + "_s", SpriteShape.ArrowUp, 40, fill, "1a1f30", 3);
        }
        yield return Shape(BossDefault, SpriteShape.Star, 56, "ff5a5a", "3a0a10", 3);
        yield return Shape(DPSStageUI.BigIcon, SpriteShape.Hexagon, 56, "ff9a3c", "3a1a08", 3);
        yield return Shape(EnemyMark, SpriteShape.Diamond, 24, "ff6a6a", "3a0a10", 2);
        yield return Shape(GuideArrow, SpriteShape.ArrowRight, 40, "ffe060", "5a3a08", 3);
        // The on and off frames serve both the auto-boss and the auto-skill switch, as
        // BattleHudPanelsLayout builds the two with one helper. Border 10 is wider than Radius 8,
        // so the round corners stay unstretched when the frame is drawn sliced.
        yield return new SpriteDefinition(ToggleAutoBossBtn.OnFrame, SpriteShape.RoundedRect, 32, 32, Hex("ffd34a")) { FillBottom = Hex("d08a10"), Outline = Hex("5a3a08"), OutlineWidth = 2, Radius = 8, Border = 10 };
        yield return new SpriteDefinition(ToggleAutoBossBtn.OffFrame, SpriteShape.RoundedRect, 32, 32, Hex("8a90a0")) { FillBottom = Hex("4a5060"), Outline = Hex("22252e"), OutlineWidth = 2, Radius = 8, Border = 10 };
        yield return new SpriteDefinition(SlotBack, SpriteShape.RoundedRect, 32, 32, Hex("1f2538e6")) { Outline = Hex("8fa3d8"), OutlineWidth = 2, Radius = 8, Border = 10 };
        yield return new SpriteDefinition(IconBack, SpriteShape.RoundedRect, 32, 32, Hex("5a6890")) { FillBottom = Hex("2c3550"), Radius = 8, Border = 10 };
        yield return new SpriteDefinition(Bar, SpriteShape.RoundedRect, 16, 16, Hex("ffffff")) { Radius = 4, Border = 5 };
        yield return new SpriteDefinition(Area, SpriteShape.RoundedRect, 16, 16, Hex("ffffff00")) { Border = 4 };
    }

    /// <summary>
    /// A square sprite of one fill colour. When the outline text has no characters, Hex is skipped
    /// and the outline is transparent; such callers also pass a width of 0.
    /// </summary>
    private static SpriteDefinition Shape(string name, SpriteShape shape, int size, string fill, string outline, float outlineWidth) =>
        new(name, shape, size, size, Hex(fill)) { Outline = outline.Length > 0 ? Hex(outline) : Color.Transparent, OutlineWidth = outlineWidth };

    /// <summary>
    /// An outline-only frame coloured by its grade. Its border of 14 covers the radius of 10 and
    /// leaves 72 - 28 = 44 pixels in the middle to stretch.
    /// </summary>
    private static SpriteDefinition Frame(string name, string colour) =>
        new(name, SpriteShape.RoundedRect, 72, 72, Hex("00000000")) { Outline = Hex(colour), OutlineWidth = 4, Radius = 10, Border = 14 };

    /// <summary>
    /// A text that FromHex cannot read throws with that text as the message, so a mistyped colour
    /// stops the painting instead of giving a wrong tint.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException(text);
}
