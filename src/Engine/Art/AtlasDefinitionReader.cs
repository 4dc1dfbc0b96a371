/*
 * Turns a definitions table into the records that SpritePainter paints. Read finds the header,
 * checks its column names both ways, then builds one SpriteDefinition per data row, looking cells
 * up by column name so that columns may come in any order. Header faults throw at once without a
 * line number, while parse faults in a row are caught and rethrown with one. No state outlives a
 * call.
 */
using System.Globalization;

namespace Engine.Art;

/// <summary>
/// Reads sprite definitions from tab-separated text with a header row. Columns: name, shape, width,
/// height, fill (required), then any of fillBottom, outline, outlineWidth, radius, border, bevel
/// (1 or 0). Colours are "rrggbb" or "rrggbbaa". Blank lines and lines starting with '#' are skipped.
/// A malformed row fails with its line number; an unknown column fails too.
/// </summary>
public static class AtlasDefinitionReader
{
    private static readonly string[] required = ["name", "shape", "width", "height", "fill"];
    private static readonly string[] optional = ["fillBottom", "outline", "outlineWidth", "radius", "border", "bevel"];

    public static List<SpriteDefinition> Read(string text)
    {
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        // With no header, as in empty or comment-only text, the result is an empty list and not an
        // error.
        var headerIndex = Array.FindIndex(lines, l => l.Length > 0 && !l.StartsWith('#'));
        if (headerIndex < 0)
            return [];
        // Header cells are compared untrimmed and case-sensitively, unlike data cells, which Cell
        // trims.
        var header = lines[headerIndex].Split('\t');
        foreach (var column in header)
        {
            if (!required.Contains(column) && !optional.Contains(column))
                throw new FormatException($"Unknown sprite column '{column}'. Known: {string.Join(", ", required.Concat(optional))}.");
        }
        foreach (var column in required)
        {
            if (!header.Contains(column))
                throw new FormatException($"Sprite definitions need the column '{column}'.");
        }
        var result = new List<SpriteDefinition>();
        for (var i = headerIndex + 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0 || lines[i].StartsWith('#'))
                continue;
            var cells = lines[i].Split('\t');
            string Cell(string column)
            {
                // A short row or an absent column gives an empty string: optional fields then take
                // their defaults, while an empty width or fill fails in its parser.
                var index = Array.IndexOf(header, column);
                return index >= 0 && index < cells.Length ? cells[index].Trim() : "";
            }
            try
            {
                result.Add(new SpriteDefinition(Cell("name"), Enum.Parse<SpriteShape>(Cell("shape"), ignoreCase: true), ParseInt(Cell("width")), ParseInt(Cell("height")), ParseColor(Cell("fill")))
                {
                    FillBottom = Cell("fillBottom") is { Length: > 0 } bottom ? ParseColor(bottom) : null,
                    Outline = Cell("outline") is { Length: > 0 } outline ? ParseColor(outline) : Color.Transparent,
                    OutlineWidth = Cell("outlineWidth") is { Length: > 0 } ow ? float.Parse(ow, CultureInfo.InvariantCulture) : 0f,
                    Radius = Cell("radius") is { Length: > 0 } radius ? float.Parse(radius, CultureInfo.InvariantCulture) : 0f,
                    Border = Cell("border") is { Length: > 0 } border ? ParseInt(border) : 0,
                    Bevel = Cell("bevel") == "1",
                });
            }
            catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
            {
                throw new FormatException($"Sprite definition line {i + 1}: {e.Message}", e);
            }
        }
        return result;
    }

    /// <summary>
    /// Parsing does not depend on the machine's locale. A minus sign is accepted here;
    /// SpritePainter.Paint is what refuses a negative size.
    /// </summary>
    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static Color ParseColor(string text) => Color.FromHex(text) ?? throw new FormatException($"'{text}' is not a colour (rrggbb or rrggbbaa).");
}
