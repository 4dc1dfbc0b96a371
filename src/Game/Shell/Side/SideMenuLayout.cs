/*
 * Builds the side column's scene objects and wires them to a SideMenuBar. Build adds the frame
 * first, then the mission button, the hidden buttons of Revealed and the arrow, whose tap goes to
 * the bar. The order of Revealed becomes the order of btnList, and so pairs each button with the
 * bar's check height of the same index.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The side column at the left edge: the mission button and the arrow, then the buttons it reveals downwards.</summary>
internal static class SideMenuLayout
{
    public const float X = -520;
    public const float Top = 262;
    public const int Width = 88;

    /// <summary>Where the revealed buttons sit under the arrow: every one inside the open frame.</summary>
    public const float FirstRevealedY = -144;
    /// <summary>
    /// Centres run -144, -194, -244, -294, -344; with a height of 44 the last button ends at -366,
    /// which matches the bar's open height.
    /// </summary>
    public const float RevealedStep = 50;

    public static readonly SideMenuType[] Revealed = [SideMenuType.Inven, SideMenuType.Collect, SideMenuType.Message, SideMenuType.Setting, SideMenuType.Event];

    public static SideMenuBar Build(WindowLayout layout, SceneObject parent)
    {
        var column = layout.Add(parent, "SideMenu", X, Top);
        var bar = column.AddComponent<SideMenuBar>();
        bar.frame = layout.Sprite(column, "Frame", UIArt.Frame, 0, 0, Width, bar.mCloseHeight, 30);
        // Hung from its top edge, so a growing height moves only the lower edge down.
        bar.frame.Pivot = Pivot.Top;
        bar.frame.Alpha = 0.85f;
        bar.missionBtn = Button(layout, column, SideMenuType.Mission, -36);
        for (var i = 0; i < Revealed.Length; i++)
        {
            var button = Button(layout, column, Revealed[i], FirstRevealedY - (i * RevealedStep));
            // Stays inactive until the bar reveals it with ShowAnimate.
            button.SceneObject.SetActive(false);
            bar.btnList.Add(button);
        }
        bar.arrow = layout.Sprite(column, "Arrow", UIArt.ButtonBlue, 0, -92, 60, 26, 32);
        layout.Label(bar.arrow.SceneObject, "Mark", "v", 0, 0, 18, 33);
        bar.arrow.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(bar.OnClickArrowBtn);
        return bar;
    }

    private static SideMenuBtn Button(WindowLayout layout, SceneObject parent, SideMenuType type, float y)
    {
        // The button is 76 wide, leaving 6 on each side of the 88-wide frame.
        var area = layout.Sprite(parent, EnumHelper.FastToString(type), UIArt.ButtonBlue, 0, y, Width - 12, 44, 32);
        var button = area.SceneObject.AddComponent<SideMenuBtn>();
        button.menuType = type;
        button.menuLabel = layout.Label(area.SceneObject, "Name", "", 0, 0, 16, 33);
        button.menuLabel.Effect = LabelEffect.Shadow;
        var badge = layout.Sprite(area.SceneObject, "Badge", UIArt.White, 34, 16, 10, 10, 34, SpriteType.Simple);
        badge.Color = new Color(230, 40, 40);
        button.badgeIcon = badge.SceneObject;
        area.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBtn);
        return button;
    }
}
