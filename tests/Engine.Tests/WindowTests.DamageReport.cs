using System.Globalization;
using System.Text.RegularExpressions;
using Vortane.QX;

namespace Engine.Tests;

// The battle's damage report: each row's count and its share of the rows' total agree.
public sealed partial class WindowTests
{
    // The three rows of a new player's robots: their counts (left) and shares (right).
    private static readonly (int X, int Y, int W, int H) ReportCounts = (144, 394, 60, 70), ReportShares = (230, 394, 56, 70);

    [WindowFact]
    public async Task The_damage_report_shows_each_robots_count_beside_its_share_of_the_total()
    {
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        // Every robot has hit: three rows each with a count and a share in text.
        await game.CaptureUntilAsync(Path.Combine(Shots, "damage-report.png"),
            image => ReportTextRows(image, ReportCounts, 3) == 3 && ReportTextRows(image, ReportShares, 3) == 3, "the report's three rows with counts and shares");

        // A new wave resets the tally; the line names what the rows showed of the wave that ended.
        var shown = await game.WaitForAsync(@"\[DamageReport\] Reset; the rows showed (\d[\d,]* / [\d.]+%(?:, \d[\d,]* / [\d.]+%){2})$");
        var rows = shown.Groups[1].Value.Split(", ").Select(row => row.Split(" / ")).Select(parts =>
            (Count: long.Parse(parts[0], NumberStyles.AllowThousands, CultureInfo.InvariantCulture), Share: double.Parse(parts[1].TrimEnd('%'), CultureInfo.InvariantCulture))).ToList();
        var total = rows.Sum(r => r.Count);
        Assert.True(total > 0, game.Log);
        foreach (var (count, share) in rows)
            Assert.True(Math.Abs((100.0 * count / total) - share) < 0.01, $"{count} of {total} shown as {share}%:\n{shown.Value}");
    }

    /// <summary>Of the report's first <paramref name="rows"/> rows, those holding bright text (the outlined white counts, the beige shares) in the area.</summary>
    private static int ReportTextRows(WindowImage image, (int X, int Y, int W, int H) area, int rows) =>
        Enumerable.Range(0, rows).Count(i => Share(image, (area.X, area.Y + (i * 26), area.W, 12), (r, g, b) => r > 150 && g > 140 && b > 100) > 0.05);
}
