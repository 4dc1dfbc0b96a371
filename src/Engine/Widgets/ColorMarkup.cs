namespace Engine.Widgets;

/// <summary>
/// Label colour markup: "[rrggbb]" starts a colour, "[-]" goes back to the colour before it. Colours
/// nest; a "[-]" with nothing to close is dropped; any other bracketed text is kept as written.
/// </summary>
public static class ColorMarkup
{
    public static StyledText Parse(string text, Color baseColor)
    {
        // Most texts (numbers above all) carry no markup: the text itself in one colour.
        if (!text.Contains('['))
            return new StyledText(text, UniformColors.Of(baseColor, text.Length));
        var chars = new System.Text.StringBuilder(text.Length);
        var colors = new List<Color>(text.Length);
        var stack = new Stack<Color>();
        var current = baseColor;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '[')
            {
                if (string.CompareOrdinal(text, i, "[-]", 0, 3) == 0)
                {
                    if (stack.Count > 0)
                        current = stack.Pop();
                    i += 2;
                    continue;
                }
                if (i + 7 < text.Length && text[i + 7] == ']' && Color.FromHex(text.Substring(i + 1, 6)) is { } color)
                {
                    stack.Push(current);
                    current = color;
                    i += 7;
                    continue;
                }
            }
            chars.Append(text[i]);
            colors.Add(current);
        }
        return new StyledText(chars.ToString(), colors);
    }

    /// <summary>The text a reader sees: markup removed.</summary>
    public static string Strip(string text) => Parse(text, Color.White).Text;
}
