using System.Text;

namespace Server.Chat;

/// <summary>What the service does to a line before anyone sees it: the length limit and the word filter.</summary>
internal static class ChatRules
{
    public const char Replacement = '*';

    public static bool TooLong(string text) => text.Length > ChatOptions.MaxLineLength;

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

/// <summary>One account's sending allowance: a token bucket on the service's clock, and the repeated-line check.</summary>
internal sealed class ChatAllowance(ChatOptions options, TimeProvider clock)
{
    private double tokens = options.BurstLines;
    private DateTimeOffset refilled = clock.GetUtcNow();
    private string lastText = "";
    private int repeats;
    private DateTimeOffset lastAt;

    /// <summary>Takes one line's worth of the allowance; false when the account is over its rate.</summary>
    public bool TryTake()
    {
        var now = clock.GetUtcNow();
        tokens = Math.Min(options.BurstLines, tokens + (now - refilled).TotalSeconds * options.LinesPerSecond);
        refilled = now;
        if (tokens < 1)
            return false;
        tokens -= 1;
        return true;
    }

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
