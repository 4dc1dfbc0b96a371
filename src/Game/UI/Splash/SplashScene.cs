/*
 * Builds the splash as a tree of objects under one UIRoot: the camera, two backgrounds, a logo
 * with its caption and a second logo. Build makes the widgets through Picture and Caption and
 * hands them to SplashUI by setting its properties. SplashUI then does the timing: it fades the
 * logo and the widgets in logoParts together, fades bg_2 off bg_1 and loads the next scene.
 * Nothing here moves or fades by itself.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The program's first scene: the splash over its two backgrounds, a dark one behind and a bright
/// one in front that fades away, with the studio's logo and the game's logo (kept hidden) painted.
/// </summary>
public sealed class SplashScene : ISceneSetup
{
    public const string SceneName = "splash";

    public string Name => SceneName;

    public void Build()
    {
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        var cameraObject = new SceneObject("UI Camera", root.Transform) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().Background = new Color(0, 0, 0);
        cameraObject.AddComponent<UICamera>();

        root.SceneObject.AddComponent<UIPanel>();
        // SplashUI passes over a picture property left null, so a widget not assigned below would
        // stay on screen without being animated.
        var splash = root.SceneObject.AddComponent<SplashUI>();
        splash.uiRoot = root;
        splash.bg_1 = Picture(root, "bg_1", new SpriteDefinition("bg_1", SpriteShape.RoundedRect, 64, 64, new Color(14, 18, 32)) { FillBottom = new Color(6, 8, 14) }, 2400, 1600, 0);
        // Depth 1 lays this picture over bg_1, which is uncovered as SplashUI takes the alpha here
        // from 1 to 0.
        splash.bg_2 = Picture(root, "bg_2", new SpriteDefinition("bg_2", SpriteShape.RoundedRect, 64, 64, new Color(236, 240, 246)) { FillBottom = new Color(196, 206, 222) }, 2400, 1600, 1);
        splash.logo_1 = Picture(root, "logo_1", new SpriteDefinition("logo_1", SpriteShape.Hexagon, 192, 192, new Color(60, 170, 255))
        {
            FillBottom = new Color(30, 70, 170),
            Outline = new Color(16, 24, 48),
            OutlineWidth = 8,
        }, 192, 192, 2);
        splash.logo_1.Transform.LocalPosition = new Vector3(0, 40, 0);
        // The caption is a child of the logo, so its y counts from there: 40 - 140 puts it at -100
        // under the root.
        var studio = Caption(splash.logo_1, "Studio", "VORTANE WORKS", 34, new Color(30, 40, 70), -140);
        // SetLogoAlpha writes the logo's alpha to each widget in this list; a caption left out
        // would get none of those writes.
        splash.logoParts.Add(studio);
        splash.logo = splash.logo_1;
        // SplashUI sets this alpha to 0 when the logo step starts, and no later step raises it.
        splash.logo_2 = Picture(root, "logo_2", new SpriteDefinition("logo_2", SpriteShape.Star, 256, 256, new Color(255, 206, 80)) { Outline = new Color(90, 50, 10), OutlineWidth = 8 }, 256, 256, 2);
    }

    /// <summary>
    /// Paints the look at its own size and then stretches it to width by height: the backgrounds go
    /// from 64 by 64 to 2400 by 1600, while the logos keep their painted size.
    /// </summary>
    private static UITexture Picture(Component parent, string name, SpriteDefinition look, int width, int height, int depth)
    {
        var texture = new SceneObject(name, parent.Transform).AddComponent<UITexture>();
        texture.MainTexture = Graphics.CreateTexture("splash/" + name, look.Width, look.Height, SpritePainter.Paint(look));
        texture.SetDimensions(width, height);
        texture.Depth = depth;
        return texture;
    }

    private static UILabel Caption(Component parent, string name, string text, int size, Color colour, float y)
    {
        var label = new SceneObject(name, parent.Transform).AddComponent<UILabel>();
        label.Transform.LocalPosition = new Vector3(0, y, 0);
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Depth = 3;
        label.Overflow = LabelOverflow.ResizeFreely;
        return label;
    }
}
