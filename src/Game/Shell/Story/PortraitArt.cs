/*
 * Paints the speakers' portraits and the cloud in code and registers them as texture resources
 * under fixed paths. RegisterAll walks Portraits, Paint draws the backdrop and the figure chosen
 * by Face on a StoryCanvas, and Register turns the pixels into a texture. Within a canvas later
 * shapes cover earlier ones, so the order of the draw calls matters.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The speakers' portraits "Synopsis/text_cha/{name}" and the synopsis cloud, painted at start-up.</summary>
public static class PortraitArt
{
    public const int Size = 128;
    public const string CloudPath = "Synopsis/cloud";

    private enum Face
    {
        Robot,
        Blob,
        Beetle,
    }

    /// <summary>
    /// A new speaker with one of these faces needs only a row here; the name, put after
    /// SynopsisMessageBox.PortraitFolder, becomes the resource path.
    /// </summary>
    private static readonly (string Name, Face Face, Color Back, Color Body, Color Eye)[] Portraits =
    [
        ("cha_commander", Face.Robot, new(40, 70, 120), new(242, 193, 78), new(80, 200, 255)),
        ("cha_rustbolt", Face.Robot, new(50, 60, 90), new(200, 200, 212), new(80, 200, 255)),
        ("cha_gunner", Face.Robot, new(40, 80, 70), new(150, 170, 150), new(120, 255, 160)),
        ("cha_drone", Face.Blob, new(70, 30, 40), new(110, 200, 110), new(255, 70, 70)),
        ("cha_beetle", Face.Beetle, new(70, 40, 30), new(230, 140, 60), new(255, 230, 90)),
        ("cha_blaze", Face.Beetle, new(90, 30, 20), new(255, 100, 50), new(255, 240, 150)),
    ];

    /// <summary>Registers every portrait and the cloud; call after the host is made (it resets resources).</summary>
    public static void RegisterAll()
    {
        foreach (var portrait in Portraits)
            Register(SynopsisMessageBox.PortraitFolder + portrait.Name, Size, Size, Paint(portrait.Face, portrait.Back, portrait.Body, portrait.Eye));
        Register(CloudPath, 160, 80, Cloud());
    }

    private static void Register(string path, int width, int height, StoryCanvas canvas)
    {
        // An asset already present under the path is kept, so a second RegisterAll replaces
        // nothing.
        if (!Resources.Exists(path))
            Resources.RegisterAsset(path, Graphics.CreateTexture(path, width, height, canvas.Pixels));
    }

    private static StoryCanvas Paint(Face face, Color back, Color body, Color eye)
    {
        var canvas = new StoryCanvas(Size, Size);
        canvas.Disc(64, 64, 62, back);
        canvas.Ring(64, 64, 61, 4, new Color(143, 163, 216));
        switch (face)
        {
            case Face.Robot:
                StoryArt.Robot(canvas, 64, 200, 1.6f, body, eye);
                break;
            case Face.Blob:
                canvas.Disc(64, 78, 40, body);
                canvas.Disc(64, 70, 18, Color.White);
                canvas.Disc(64, 70, 8, eye, 6);
                canvas.Line(40, 42, 32, 26, 6, body);
                canvas.Line(88, 42, 96, 26, 6, body);
                break;
            // The figure is mirrored about x 64, the middle of the canvas: the eyes sit at 48 and
            // 80, 16 to either side.
            case Face.Beetle:
                canvas.Disc(64, 80, 42, body);
                canvas.Box(30, 74, 68, 6, new Color(40, 20, 20, 160));
                canvas.Disc(48, 64, 7, eye, 6);
                canvas.Disc(80, 64, 7, eye, 6);
                canvas.Line(46, 40, 30, 16, 5, body);
                canvas.Line(82, 40, 98, 16, 5, body);
                break;
        }
        return canvas;
    }

    private static StoryCanvas Cloud()
    {
        var canvas = new StoryCanvas(160, 80);
        var white = new Color(240, 244, 255);
        canvas.Disc(50, 50, 26, white);
        canvas.Disc(84, 38, 32, white);
        canvas.Disc(118, 50, 24, white);
        // Fills the gaps between the discs: from x 50 to 118, the centres of the outer two, and
        // from y 50 to 76, where the left disc ends (50 + 26).
        canvas.Box(50, 50, 68, 26, white);
        return canvas;
    }
}
