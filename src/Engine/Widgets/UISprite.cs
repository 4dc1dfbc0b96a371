/*
 * Looks its sprite up in the atlas library at each draw or query and turns it into textured quads
 * inside the widget's LocalRect. OnDraw picks the path from Type: nine pieces, a radial or linear
 * fill, or a single quad, with a placeholder when the lookup fails. PaintsOver answers without
 * drawing whether a screen area would be hidden, so its conditions have to follow what OnDraw
 * really paints. If a draw path changes, PaintsOver must change with it.
 */
using System.Numerics;
using Engine.Art;

namespace Engine.Widgets;

/// <summary>
/// A widget showing a sprite of an atlas by name: simple (stretched), sliced (nine-patch) or filled.
/// Without <see cref="AtlasName"/> every registered atlas is searched. An unknown name draws a
/// magenta placeholder and is logged once.
/// </summary>
public sealed partial class UISprite : UIWidget
{
    public static readonly Color PlaceholderColor = new(255, 0, 255);

    public string? AtlasName { get; set; }

    public string SpriteName { get; set; } = "";

    public SpriteType Type { get; set; }

    public FillDirection FillDirection { get; set; }

    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public bool InvertFill { get; set; }

    public Flip Flip { get; set; }

    /// <summary>The sprite found for the name, if any.</summary>
    public AtlasSprite? Sprite => AtlasLibrary.Find(AtlasName, SpriteName)?.Sprite;

    /// <summary>Size in pixels of the sprite in its atlas; zero when it is missing.</summary>
    public Vector2 NaturalSize => Sprite is { } s ? new Vector2(s.Width, s.Height) : Vector2.Zero;

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        // A sliced sprite keeps its size, since its middle is meant to stretch; with no sprite
        // found, only the base rounding applies.
        if (Sprite is { } sprite && Type != SpriteType.Sliced)
            SetDimensions(sprite.Width, sprite.Height);
    }

    /// <summary>
    /// False is the cautious answer: it only means that full cover is not proven. True needs full
    /// alpha, a single unrotated quad and opaque pixels under the whole area.
    /// </summary>
    public override bool PaintsOver(Camera camera, Rect area)
    {
        if (Color.A != 255 || AtlasLibrary.Find(AtlasName, SpriteName) is not { } found)
            return false;
        // One quad: a simple sprite, or a sliced one without a border.
        if (Type != SpriteType.Simple && !(Type == SpriteType.Sliced && found.Sprite.Border == 0))
            return false;
        // A turned quad does not fill its axis-aligned screen rectangle, so the Covers test below
        // would prove nothing for it.
        if (MathF.Abs(QuadDrawer.ScreenAngle(Transform)) >= 0.01f)
            return false;
        var (min, max) = LocalRect;
        var drawn = UIDrawContext.ScreenRect(camera, Transform, min, max);
        // The size checks also keep the divisions below from dividing by zero.
        if (!drawn.Covers(area) || drawn.Width <= 0 || drawn.Height <= 0)
            return false;
        // The sprite's pixels the area samples, with the texture's filtering.
        var sprite = found.Sprite;
        // Screen position becomes a sprite pixel by proportion: area.X 150 on a quad from 100, 200
        // wide, with a 64-pixel sprite gives 50 / 200 * 64 = 16.
        var left = (area.X - drawn.X) / drawn.Width * sprite.Width;
        var right = (area.Right - drawn.X) / drawn.Width * sprite.Width;
        var top = (area.Y - drawn.Y) / drawn.Height * sprite.Height;
        var bottom = (area.Bottom - drawn.Y) / drawn.Height * sprite.Height;
        // Flipping mirrors the range and swaps its ends so left stays below right: 16 to 32 of 64
        // becomes 32 to 48.
        if (Flip is Flip.Horizontally or Flip.Both)
            (left, right) = (sprite.Width - right, sprite.Width - left);
        if (Flip is Flip.Vertically or Flip.Both)
            (top, bottom) = (sprite.Height - bottom, sprite.Height - top);
        // Linear filtering blends the two pixels whose centres surround a sample, hence the
        // half-pixel shift and the extra one: 16 to 32 asks for 15 to 32. At the sprite's edge the
        // range can start at -1 or reach the sprite's width.
        return found.Atlas.IsOpaque(sprite, (int)MathF.Floor(left - 0.5f), (int)MathF.Floor(top - 0.5f), (int)MathF.Floor(right - 0.5f) + 1, (int)MathF.Floor(bottom - 0.5f) + 1);
    }

    protected override void OnDraw(UIDrawContext context, float fade)
    {
        var tint = context.Tint(Color, fade);
        var (min, max) = LocalRect;
        if (AtlasLibrary.Find(AtlasName, SpriteName) is not { } found)
        {
            DrawPlaceholder(context, min, max, tint);
            return;
        }
        var texture = found.Atlas.Texture;
        var sprite = found.Sprite;
        // Order matters: Radial360 must be tested before the general Filled case. A sliced sprite
        // without a border falls through to the single quad, which PaintsOver relies on.
        switch (Type)
        {
            case SpriteType.Sliced when sprite.Border > 0:
                DrawSliced(context, texture, sprite, min, max, tint);
                break;
            case SpriteType.Filled when FillDirection == FillDirection.Radial360:
                DrawRadial(context, texture, sprite, min, max, tint);
                break;
            case SpriteType.Filled:
                DrawLinearFill(context, texture, sprite, min, max, tint);
                break;
            default:
                QuadDrawer.Draw(context, Transform, texture, sprite.Source, min, max, Flip, tint);
                break;
        }
    }

    private void DrawPlaceholder(UIDrawContext context, Vector2 min, Vector2 max, Color tint)
    {
        var rect = context.ToScreen(Transform, min, max);
        // Only the tint's alpha is taken, so the placeholder fades with the widget but keeps its
        // own colour.
        context.Renderer.FillRect(rect, PlaceholderColor.WithAlpha(tint.A / 255f));
        context.Renderer.DrawRect(rect, 2f, Color.Black.WithAlpha(tint.A / 255f));
    }

    private void DrawSliced(UIDrawContext context, Texture texture, AtlasSprite sprite, Vector2 min, Vector2 max, Color tint)
    {
        // Borders shrink together when the widget is smaller than both of them.
        float b = sprite.Border;
        // With a border of 20 and a width of 30, bx is 15: the corners meet and the middle column
        // has no width. The source cuts below keep the full border, so the corners are squeezed,
        // not cropped.
        var bx = MathF.Min(b, (max.X - min.X) / 2f);
        var by = MathF.Min(b, (max.Y - min.Y) / 2f);
        ReadOnlySpan<float> xs = [min.X, min.X + bx, max.X - bx, max.X];
        // Listed from top to bottom because widget space is y-up while source rows run downwards;
        // row 0 thus pairs the top edge with the sprite's first rows, and ys[row + 1] is the lower
        // edge of a piece.
        ReadOnlySpan<float> ys = [max.Y, max.Y - by, min.Y + by, min.Y];
        ReadOnlySpan<float> us = [sprite.X, sprite.X + b, sprite.Right() - b, sprite.Right()];
        ReadOnlySpan<float> vs = [sprite.Y, sprite.Y + b, sprite.Bottom() - b, sprite.Bottom()];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                var pieceMin = new Vector2(xs[column], ys[row + 1]);
                var pieceMax = new Vector2(xs[column + 1], ys[row]);
                QuadDrawer.Draw(context, Transform, texture, source, pieceMin, pieceMax, Flip.Nothing, tint);
            }
        }
    }

    private void DrawLinearFill(UIDrawContext context, Texture texture, AtlasSprite sprite, Vector2 min, Vector2 max, Color tint)
    {
        if (FillAmount <= 0f)
            return;
        var source = sprite.Source;
        if (FillDirection == FillDirection.Horizontal)
        {
            // Quad and source are cut by the same fraction, so the picture is uncovered, not
            // stretched: at 0.25 a 200-unit widget shows 50 units from 16 of 64 pixels.
            var shown = (max.X - min.X) * FillAmount;
            var sourceWidth = source.Width * FillAmount;
            if (InvertFill)
            {
                min = min with { X = max.X - shown };
                source = source with { X = source.Right - sourceWidth, Width = sourceWidth };
            }
            else
            {
                max = max with { X = min.X + shown };
                source = source with { Width = sourceWidth };
            }
        }
        else
        {
            var shown = (max.Y - min.Y) * FillAmount;
            var sourceHeight = source.Height * FillAmount;
            // Vertical fill rises from the bottom unless inverted. As source Y runs downwards,
            // keeping the bottom part means moving the source's Y, while the inverted case keeps
            // the top and only shortens the height.
            if (InvertFill)
            {
                min = min with { Y = max.Y - shown };
                source = source with { Height = sourceHeight };
            }
            else
            {
                max = max with { Y = min.Y + shown };
                source = source with { Y = source.Bottom - sourceHeight, Height = sourceHeight };
            }
        }
        QuadDrawer.Draw(context, Transform, texture, source, min, max, Flip, tint);
    }
}
