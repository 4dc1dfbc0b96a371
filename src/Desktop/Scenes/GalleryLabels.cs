/*
 * Draws the gallery's text in screen space: a heading, then a stack of centred lines for each
 * entry in two lists that the scene builder fills. Each frame, an object's position is projected
 * to the screen and its lines are placed downwards from there. Player entries are read afresh, so
 * their text follows the animation being played, while captions stay as they were given.
 */
using System.Numerics;
using Engine;

namespace Desktop.Scenes;

/// <summary>Writes each model's name, its skin and the animation it plays under its feet.</summary>
public sealed class GalleryLabels : Renderable
{
    public List<GalleryPlayer> Players { get; } = [];

    /// <summary>Models that play one chosen animation, with a caption under their feet.</summary>
    public List<(Component model, string caption)> Captioned { get; } = [];

    public override void Render(IRenderer renderer, Camera camera)
    {
        renderer.DrawText("Models", new Vector2(16, 12), 24, Color.White);
        foreach (var player in Players)
        {
            var feet = camera.WorldToScreenPoint(player.Transform.Position);
            Centred(renderer, player.ModelName, feet.Y + 6, feet.X, 14, new Color(230, 236, 245));
            // With feet at Y 500 the name is drawn at 506, the skin at 522 and the animation at
            // 537; without a skin the animation moves up to 522, leaving no gap.
            var below = feet.Y + 22;
            if (player.SkinName.Length > 0)
            {
                Centred(renderer, player.SkinName, below, feet.X, 13, new Color(140, 210, 255));
                below += 15;
            }
            Centred(renderer, player.Current, below, feet.X, 13, new Color(255, 200, 90));
        }
        foreach (var (model, caption) in Captioned)
        {
            var feet = camera.WorldToScreenPoint(model.Transform.Position);
            var lines = caption.Split('\n');
            // The first caption line is tinted as a title and the rest as details, each 14 pixels
            // below the last.
            for (var i = 0; i < lines.Length; i++)
                Centred(renderer, lines[i], feet.Y + 4 + (i * 14), feet.X, 12, i == 0 ? new Color(230, 236, 245) : new Color(160, 240, 190));
        }
    }

    private static void Centred(IRenderer renderer, string text, float y, float x, float size, Color color)
    {
        var width = renderer.MeasureText(text, size).X;
        renderer.DrawText(text, new Vector2(x - (width / 2f), y), size, color);
    }
}
