using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The battle's interface sprites, painted at start-up: the hit-point gauges (ally and enemy), the experience gauge and the speech box.</summary>
public static class HUDArt
{
    public const string AtlasName = "battle_hud";
    public const string Back = "hp_gauge_back2";
    public const string Fill = "hp_gauge2";
    public const string ExpBack = "exp_gauge_back";
    public const string ExpFill = "exp_gauge";
    public const string MessageBox = "message_box";

    private const string Definitions =
        "name\tshape\twidth\theight\tfill\tfillBottom\toutline\toutlineWidth\tradius\tborder\tbevel\n" +
        "hp_gauge_back2\troundedrect\t24\t10\t1a1f2e\t\t000000\t1\t3\t4\t0\n" +
        "hp_gauge2\troundedrect\t24\t8\t6fe36a\t2fa83a\t\t\t3\t4\t0\n" +
        "enemy_hp_gauge_back\troundedrect\t24\t10\t2e1a1a\t\t000000\t1\t3\t4\t0\n" +
        "enemy_hp_gauge\troundedrect\t24\t8\tff6a5a\tc62f2f\t\t\t3\t4\t0\n" +
        "exp_gauge_back\troundedrect\t24\t8\t1a1f2e\t\t000000\t1\t3\t4\t0\n" +
        "exp_gauge\troundedrect\t24\t6\t7fd0ff\t3a8fd8\t\t\t3\t4\t0\n" +
        "message_box\troundedrect\t32\t24\tfafaf2\te6e4d8\t30303c\t2\t8\t10\t0\n";

    /// <summary>
    /// A bar under the root: its back (a little larger) and its fill, animated by the slider it answers;
    /// both widgets join the list, built at alpha 0 so a first showing fades in from nothing.
    /// </summary>
    public static ChangeSliderAnimate Bar(SceneObject root, string back, string fill, int width, int height, List<UIWidget> widgets)
    {
        Ensure();
        var bar = new SceneObject("Slider", root.Transform) { Layer = root.Layer };
        var backWidget = Sprite(bar, "Back", back, width + 2, height + 2, 0);
        var fillWidget = Sprite(bar, "Fill", fill, width, height, 1);
        fillWidget.Type = SpriteType.Filled;
        fillWidget.FillDirection = FillDirection.Horizontal;
        var progress = bar.AddComponent<UIProgressBar>();
        progress.Background = backWidget;
        progress.Foreground = fillWidget;
        var slider = bar.AddComponent<ChangeSliderAnimate>();
        slider.Slider = progress;
        widgets.Add(backWidget);
        widgets.Add(fillWidget);
        backWidget.Alpha = fillWidget.Alpha = 0;
        return slider;
    }

    public static UISprite Sprite(SceneObject parent, string name, string sprite, int width, int height, int depth)
    {
        Ensure();
        var widget = new SceneObject(name, parent.Transform) { Layer = parent.Layer }.AddComponent<UISprite>();
        widget.AtlasName = AtlasName;
        widget.SpriteName = sprite;
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        return widget;
    }

    private static readonly PaintedAtlas atlas = new(AtlasName, () => AtlasDefinitionReader.Read(Definitions), 128);

    public static void Ensure() => atlas.Ensure();
}
