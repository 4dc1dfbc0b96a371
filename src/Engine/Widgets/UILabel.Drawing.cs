using System.Numerics;

namespace Engine.Widgets;

// Drawing: runs of one colour per line, effects first, then the text.
public sealed partial class UILabel
{
    private static readonly Vector2[] shadow = [Vector2.One];
    private static readonly Vector2[] outline4 = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
    private static readonly Vector2[] outline8 = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    // Slices of the printed text (a typewriter makes a new one each character: bounded).
    private const int MaxSlices = 32;
    private readonly List<(int Start, int End, string Text)> slices = [];
    private StyledText? slicesOf;

    protected override void OnDraw(UIDrawContext context, float fade)
    {
        ProcessText();
        if (lines.Count == 0)
            return;
        var (min, max) = LocalRect;
        var pivot = PivotMath.Offset(Pivot);
        var lineHeight = finalFontSize + SpacingY;
        // Vertical place of the block inside the rectangle follows the pivot.
        var top = max.Y - ((max.Y - min.Y - printedSize.Y) * (1f - pivot.Y));
        var scale = context.PixelScale(Transform);
        var pixelSize = finalFontSize * scale;
        var remaining = VisibleCharacters < 0 ? int.MaxValue : VisibleCharacters;
        for (var i = 0; i < lines.Count && remaining > 0; i++)
        {
            var line = lines[i];
            var shown = Math.Min(line.Length, remaining);
            remaining -= shown;
            var x = min.X + LineOffset(line.Width, max.X - min.X, pivot.X);
            var origin = context.ToScreen(Transform, new Vector2(x, top - (i * lineHeight)));
            DrawLine(context, line.Start, shown, origin, pixelSize, fade);
        }
    }

    private float LineOffset(float lineWidth, float boxWidth, float pivotX)
    {
        var free = boxWidth - lineWidth;
        return Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Center => free / 2f,
            TextAlignment.Right => free,
            _ => free * pivotX,
        };
    }

    private void DrawLine(UIDrawContext context, int start, int length, Vector2 origin, float pixelSize, float fade)
    {
        if (length <= 0)
            return;
        ReadOnlySpan<Vector2> offsets = Effect switch
        {
            LabelEffect.Shadow => shadow,
            LabelEffect.Outline => outline4,
            LabelEffect.Outline8 => outline8,
            _ => [],
        };
        // The shadow's offset is the distance itself; an outline's unit offsets are scaled by it.
        var distance = EffectDistance;
        var effectTint = context.Tint(EffectColor.WithAlpha(EffectColor.A / 255f * Alpha), fade);
        foreach (var unit in offsets)
        {
            var offset = unit * distance;
            // Effect distances are in UI units, y up; the screen is y down.
            var shifted = origin + (new Vector2(offset.X, -offset.Y) * (pixelSize / Math.Max(finalFontSize, 1)));
            DrawRuns(context, start, length, shifted, pixelSize, effectTint, fade);
        }
        DrawRuns(context, start, length, origin, pixelSize, null, fade);
    }

    /// <summary>The line's runs of one colour, each in <paramref name="effectTint"/>, or else its own colour tinted by the label's.</summary>
    private void DrawRuns(UIDrawContext context, int start, int length, Vector2 origin, float pixelSize, Color? effectTint, float fade)
    {
        var end = start + length;
        var runStart = start;
        while (runStart < end)
        {
            var runEnd = runStart + 1;
            while (runEnd < end && styled.Colors[runEnd] == styled.Colors[runStart])
                runEnd++;
            var before = runStart == start ? 0f : context.Renderer.MeasureText(Slice(start, runStart), pixelSize).X;
            var run = Slice(runStart, runEnd);
            var at = origin + new Vector2(before, 0f);
            var color = effectTint ?? context.Tint(styled.Colors[runStart].Multiply(Color), fade);
            if (FontStyle == FontStyle.Italic)
                DrawSlanted(context.Renderer, run, at, pixelSize, color);
            else
                context.Renderer.DrawText(run, at, pixelSize, color);
            runStart = runEnd;
        }
    }

    /// <summary>
    /// The printed text from <paramref name="start"/> to <paramref name="end"/>, made once per layout:
    /// a label drawn every frame cuts its lines and runs out of the text only when the text changes.
    /// </summary>
    private string Slice(int start, int end)
    {
        var text = styled.Text;
        if (start == 0 && end == text.Length)
            return text;
        if (!ReferenceEquals(slicesOf, styled) || slices.Count >= MaxSlices)
        {
            slices.Clear();
            slicesOf = styled;
        }
        foreach (var (from, to, slice) in slices)
        {
            if (from == start && to == end)
                return slice;
        }
        var made = text[start..end];
        slices.Add((start, end, made));
        return made;
    }

    /// <summary>Italic without an italic font: bands of the line drawn further right towards the top.</summary>
    private static void DrawSlanted(IRenderer renderer, string run, Vector2 at, float pixelSize, Color color)
    {
        const int bands = 4;
        var bandHeight = pixelSize / bands;
        var width = renderer.MeasureText(run, pixelSize).X + pixelSize;
        for (var b = 0; b < bands; b++)
        {
            renderer.PushClip(new Rect(at.X - pixelSize, at.Y + (b * bandHeight), width + pixelSize, bandHeight + 0.5f));
            renderer.DrawText(run, at + new Vector2((bands - 1 - b) * pixelSize * 0.06f, 0f), pixelSize, color);
            renderer.PopClip();
        }
    }
}
