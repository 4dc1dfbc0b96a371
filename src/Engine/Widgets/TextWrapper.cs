namespace Engine.Widgets;

/// <summary>Breaks text into lines at '\n' and, given a width, between words (inside a word too long for a line).</summary>
internal static class TextWrapper
{
    public static List<TextLine> Wrap(string text, float size, float? maxWidth)
    {
        var lines = new List<TextLine>();
        Wrap(text, size, maxWidth, lines);
        return lines;
    }

    /// <summary>As <see cref="Wrap(string, float, float?)"/>, into a list that is emptied first (a label keeps its own).</summary>
    public static void Wrap(string text, float size, float? maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraphEnd = end < 0 ? text.Length : end;
            WrapParagraph(text, start, paragraphEnd, size, maxWidth, lines);
            if (end < 0)
                break;
            start = end + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, float size, float? maxWidth, List<TextLine> lines)
    {
        if (maxWidth is not { } limit)
        {
            lines.Add(Line(text, start, end - start, size));
            return;
        }
        var lineStart = start;
        var lastFit = -1;
        var i = start;
        while (i < end)
        {
            var wordEnd = i;
            while (wordEnd < end && text[wordEnd] != ' ')
                wordEnd++;
            if (TextMeasure.Width(text[lineStart..wordEnd], size) <= limit + 0.01f)
            {
                lastFit = wordEnd;
                i = wordEnd + 1;
                continue;
            }
            if (lastFit > lineStart)
            {
                // The word goes to the next line; the space before it is dropped.
                lines.Add(Line(text, lineStart, lastFit - lineStart, size));
                lineStart = lastFit + 1;
                i = lineStart;
                lastFit = -1;
                continue;
            }
            // A word longer than the line is cut where it stops fitting (at least one character).
            var cut = lineStart + 1;
            while (cut < wordEnd && TextMeasure.Width(text[lineStart..(cut + 1)], size) <= limit + 0.01f)
                cut++;
            lines.Add(Line(text, lineStart, cut - lineStart, size));
            lineStart = cut;
            i = cut;
            lastFit = -1;
        }
        if (lineStart < end || lines.Count == 0 || lineStart == start)
            lines.Add(Line(text, lineStart, Math.Max(end - lineStart, 0), size));
    }

    private static TextLine Line(string text, int start, int length, float size) =>
        new(start, length, TextMeasure.Width(text.Substring(start, length).TrimEnd(), size));
}
