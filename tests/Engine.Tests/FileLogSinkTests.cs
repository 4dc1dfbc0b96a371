namespace Engine.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-logs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_new_log_keeps_the_newest_files_of_its_prefix_and_writes_each_line_at_once_with_time_and_level()
    {
        Directory.CreateDirectory(folder);
        var old = Enumerable.Range(1, 6).Select(day => Path.Combine(folder, $"game-2026120{day}-101500-42.log")).ToList();
        foreach (var path in old)
            File.WriteAllText(path, "old");
        var other = Path.Combine(folder, "other-20261201-101500-42.log");
        File.WriteAllText(other, "not ours");

        using var clock = DeviceClock.Use(() => new DateTime(2026, 12, 29, 6, 30, 5, 250, DateTimeKind.Utc));
        using var sink = FileLogSink.Open(folder, "game", keep: 3);
        sink.Write(new LogEntry(LogLevel.Warning, "[Test] first"));
        sink.Write(new LogEntry(LogLevel.Error, "[Test] second"));

        Assert.Equal($"game-20261229-063005-{Environment.ProcessId}.log", Path.GetFileName(sink.Path));
        Assert.Equal([old[4], old[5], sink.Path, other], Directory.GetFiles(folder).Order(StringComparer.Ordinal));
        // Read while the sink is still open: nothing waits in a buffer.
        using var reader = new StreamReader(new FileStream(sink.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("2026-12-29 06:30:05.250 WARN  [Test] first\n2026-12-29 06:30:05.250 ERROR [Test] second\n", reader.ReadToEnd().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Lines_after_dispose_are_dropped_without_an_error()
    {
        var sink = FileLogSink.Open(folder, "game", keep: 1);
        sink.Write(new LogEntry(LogLevel.Info, "kept"));
        sink.Dispose();

        sink.Write(new LogEntry(LogLevel.Info, "dropped"));

        Assert.Contains("kept", File.ReadAllText(sink.Path), StringComparison.Ordinal);
        Assert.DoesNotContain("dropped", File.ReadAllText(sink.Path), StringComparison.Ordinal);
    }
}
