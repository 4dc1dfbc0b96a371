using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// A widget printing text in the host's font. Font size and widget size are in UI units; line height
/// is the font size plus <see cref="SpacingY"/>. With <see cref="SupportEncoding"/> the text carries
/// colour markup (<see cref="ColorMarkup"/>), whose colours are tinted by the label's colour.
/// The layout follows <see cref="Overflow"/> and <see cref="MaxLineCount"/> (0 = no limit, 1 = single
/// line) and is redone whenever a setting changes; <see cref="PrintedSize"/> is the size of the text
/// as printed. Text in the top left of its rectangle for a top-left pivot, centred for a centre pivot.
/// </summary>
public sealed partial class UILabel : UIWidget
{
    private string text = "";
    private StyledText styled = new("", []);
    private List<TextLine> lines = [];
    private List<TextLine> wrapScratch = [];
    private bool dirty = true;
    private (int, int, int, LabelOverflow, int, int, bool) layoutKey;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            dirty = true;
        }
    }

    public int FontSize { get; set; } = 20;

    public FontStyle FontStyle { get; set; }

    public LabelEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.Black;

    public Vector2 EffectDistance { get; set; } = new(1, 1);

    public TextAlignment Alignment { get; set; }

    public LabelOverflow Overflow { get; set; } = LabelOverflow.ShrinkContent;

    /// <summary>
    /// The size <see cref="LabelOverflow.ShrinkContent"/> stops at: a text that fits no smaller size's lines
    /// is printed at it, wrapped, and the lines past the label's height or line limit are left out.
    /// </summary>
    public int MinFontSize { get; set; } = 1;

    public int MaxLineCount { get; set; }

    public bool Multiline
    {
        get => MaxLineCount != 1;
        set => MaxLineCount = value ? 0 : 1;
    }

    public int SpacingY { get; set; }

    public bool SupportEncoding { get; set; } = true;

    /// <summary>Characters shown, markup not counted; all when negative (the typewriter sets it).</summary>
    public int VisibleCharacters { get; set; } = -1;

    /// <summary>The font size the text is printed at (smaller than <see cref="FontSize"/> after shrinking).</summary>
    public int FinalFontSize
    {
        get
        {
            ProcessText();
            return finalFontSize;
        }
    }

    private int finalFontSize;

    public Vector2 PrintedSize
    {
        get
        {
            ProcessText();
            return printedSize;
        }
    }

    private Vector2 printedSize;

    /// <summary>The printed lines, markup removed.</summary>
    public IReadOnlyList<string> PrintedLines
    {
        get
        {
            ProcessText();
            return lines.Select(l => styled.Text.Substring(l.Start, l.Length)).ToList();
        }
    }

    /// <summary>The text a reader sees, without markup.</summary>
    public string PlainText => ColorMarkup.Strip(text);

    /// <summary>Printed characters, markup and line breaks not counted.</summary>
    public int CharacterCount
    {
        get
        {
            ProcessText();
            return lines.Sum(l => l.Length);
        }
    }

    protected override int MinimumSize => 1;

    /// <summary>Lays the text out now if any setting changed since the last layout.</summary>
    public void ProcessText()
    {
        // The colour is applied when drawing: it changes no layout (a fading label is not laid out again).
        var key = (FontSize, Width, Height, Overflow, MaxLineCount, SpacingY, SupportEncoding);
        if (!dirty && key == layoutKey)
            return;
        styled = SupportEncoding ? ColorMarkup.Parse(text, Color.White) : new StyledText(text, UniformColors.Of(Color.White, text.Length));
        Layout();
        dirty = false;
        layoutKey = (FontSize, Width, Height, Overflow, MaxLineCount, SpacingY, SupportEncoding);
    }

    /// <summary>A label never drawn yet (clipped away, say) takes its text's size, not its initial one, before it is measured.</summary>
    public override void UpdateSize() => ProcessText();

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        if (Overflow == LabelOverflow.ResizeFreely)
            ProcessText();
    }

    private void Layout()
    {
        var size = Math.Max(FontSize, 1);
        switch (Overflow)
        {
            case LabelOverflow.ResizeFreely:
                WrapInto(lines, size, null);
                Measure(size);
                Width = (int)MathF.Ceiling(printedSize.X);
                Height = (int)MathF.Ceiling(printedSize.Y);
                break;
            case LabelOverflow.ResizeHeight:
                WrapInto(lines, size, Multiline ? Width : null);
                Measure(size);
                Height = (int)MathF.Ceiling(printedSize.Y);
                break;
            case LabelOverflow.ClampContent:
                lines = Clamp(size);
                Measure(size);
                break;
            default:
                Shrink(size);
                break;
        }
    }

    private void Shrink(int size)
    {
        var floor = Math.Clamp(MinFontSize, 1, size);
        for (var s = size; s >= floor; s--)
        {
            var wrapped = wrapScratch;
            TextWrapper.Wrap(styled.Text, s, Multiline ? Width : null, wrapped);
            var fits = (MaxLineCount <= 0 || wrapped.Count <= MaxLineCount)
                && AllWithin(wrapped, Width + 0.01f)
                && LinesHeight(wrapped.Count, s) <= Height + 0.01f;
            if (fits || s == floor)
            {
                // The lists trade places: the label keeps both, so a new text makes none.
                (lines, wrapScratch) = (wrapped, lines);
                var kept = MaxLineCount > 0 ? Math.Min(lines.Count, MaxLineCount) : lines.Count;
                // Above the smallest size a text always fits; at a floor of its own the lines below the label's height go.
                if (floor > 1)
                {
                    while (kept > 1 && LinesHeight(kept, s) > Height + 0.01f)
                        kept--;
                }
                if (lines.Count > kept)
                    lines.RemoveRange(kept, lines.Count - kept);
                Measure(s);
                return;
            }
        }
    }

    private List<TextLine> Clamp(int size)
    {
        var wrapped = TextWrapper.Wrap(styled.Text, size, Multiline ? Width : null);
        if (!Multiline)
        {
            // One line: characters past the width are cut.
            var first = wrapped.Count > 0 ? wrapped[0] : new TextLine(0, 0, 0);
            var length = first.Length;
            while (length > 0 && TextMeasure.Width(styled.Text.Substring(first.Start, length), size) > Width + 0.01f)
                length--;
            return [new TextLine(first.Start, length, TextMeasure.Width(styled.Text.Substring(first.Start, length), size))];
        }
        var fitting = 1;
        while (fitting < wrapped.Count && LinesHeight(fitting + 1, size) <= Height + 0.01f)
            fitting++;
        return Limit(wrapped.Take(fitting).ToList());
    }

    /// <summary>The text wrapped into <paramref name="into"/> (reused), cut to the line limit.</summary>
    private void WrapInto(List<TextLine> into, int size, float? width)
    {
        TextWrapper.Wrap(styled.Text, size, width, into);
        if (MaxLineCount > 0 && into.Count > MaxLineCount)
            into.RemoveRange(MaxLineCount, into.Count - MaxLineCount);
    }

    private List<TextLine> Limit(List<TextLine> wrapped) =>
        MaxLineCount > 0 && wrapped.Count > MaxLineCount ? wrapped.Take(MaxLineCount).ToList() : wrapped;

    private float LinesHeight(int count, int size) => count == 0 ? 0 : (count * size) + ((count - 1) * SpacingY);

    private void Measure(int size)
    {
        finalFontSize = size;
        var hasText = false;
        var widest = float.NegativeInfinity;
        foreach (var line in lines)
        {
            hasText |= line.Length > 0;
            widest = MathF.Max(widest, line.Width);
        }
        printedSize = hasText ? new Vector2(widest, LinesHeight(lines.Count, size)) : Vector2.Zero;
    }

    private static bool AllWithin(List<TextLine> wrapped, float width)
    {
        foreach (var line in wrapped)
        {
            if (line.Width > width)
                return false;
        }
        return true;
    }
}
