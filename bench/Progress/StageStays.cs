using System.Globalization;
using System.Text;

namespace Bench.Progress;

/// <summary>How long the running stage stayed the same: each normal stage's time from its start to the start of the next.</summary>
public sealed class StageStays
{
    private readonly List<(int Stage, float From, float Until)> stays = [];
    private int current;
    private float since;

    public void Observe(int stage, float seconds)
    {
        if (stage == current)
            return;
        if (current != 0)
            stays.Add((current, since, seconds));
        (current, since) = (stage, seconds);
    }

    /// <summary>When the stage was first left for another, in seconds of play; null while it was not.</summary>
    public float? LeftAt(int stage) => stays.FirstOrDefault(s => s.Stage == stage) is { Stage: > 0 } stay ? stay.Until : null;

    /// <summary>The slowest and fastest finished stages, and the slowest of the first hour.</summary>
    public string Summary()
    {
        if (stays.Count == 0)
            return $"No stage was cleared; still on {current} since {Minutes(since)} min.";
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{stays.Count} stages cleared, the last {stays[^1].Stage}; still on {current} since minute {Minutes(since)}.\n");
        var firstHour = stays.Where(s => s.From < 3600).ToList();
        if (firstHour.Count > 0)
            text.Append(CultureInfo.InvariantCulture, $"Slowest stage of the first hour: {Describe(firstHour.MaxBy(Length))}.\n");
        text.Append(CultureInfo.InvariantCulture, $"Slowest stage: {Describe(stays.MaxBy(Length))}; fastest: {Describe(stays.MinBy(Length))}.\n");
        text.Append("Minutes per stage: ").Append(string.Join(" ", stays.Select(s => $"{s.Stage % 1000}:{Minutes(Length(s))}")));
        return text.ToString();
    }

    private static float Length((int Stage, float From, float Until) stay) => stay.Until - stay.From;

    private static string Describe((int Stage, float From, float Until) stay) =>
        $"{stay.Stage} {Minutes(Length(stay))} min (from minute {Minutes(stay.From)})";

    private static string Minutes(float seconds) => (seconds / 60).ToString("0.0", CultureInfo.InvariantCulture);
}
