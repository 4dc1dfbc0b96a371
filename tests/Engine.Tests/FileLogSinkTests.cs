/*
 * Checks the log sink that writes to files: which old files it removes, how it names and formats
 * its output, the access rights it sets, and what happens after dispose. One test goes through the
 * static Log and its sinks, which outlive the test and must be put back. Each test works in its
 * own temp folder, which is deleted afterwards.
 */
namespace Engine.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; the folder comes into being in the tests, so Dispose first
    /// checks that it exists.
    /// </summary>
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
        // A file with another prefix must neither count towards the limit nor be deleted.
        var other = Path.Combine(folder, "other-20261201-101500-42.log");
        File.WriteAllText(other, "not ours");

        // The clock must be set before Open, because the file name takes its time from it as the
        // lines do.
        using var clock = DeviceClock.Use(() => new DateTime(2026, 12, 29, 6, 30, 5, 250, DateTimeKind.Utc));
        using var sink = FileLogSink.Open(folder, "game", keep: 3);
        sink.Write(new LogEntry(LogLevel.Warning, "[Test] first"));
        sink.Write(new LogEntry(LogLevel.Error, "[Test] second"));

        Assert.Equal($"game-20261229-063005-{Environment.ProcessId}.log", Path.GetFileName(sink.Path));
        // The limit of 3 includes the new file, so of the six old ones only those of the 5th and
        // 6th, at indexes 4 and 5, remain.
        Assert.Equal([old[4], old[5], sink.Path, other], Directory.GetFiles(folder).Order(StringComparer.Ordinal));
        // Read while the sink is still open: nothing waits in a buffer.
        using var reader = new StreamReader(new FileStream(sink.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // Levels are padded to five characters, so WARN is followed by two spaces and ERROR by
        // one.
        Assert.Equal("2026-12-29 06:30:05.250 WARN  [Test] first\n2026-12-29 06:30:05.250 ERROR [Test] second\n", reader.ReadToEnd().ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_folder_and_its_files_are_the_users_only_also_a_folder_made_open_before(bool existing)
    {
        if (OperatingSystem.IsWindows())
            return;
        var logs = Path.Combine(folder, "data", "logs");
        // Mode 755 lets other users list and enter the folder, so Open has to tighten an existing
        // folder and not just create new ones with the right mode.
        if (existing)
            Directory.CreateDirectory(logs, (UnixFileMode)0b111_101_101);

        using var sink = FileLogSink.Open(logs, "game", keep: 2);

        // This is mode 700 for the folder; the files get 600, as they need no execute bit.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(logs));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(sink.Path));
    }

    [Fact]
    public void A_level_is_on_only_while_some_sink_takes_it_and_lines_below_every_sink_go_nowhere()
    {
        var file = FileLogSink.Open(folder, "game", keep: 1);
        // The console takes errors only, so Info is on because of the file sink alone, and Debug
        // is on for neither.
        Log.UseSinks(new ConsoleLogSink(LogLevel.Error), file);
        try
        {
            Assert.False(Log.IsOn(LogLevel.Debug));
            Assert.True(Log.IsOn(LogLevel.Info));
            Log.Write(LogLevel.Debug, "[Test] hidden");
            Log.Info("[Test] shown");
            // A capture takes Debug lines as well, which turns the level on just until the capture
            // is disposed.
            using (Log.Capture())
                Assert.True(Log.IsOn(LogLevel.Debug));
            Assert.False(Log.IsOn(LogLevel.Debug));
        }
        finally
        {
            // The sinks are static, so the file sink is taken out of use before it is disposed;
            // otherwise later log lines would still go to it.
            Log.UseSinks(new ConsoleLogSink());
            file.Dispose();
        }

        var text = File.ReadAllText(file.Path);
        Assert.Contains("[Test] shown", text);
        Assert.DoesNotContain("[Test] hidden", text);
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
