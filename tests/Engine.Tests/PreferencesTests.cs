/*
 * Checks that preferences survive saving, damage and failed writes. Tests change values through
 * the static Preferences or a PreferenceStore, save them, and then open a new PreferenceStore on
 * the same path, so that they see what is on disk and not what is in memory.
 * AtomicFile.BeforeRename is a static hook that lets a test break a save just before the new file
 * takes the old one's place. Log.Capture shows which failures were reported, and how often.
 */
namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Computed at each use, so it follows the current Storage.DataFolder.
    /// </summary>
    private static string FilePath => Path.Combine(Storage.DataFolder, Preferences.FileName);

    public void Dispose()
    {
        // The hook is static: one left set would make saves in later tests throw.
        AtomicFile.BeforeRename = null;
        host.Dispose();
    }

    [Fact]
    public void Values_keep_their_kind_and_survive_a_save_and_reload()
    {
        Preferences.SetInt("Record", 42);
        Preferences.SetFloat("Volume", 0.75f);
        Preferences.SetString("Nick", "Pilot \"1\" 한글");
        Preferences.SetInt("Gone", 1);
        Preferences.DeleteKey("Gone");
        Preferences.Save();

        var reloaded = new PreferenceStore(FilePath);
        Assert.Equal(42, reloaded.GetInt("Record"));
        Assert.Equal(0.75f, reloaded.GetFloat("Volume"));
        Assert.Equal("Pilot \"1\" 한글", reloaded.GetString("Nick"));
        Assert.False(reloaded.HasKey("Gone"));
        // The key holds a string, so asking for an int gives the caller's default and does not
        // convert or throw.
        Assert.Equal(7, reloaded.GetInt("Nick", 7));
        // Only the owner may read or write the file. Windows has no Unix file modes, so the check
        // is skipped there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }

    [Fact]
    public void Saves_that_reuse_unchanged_entries_write_the_file_a_fresh_store_writes()
    {
        var store = Preferences.Store;
        store.SetString("Robots", new string('r', 5000));
        store.SetInt("Level", 1);
        store.SetFloat("Volume", 0.5f);
        store.SetString("Gone", "x");
        store.Save();

        // The second save mixes the cases: a changed value, a long string set again to an equal
        // one, a deleted key, a new key, and a key whose kind goes from float to int.
        store.SetInt("Level", 2);
        store.SetString("Robots", new string('r', 5000));
        store.DeleteKey("Gone");
        store.SetString("Nick", "Pilot \"1\" 한글");
        store.SetInt("Volume", 3);
        store.Save();
        AssertWrittenAsFresh(new() { ["Robots"] = new string('r', 5000), ["Level"] = 2, ["Volume"] = 3, ["Nick"] = "Pilot \"1\" 한글" });

        // Level comes back as a string after the wipe, so nothing kept from its earlier int entry
        // may reach the file.
        store.DeleteAll();
        store.SetString("Level", "two");
        store.Save();
        AssertWrittenAsFresh(new() { ["Level"] = "two" });

        store.DeleteKey("Level");
        store.Save();
        // An emptied store still writes a JSON object, one with no members.
        AssertWrittenAsFresh([]);
    }

    [Fact]
    public void Setting_the_value_a_key_holds_changes_nothing_to_save()
    {
        Preferences.SetString("Nick", "Rivet");
        Preferences.SetInt("Level", 4);
        Preferences.Save();

        Preferences.SetString("Nick", "Riv" + "et");
        Preferences.SetInt("Level", 4);

        Assert.False(Preferences.Store.IsDirty);
        // The number is equal, but the kind changes from int to float, and that counts as a change
        // to save.
        Preferences.SetFloat("Level", 4);
        Assert.True(Preferences.Store.IsDirty);
    }

    /// <summary>The file holds the values, and a store that reads it and writes it anew writes the same bytes.</summary>
    private static void AssertWrittenAsFresh(Dictionary<string, object> expected)
    {
        // The fresh store works on a copy, so its save cannot touch the file it is compared with.
        var again = FilePath + ".again";
        File.Copy(FilePath, again, overwrite: true);
        var fresh = new PreferenceStore(again);
        foreach (var (key, value) in expected)
        {
            // Each arm boxes its own type, so an int is compared with an int. The defaults differ
            // from the expected values, so a missing key fails the comparison.
            object? read = value switch
            {
                int => fresh.GetInt(key, int.MinValue),
                float => fresh.GetFloat(key, float.NaN),
                _ => fresh.GetString(key, "(none)"),
            };
            Assert.Equal(value, read);
        }
        fresh.Save();
        Assert.Equal(File.ReadAllText(again), File.ReadAllText(FilePath));
        // The loop looks only at expected keys; the count catches a deleted key that is still in
        // the file.
        Assert.Equal(expected.Count, System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject().Count);
    }

    [Fact]
    public void Delete_all_empties_the_store()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetString("b", "x");
        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("a") || Preferences.HasKey("b"));
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_old_file_whole()
    {
        Preferences.SetInt("Record", 1);
        Preferences.Save();
        var before = File.ReadAllText(FilePath);

        Preferences.SetInt("Record", 2);
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");
        // Saved through the store because its Save lets the exception out, while Preferences.Save
        // logs a failed write and returns.
        Assert.Throws<IOException>(() => Preferences.Store.Save());
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("Record"));

        AtomicFile.BeforeRename = null;
        // The failed save left the change pending, so a plain Save now writes the 2 and no
        // temporary file stays behind.
        Preferences.Save();
        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("Record"));
        Assert.False(File.Exists(FilePath + AtomicFile.TemporarySuffix));
    }

    /// <summary>
    /// Damage covers more than broken JSON: a root or entry that is not an object, a value of the
    /// wrong type or null, a key given twice at either level, an int above 2147483647, and text
    /// with half a surrogate pair. One bad entry condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"Record\": {\"int\": 4")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Record\": {\"int\": \"four\"}}")]
    [InlineData("{\"Record\": 4}")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("")]
    [InlineData("{\"Record\": {\"int\": 4}, \"Record\": {\"int\": 5}}")]
    [InlineData("{\"Record\": {\"int\": 4, \"int\": 5}}")]
    [InlineData("{\"Record\": {\"int\": null}}")]
    [InlineData("{\"Record\": {\"int\": 99999999999}}")]
    [InlineData("{\"Record\": {\"text\": \"\\ud800\"}}")]
    public void A_damaged_file_is_moved_aside_whole_and_the_store_starts_empty_with_a_warning(string content)
    {
        File.WriteAllText(FilePath, content);
        using var capture = Log.Capture();
        var store = new PreferenceStore(FilePath);
        store.SetInt("Record", 9);
        store.Save();

        // The damaged file no longer stands in the way: the new save lands at the usual path and
        // loads again.
        Assert.Equal(9, new PreferenceStore(FilePath).GetInt("Record"));
        Assert.True(capture.Contains(LogLevel.Warning, "damaged"));
        var aside = Assert.Single(Directory.GetFiles(Storage.DataFolder, Preferences.FileName + PreferenceStore.DamagedSuffix + "*"));
        // The copy must match the original text exactly, so a player's data can still be recovered
        // by hand.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void Only_the_newest_damaged_copies_are_kept()
    {
        // Two more damaged files than the store keeps, so copies 0 and 1 must go and the kept ones
        // start at 2.
        for (var i = 0; i < PreferenceStore.KeptDamagedCopies + 2; i++)
        {
            File.WriteAllText(FilePath, "damaged " + i);
            // Write times one second apart give the copies a clear age, which files written in
            // quick succession might not have.
            File.SetLastWriteTimeUtc(FilePath, new DateTime(2026, 1, 1, 0, 0, i, DateTimeKind.Utc));
            _ = new PreferenceStore(FilePath);
        }

        // Order sorts as text, which matches the numeric order only while the numbers have one
        // digit.
        var kept = Directory.GetFiles(Storage.DataFolder, Preferences.FileName + PreferenceStore.DamagedSuffix + "*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(Enumerable.Range(2, PreferenceStore.KeptDamagedCopies).Select(i => "damaged " + i), kept);
    }

    [Fact]
    public void A_folder_in_the_files_place_loads_empty_with_a_warning_and_a_failing_save_is_logged_once()
    {
        Directory.CreateDirectory(FilePath);
        using var capture = Log.Capture();
        var store = new PreferenceStore(FilePath);
        store.SetInt("Record", 1);

        // Both saves throw, but the warning is logged for the first one only, so repeated saves do
        // not flood the log.
        Assert.Throws<IOException>(store.Save);
        Assert.Throws<IOException>(store.Save);

        Assert.True(capture.Contains(LogLevel.Warning, "is a folder"));
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be written", StringComparison.Ordinal));
        // Unlike a damaged file, the folder is left where it is.
        Assert.True(Directory.Exists(FilePath));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_moved_aside_and_the_store_starts_empty()
    {
        // The owner's own permissions do not stop the superuser, who reads every file.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
            return;
        File.WriteAllText(FilePath, "{\"Record\": {\"int\": 4}}");
        // With no permissions the owner's read fails, yet the file can still be moved, as renaming
        // needs rights on the folder and not on the file.
        File.SetUnixFileMode(FilePath, UnixFileMode.None);
        using var capture = Log.Capture();

        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("Record"));
        Assert.True(capture.Contains(LogLevel.Warning, "damaged"));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Saving_where_nothing_can_be_written_logs_once_and_keeps_the_values_in_memory()
    {
        Directory.CreateDirectory(FilePath);
        using var capture = Log.Capture();
        Preferences.SetInt("Record", 3);

        Preferences.Save();
        Preferences.Save();
        // Quitting tries to save the pending value too, so three failed attempts share one
        // warning.
        host.Quit();

        Assert.Equal(3, Preferences.GetInt("Record"));
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(typeof(UnauthorizedAccessException))]
    [InlineData(typeof(IOException))]
    public void Quitting_where_the_file_cannot_be_written_ends_the_run_and_says_so(Type failure)
    {
        Preferences.SetString("LastStage", "3-2");
        // Attribute arguments cannot hold an exception object, so the case gives its type and the
        // hook builds one from it.
        AtomicFile.BeforeRename = _ => throw (Exception)Activator.CreateInstance(failure, "read-only")!;
        using var capture = Log.Capture();

        host.Quit();

        // A failed save must not keep the game from closing, so the failure is logged as an error
        // and the quit goes on.
        Assert.True(host.HasQuit);
        Assert.True(capture.Contains(LogLevel.Error, "preferences could not be written at quit"));
    }

    [Fact]
    public void Quitting_saves_unsaved_changes()
    {
        Preferences.SetString("LastStage", "3-2");
        // No Save is called here; the quit alone has to write the value.
        host.Quit();
        Assert.Equal("3-2", new PreferenceStore(FilePath).GetString("LastStage"));
    }
}
