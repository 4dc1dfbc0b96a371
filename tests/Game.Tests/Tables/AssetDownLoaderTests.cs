/*
 * Drives the table downloader frame by frame with fake transfers, so no network is used. The
 * constructor replaces the static TransferFactory with one that records each FakeTransfer in
 * started, in the order the downloader asks for them. A test starts a download, steps the host so
 * that it can run, delivers or fails a recorded transfer, steps again, and then checks the
 * operation and the files on disk. Dispose must put the real factory back, because the replacement
 * would otherwise outlive the test.
 */
using System.Security.Cryptography;
using System.Text;

namespace Game.Tests.Tables;

public sealed class AssetDownLoaderTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the runner's scene
    /// object is created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Component runner = new SceneObject("runner").AddComponent<Runner>();
    private readonly List<FakeTransfer> started = [];
    private readonly string folder;

    public AssetDownLoaderTests()
    {
        AssetDownLoader.TransferFactory = (url, _) =>
        {
            var transfer = new FakeTransfer(url);
            started.Add(transfer);
            return transfer;
        };
        folder = Path.Combine(host.DataFolder, "Assets", "Table");
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        AssetDownLoader.TransferFactory = WebRequestTransfer.Start;
        host.Dispose();
    }

    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// Size and MD5 come from the body given here, so a test makes a bad download just by
    /// delivering another text. For "new" the entry expects 3 bytes.
    /// </summary>
    private static DownloadAssetInfo Entry(string fileName, string body) =>
        new(DownloadAssetInfo.AssetType.Table, "1", "DESKTOP", fileName, "http://127.0.0.1/" + fileName, Encoding.UTF8.GetByteCount(body), Md5(body));

    /// <summary>
    /// Lower-case hex matters, since CheckMD5 refuses the same digest in upper case.
    /// </summary>
    private static string Md5(string body) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(body)));

    private string PathOf(string fileName) => Path.Combine(folder, fileName);

    /// <summary>
    /// A maxTaskCount of 0 leaves the limit at the downloader's default, which lets at least three
    /// transfers run together.
    /// </summary>
    private DownloadOperation Start(List<DownloadAssetInfo> list, int maxTaskCount = 0, Action<DownloadAssetInfo>? complete = null) =>
        new AssetDownLoader(list, TableStorage.TableFolder, complete, maxTaskCount).DownloadAsset(runner);

    [Fact]
    public void Files_whose_md5_matches_send_nothing_and_the_result_comes_after_one_frame()
    {
        File.WriteAllText(PathOf("drop.txt"), "old drop");
        File.WriteAllText(PathOf("unit.txt"), "old unit");
        var completed = new List<string>();

        // The complete callback also runs for files that were already up to date, in list order.
        var operation = Start([Entry("drop.txt", "old drop"), Entry("unit.txt", "old unit")], complete: e => completed.Add(e.fileName));
        Assert.False(operation.IsCompleted);
        host.Step();

        Assert.True(operation.Result);
        Assert.Empty(started);
        Assert.Equal(["drop.txt", "unit.txt"], completed);
    }

    [Fact]
    public void A_changed_file_is_fetched_checked_and_moved_over_the_old_copy()
    {
        File.WriteAllText(PathOf("drop.txt"), "old");
        var reports = new List<(long, int)>();

        var operation = Start([Entry("drop.txt", "new drop rows")]);
        operation.ProgressChanged += p => reports.Add((p.CompletedSize, p.CompletedCount));
        host.Step();
        // The transfer has started but delivered nothing, and the old copy must stay readable
        // until the new one has been checked.
        Assert.Equal("old", File.ReadAllText(PathOf("drop.txt")));
        started[0].Deliver("new drop rows");
        host.Step(2);

        Assert.Null(operation.Error);
        Assert.True(operation.Result);
        Assert.Equal("new drop rows", File.ReadAllText(PathOf("drop.txt")));
        Assert.False(File.Exists(PathOf("drop.txt.tmp")));
        // "new drop rows" is 13 bytes, so the last report must show the full size and one finished
        // file.
        Assert.Equal((13L, 1), reports[^1]);
    }

    [Fact]
    public void A_transport_failure_reports_its_text_and_leaves_the_old_file_whole()
    {
        File.WriteAllText(PathOf("drop.txt"), "old drop");

        // Both transfers start in the first frame, so the failure of the first has a running
        // second one to abort.
        var operation = Start([Entry("drop.txt", "new"), Entry("unit.txt", "units")]);
        host.Step();
        started[0].Fail("Connection refused");
        host.Step();

        Assert.True(operation.IsCompleted);
        Assert.False(operation.Result);
        Assert.Equal("Connection refused", operation.Error);
        Assert.Equal("old drop", File.ReadAllText(PathOf("drop.txt")));
        Assert.True(started[1].Aborted);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// The entry expects "new", 3 bytes long. The first case has the right body but a bad status,
    /// the second a body of 8 bytes, and the third a body cut to 2.
    /// </summary>
    [Theory]
    [InlineData(404, "new")]
    [InlineData(200, "tampered")]
    [InlineData(200, "ne")]
    public void An_error_status_or_a_body_that_fails_its_check_never_becomes_a_table_file(int status, string body)
    {
        File.WriteAllText(PathOf("drop.txt"), "old drop");

        var operation = Start([Entry("drop.txt", "new")], maxTaskCount: 1);
        host.Step();
        started[0].Deliver(body, status);
        host.Step();

        Assert.False(operation.Result);
        Assert.Contains("drop.txt", operation.Error);
        Assert.Equal("old drop", File.ReadAllText(PathOf("drop.txt")));
        Assert.False(File.Exists(PathOf("drop.txt.tmp")));
    }

    /// <summary>
    /// The names cover a parent folder, an absolute path, a subfolder, a wrong extension, a
    /// backslash and an extension with no name before it.
    /// </summary>
    [Theory]
    [InlineData("../x.txt")]
    [InlineData("/etc/x.txt")]
    [InlineData("sub/x.txt")]
    [InlineData("x.exe")]
    [InlineData("x\\y.txt")]
    [InlineData(".txt")]
    public void Entries_that_are_not_bare_table_names_are_refused_before_anything_is_written(string fileName)
    {
        // The good entry comes first on purpose: the whole list is checked before any transfer
        // starts, so even drop.txt is not requested. The operation is already complete without a
        // frame being stepped.
        var operation = Start([Entry("drop.txt", "d"), Entry(fileName, "evil")]);

        Assert.True(operation.IsCompleted);
        Assert.False(operation.Result);
        Assert.Contains(fileName, operation.Error);
        Assert.Empty(started);
        // From Assets/Table, "../x.txt" would land here.
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "Assets", "x.txt")));
    }

    [Fact]
    public void With_one_task_the_files_are_fetched_one_after_another_in_list_order()
    {
        var operation = Start([Entry("a.txt", "aaa"), Entry("b.txt", "bbbb"), Entry("c.txt", "c")], maxTaskCount: 1);
        host.Step();
        Assert.Single(started);

        // The next transfer appears only after the running one has been delivered and the host
        // stepped, so started grows by one per round and its indexes follow the list.
        started[0].Deliver("aaa");
        host.Step(2);
        Assert.Equal(2, started.Count);
        started[1].Deliver("bbbb");
        host.Step(2);
        started[2].Deliver("c");
        host.Step(2);

        Assert.True(operation.Result);
        Assert.Equal(["a.txt", "b.txt", "c.txt"], started.Select(s => Path.GetFileName(s.Url)));
    }

    [Fact]
    public void With_the_default_several_transfers_run_at_once()
    {
        var list = Enumerable.Range(0, 3).Select(i => Entry($"t{i}.txt", "body" + i)).ToList();

        var operation = Start(list);
        host.Step();

        // All three exist before any is delivered, which shows they overlap instead of queueing.
        Assert.Equal(3, started.Count);
        for (var i = 0; i < 3; i++)
            started[i].Deliver("body" + i);
        host.Step(2);
        Assert.True(operation.Result);
    }

    [Fact]
    public void Upper_case_md5_in_the_list_never_matches_the_stored_file()
    {
        File.WriteAllText(PathOf("drop.txt"), "rows");
        var entry = Entry("drop.txt", "rows");
        // The stored bytes are the right ones and only the letter case of the digest differs, so a
        // false result shows that the comparison is case-sensitive.
        entry.md5 = entry.md5.ToUpperInvariant();

        Assert.False(new AssetDownLoader([entry], TableStorage.TableFolder, null, 0).CheckMD5(entry));
    }

    [Fact]
    public void Progress_counts_sizes_and_units()
    {
        var progress = new Progress();
        // With a total of zero the value must be 0, not the NaN that a float 0 / 0 would give.
        Assert.Equal(0f, progress.Value);

        progress.TotalSize = 4096;
        progress.CompletedSize = 2048;

        // 2048 of 4096 bytes is one half. Units step by 1024, so 2048 bytes are 2 KB and 4096
        // bytes are 4 / 1024 MB.
        Assert.Equal(0.5f, progress.Value);
        Assert.Equal(2f, progress.GetCompletedSize(Progress.UNIT.KB));
        Assert.Equal(4f / 1024, progress.GetTotalSize(Progress.UNIT.MB));
    }

    [Fact]
    public void An_empty_download_folder_stores_beside_the_data_folder()
    {
        // An empty folder must add only one slash, not two, and a named folder gets a slash on
        // both sides.
        Assert.Equal(TableStorage.PersistentDataPath + "/", new AssetDownLoader([], "", null, 0).storableDirectory);
        Assert.Equal(TableStorage.PersistentDataPath + "/Assets/Table/", new AssetDownLoader([], TableStorage.TableFolder, null, 0).storableDirectory);
    }
}
