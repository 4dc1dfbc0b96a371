using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The skill widgets other screens embed: the icon card <see cref="SkillUI"/>, the status line
/// <see cref="SkillStatusUI"/> and the floating card <see cref="SkillToolTip"/>.
/// </summary>
public static class SkillWidgetLayouts
{
    /// <summary>A square card of <paramref name="size"/> centred on (x, y); its name under it and the held count in its corner.</summary>
    public static SkillUI Card(WindowLayout layout, SceneObject parent, string name, float x, float y, int size, int depth, bool withName = true)
    {
        SkillArt.Ensure();
        BattleHudArt.Ensure();
        var back = SkillArt.Use(layout.Sprite(parent, name, SkillArt.CardBack, x, y, size, size, depth), SkillArt.CardBack);
        back.IsHitTarget = true;
        var root = back.SceneObject;
        var card = root.AddComponent<SkillUI>();
        card.iconBG = back;
        card.icon = layout.Sprite(root, "Icon", BattleHudArt.SkillDefault, 0, 0, size - 16, size - 16, depth + 1, SpriteType.Simple);
        card.icon.AtlasName = BattleHudArt.AtlasName;
        card.frontFrame = SkillArt.Use(layout.Sprite(root, "Front", SkillArt.CardFront, 0, 0, size, size, depth + 2), SkillArt.CardFront);
        var corner = (size / 2f) - 10;
        var mark = Math.Max(size / 4, 14);
        card.typeIcon = SkillArt.Use(layout.Sprite(root, "Type", "icon_active", -corner + 2, corner - 2, mark, mark, depth + 3, SpriteType.Simple), "icon_active");
        card.weaponIcon = SkillArt.Use(layout.Sprite(root, "Weapon", "weapon_icon_sword", corner - 2, corner - 2, mark, mark, depth + 3, SpriteType.Simple), "weapon_icon_sword");
        card.hasCountLabel = layout.Label(root, "Count", "-", corner - 4, -corner + 6, Math.Max(size / 6, 13), depth + 4);
        card.hasCountLabel.Effect = LabelEffect.Outline;
        card.hasCountLabel.EffectColor = new Color(0, 0, 0, 200);
        var empty = SkillArt.Use(layout.Sprite(root, "Empty", SkillArt.Ring, 0, 0, size / 2, size / 2, depth + 1, SpriteType.Simple), SkillArt.Ring);
        empty.Color = new Color(255, 255, 255, 40);
        card.emptyObj = empty.SceneObject;
        empty.SceneObject.SetActive(false);
        if (withName)
        {
            card.nameLabel = layout.Label(root, "Name", "", 0, (-size / 2f) - 14, 16, depth + 4, size + 24);
            card.nameLabel.Overflow = LabelOverflow.ShrinkContent;
        }
        return card;
    }

    /// <summary>A status line: the level on the left of a description that wraps inside <paramref name="width"/>.</summary>
    public static SkillStatusUI StatusLine(WindowLayout layout, SceneObject parent, string name, float x, float y, int width, int depth, bool highlight)
    {
        var root = layout.Add(parent, name, x, y);
        var line = root.AddComponent<SkillStatusUI>();
        line.isHighlightValue = highlight;
        line.levelLabel = layout.Label(root, "Level", "", 0, 0, 18, depth);
        line.statusLabel = layout.Label(root, "Status", "", 0, -24, 16, depth, width);
        line.statusLabel.Pivot = Pivot.Top;
        return line;
    }

    public const int TooltipWidth = 320;
    public const int TooltipHeight = 160;

    /// <summary>
    /// The skill tooltip, hidden: its place is its bottom-left corner, so one put at a button's corner
    /// opens up and to the right of it. Icon in its frame, name and level, stars, then the description.
    /// </summary>
    public static SkillToolTip Tooltip(WindowLayout layout, SceneObject parent, int depth)
    {
        SkillArt.Ensure();
        BattleHudArt.Ensure();
        var root = layout.Add(parent, "SkillTooltip", 0, 0);
        var tooltip = root.AddComponent<SkillToolTip>();
        var frame = layout.Sprite(root, "Frame", UIArt.Frame, TooltipWidth / 2f, TooltipHeight / 2f, TooltipWidth, TooltipHeight, depth);
        // The head row (icon, name, stars) along the frame's top, the description below it.
        const float headY = (TooltipHeight / 2f) - 36;
        const float iconX = (-TooltipWidth / 2f) + 38;
        SkillArt.Use(layout.Sprite(frame.SceneObject, "IconBack", SkillArt.CardBack, iconX, headY, 52, 52, depth + 1), SkillArt.CardBack);
        tooltip.icon = layout.Sprite(frame.SceneObject, "Icon", BattleHudArt.SkillDefault, iconX, headY, 38, 38, depth + 2, SpriteType.Simple);
        tooltip.icon.AtlasName = BattleHudArt.AtlasName;
        tooltip.frontFrame = SkillArt.Use(layout.Sprite(frame.SceneObject, "Front", SkillArt.CardFront, iconX, headY, 52, 52, depth + 3), SkillArt.CardFront);
        tooltip.nameLabel = layout.LeftLabel(frame.SceneObject, "Name", iconX + 34, headY + 10, 17, UIManager.TextColor_Yellow, depth + 1);
        tooltip.starUI = ItemWidgetLayouts.Stars(layout, frame.SceneObject, iconX + 92, headY - 14, 7, 14, 110, depth + 1);
        tooltip.descLabel = layout.Label(frame.SceneObject, "Desc", "", 0, headY - 36, 14, depth + 1, TooltipWidth - 28);
        tooltip.descLabel.Pivot = Pivot.Top;
        tooltip.descLabel.Alignment = TextAlignment.Left;
        root.SetActive(false);
        return tooltip;
    }
}
