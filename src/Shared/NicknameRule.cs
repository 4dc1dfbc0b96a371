using System.Globalization;
using System.Text;

namespace Vortane.Shared;

/// <summary>
/// What a nickname may be, for the game (which checks before sending) and the local service (which
/// refuses the same): not blank, at most 20 characters, no control or format characters and no markup
/// brackets ("[rrggbb]", "<...>"), since other players see it in labels. Linked into both programs.
/// </summary>
internal static class NicknameRule
{
    public const int MaxLength = 20;

    /// <summary>The refusal texts; the game tells "blank" and "long" apart by these words.</summary>
    public const string BlankMessage = "nickname is blank";
    public static readonly string LongMessage = $"nickname is too long (at most {MaxLength} characters)";
    public const string CharacterMessage = "nickname holds markup or control characters";

    /// <summary>The refusal of a nickname, or none when it may be used.</summary>
    public static string? Refusal(string? nickname)
    {
        if (string.IsNullOrWhiteSpace(nickname))
            return BlankMessage;
        if (new StringInfo(nickname).LengthInTextElements > MaxLength)
            return LongMessage;
        foreach (var rune in nickname.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                || rune.Value is '[' or ']' or '<' or '>')
                return CharacterMessage;
        }
        return null;
    }
}
