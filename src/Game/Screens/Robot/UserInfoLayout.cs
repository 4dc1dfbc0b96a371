/*
 * Builds the account line under a given parent and returns its UserInfoUI with the label and bar
 * fields set. Texts start empty and are written by that component's Refresh. Depths are counted
 * from the caller's value: backdrop at depth, texts and bar back one above, fill two and figures
 * three above, so a caller must leave four depths free.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The player's account line: the level in a badge, the nickname, and the experience bar with its figures.</summary>
public static class UserInfoLayout
{
    public const int Width = 260;

    public static UserInfoUI Line(WindowLayout layout, SceneObject parent, float x, float y, int depth)
    {
        var root = layout.Add(parent, "UserInfo", x, y);
        var line = root.AddComponent<UserInfoUI>();
        RobotArt.Use(layout.Sprite(root, "Back", RobotArt.StatusRow, 0, 0, Width, 56, depth), RobotArt.StatusRow);
        // Left edge of the centred line, -130: the caption starts at -116, the level at -88 and
        // the nickname at -50.
        var left = -Width / 2f;
        var badge = layout.Label(root, "LvCaption", "Lv.", left + 14, 10, 16, depth + 1);
        badge.Pivot = Pivot.Left;
        badge.Color = UIManager.TextColor_Beige;
        line.levelLabel = layout.Label(root, "Level", "", left + 42, 10, 20, depth + 1);
        line.levelLabel.Pivot = Pivot.Left;
        line.levelLabel.Color = UIManager.TextColor_Green;
        line.nickLabel = layout.Label(root, "Nick", "", left + 80, 10, 18, depth + 1);
        line.nickLabel.Pivot = Pivot.Left;
        line.nickLabel.Alignment = TextAlignment.Left;
        line.nickLabel.Color = UIManager.TextColor_Yellow;
        line.nickLabel.SupportEncoding = false;

        // The bar is 28 narrower than the line, 232 wide, which leaves 14 at each end.
        var back = RobotArt.Use(layout.Sprite(root, "ExpBar", RobotArt.Gauge, 0, -13, Width - 28, 14, depth + 1), RobotArt.Gauge);
        back.Color = new Color(10, 12, 20, 220);
        var fill = RobotArt.Use(layout.Sprite(back.SceneObject, "Fill", RobotArt.Gauge, 0, 0, Width - 28, 14, depth + 2, SpriteType.Filled), RobotArt.Gauge);
        fill.FillDirection = FillDirection.Horizontal;
        fill.Color = UIManager.TextColor_SkyBlue;
        var bar = back.SceneObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Background = back;
        line.expSlider = bar;
        // A child of the bar, so its zero position is the bar's centre.
        line.expLabel = layout.Label(back.SceneObject, "Exp", "", 0, 0, 13, depth + 3);
        return line;
    }
}
