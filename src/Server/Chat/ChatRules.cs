using System.Globalization;
using System.Text;

namespace Server.Chat;

/// <summary>What the service does to a line before anyone sees it: the invisible characters out, the length limit and the word filter.</summary>
internal static class ChatRules
{
    public const char Replacement = '*';

    public static bool TooLong(string text) => text.Length > ChatOptions.MaxLineLength;

    /// <summary>
    /// The line without control, format and separator characters (NUL, escapes, newlines, bidirectional
    /// overrides, zero-width spaces and joiners), which labels draw as boxes or use to reorder the line,
    /// and which would hide a filtered word; a line break or tab becomes a space.
    /// </summary>
    public static string Clean(string text)
    {
        StringBuilder? clean = null;
        var at = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            var invisible = category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
            if (invisible && clean is null)
                clean = new StringBuilder(text, 0, at, text.Length);
            if (!invisible)
                clean?.Append(text, at, rune.Utf16SequenceLength);
            else if (Rune.IsWhiteSpace(rune) && clean!.Length > 0 && clean[^1] != ' ')
                clean.Append(' ');
            at += rune.Utf16SequenceLength;
        }
        return clean?.ToString() ?? text;
    }

    /// <summary>Each filtered word, in any letter case, becomes as many asterisks as it has characters.</summary>
    public static string Filter(string text, IReadOnlyList<string> words)
    {
        StringBuilder? result = null;
        foreach (var word in words)
        {
            if (word.Length == 0)
                continue;
            var current = result?.ToString() ?? text;
            var at = current.IndexOf(word, StringComparison.OrdinalIgnoreCase);
            if (at < 0)
                continue;
            result = new StringBuilder(current);
            for (; at >= 0; at = current.IndexOf(word, at + word.Length, StringComparison.OrdinalIgnoreCase))
                for (var i = 0; i < word.Length; i++)
                    result[at + i] = Replacement;
        }
        return result?.ToString() ?? text;
    }
}

/// <summary>A token bucket on the service's clock: a burst, then a sustained rate.</summary>
internal sealed class ChatBucket(int burst, double perSecond, TimeProvider clock)
{
    private double tokens = burst;
    private DateTimeOffset refilled = clock.GetUtcNow();

    /// <summary>Takes one token; false when none is left.</summary>
    public bool TryTake()
    {
        var now = clock.GetUtcNow();
        tokens = Math.Min(burst, tokens + (now - refilled).TotalSeconds * perSecond);
        refilled = now;
        if (tokens < 1)
            return false;
        tokens -= 1;
        return true;
    }
}

/// <summary>
/// One account's allowance: its lines, its other acts that reach others or the database (joining,
/// leaving, blocking), and the repeated-line check.
/// </summary>
internal sealed class ChatAllowance(ChatOptions options, TimeProvider clock)
{
    private readonly ChatBucket lines = new(options.BurstLines, options.LinesPerSecond, clock);
    private readonly ChatBucket acts = new(options.BurstActs, options.ActsPerSecond, clock);
    private string lastText = "";
    private int repeats;
    private DateTimeOffset lastAt;

    /// <summary>Takes one line's worth of the allowance; false when the account is over its rate.</summary>
    public bool TryTakeLine() => lines.TryTake();

    /// <summary>Takes one join, leave, block or unblock; false when the account is over its rate.</summary>
    public bool TryTakeAct() => acts.TryTake();

    /// <summary>Counts the text; true when it repeats the last one too often too quickly.</summary>
    public bool IsRepeated(string text)
    {
        var now = clock.GetUtcNow();
        if (text == lastText && now - lastAt <= options.RepeatWindow)
            repeats++;
        else
            repeats = 1;
        lastText = text;
        lastAt = now;
        return repeats >= options.RepeatLimit;
    }
}
