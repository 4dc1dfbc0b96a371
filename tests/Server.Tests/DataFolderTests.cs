using System.Text.Json.Nodes;
using Server.Data;
using Server.Identity;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The data folder across restarts: ids never reissued, files readable by the owner only.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-folder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        foreach (var path in new[] { folder, folder + "-tables" })
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
    }

    [Fact]
    public async Task Ids_stay_unique_after_a_restart_right_after_a_burst_that_ran_them_ahead_of_the_clock()
    {
        // The manual clock stands still, so each id of the burst is a millisecond past the last.
        var first = await TestService.StartAsync(folder: folder);
        var player = await first.GuestAsync();
        var burst = new List<string>();
        for (var i = 0; i < 30; i++)
            burst.Add(await player.InsertAsync("UserInfo", new JsonObject { ["i"] = i }));
        await first.Running.StopAsync();

        await using var second = await TestService.StartAsync(folder: folder);
        var again = new Account(second.Http, new JsonObject { ["accessToken"] = player.AccessToken });
        var newcomer = await second.GuestAsync();
        var inserted = await again.PostAsync("/backend/rows/UserInfo", new JsonObject { ["i"] = 30 });

        Assert.Equal(200, inserted.Status);
        Assert.True(string.CompareOrdinal((string)inserted.Body["inDate"]!, burst[^1]) > 0);
        Assert.True(string.CompareOrdinal(newcomer.InDate, burst[^1]) > 0);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", (string)inserted.Body["inDate"]!);
    }

    [Fact]
    public async Task The_folder_the_database_its_side_files_and_the_signing_key_are_the_owners_only()
    {
        if (OperatingSystem.IsWindows())
            return; // The user's profile folder keeps others out there.
        await using var service = await TestService.StartAsync(folder: folder);
        await service.GuestAsync();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        foreach (var name in new[] { Database.FileName, Database.FileName + "-wal", Database.FileName + "-shm", SigningKey.FileName })
            Assert.Equal((name, UnixFileMode.UserRead | UnixFileMode.UserWrite), (name, File.GetUnixFileMode(Path.Combine(folder, name))));
    }

    public static TheoryData<string, byte[]> DamagedKeys => new()
    {
        { "empty", [] },
        { "short", System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(new byte[16])) },
        { "random", [0x9f, 0x00, 0xc3, 0x28, 0xff, 0x41, 0x0a, 0x7e] },
    };

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public async Task A_signing_key_file_without_a_usable_key_stops_the_start_naming_the_file_and_is_kept(string kind, byte[] content)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, SigningKey.FileName);
        await File.WriteAllBytesAsync(path, content);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => TestService.StartAsync(folder: folder));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        var kept = await File.ReadAllBytesAsync(path);
        Assert.True(content.AsSpan().SequenceEqual(kept), kind + " key file changed");
    }

    [Theory]
    [InlineData(Database.FileName)]
    [InlineData(SigningKey.FileName)]
    public async Task A_folder_where_a_file_of_the_service_belongs_stops_the_start_saying_so(string name)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(path);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => TestService.StartAsync(folder: folder));

        Assert.Contains($"'{path}' is a folder", error.Message, StringComparison.Ordinal);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public async Task A_signing_key_setting_too_short_for_the_token_signature_stops_the_start()
    {
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => TestService.StartAsync(options => options.SigningKey = "short", folder));

        Assert.Contains("signingKey", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("random")]
    public async Task A_damaged_database_stops_the_start_naming_the_file_and_is_kept_untouched(string damage)
    {
        var path = Path.Combine(folder, Database.FileName);
        var service = await TestService.StartAsync(folder: folder);
        var player = await service.GuestAsync();
        for (var i = 0; i < 200; i++)
            await player.InsertAsync("UserInfo", new JsonObject { ["text"] = new string('x', 500) });
        await service.Running.StopAsync();
        var whole = await File.ReadAllBytesAsync(path);
        var damaged = damage == "truncated" ? whole[..(whole.Length / 2)] : Random.Shared.GetItems(whole, whole.Length);
        await File.WriteAllBytesAsync(path, damaged);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => TestService.StartAsync(folder: folder));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains("damaged", error.Message, StringComparison.Ordinal);
        Assert.Equal(damaged, await File.ReadAllBytesAsync(path));
    }

    [Fact]
    public async Task A_zero_length_database_is_taken_as_a_new_one()
    {
        Directory.CreateDirectory(folder);
        await File.WriteAllBytesAsync(Path.Combine(folder, Database.FileName), []);

        await using var service = await TestService.StartAsync(folder: folder);

        Assert.Equal(200, (await (await service.GuestAsync()).GetAsync("/backend/user")).Status);
    }

    [Fact]
    public async Task A_data_folder_that_cannot_be_written_stops_the_start_naming_the_folder()
    {
        string data;
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            // Permissions do not hold for root; a folder that cannot be made (a file is in its place) stands for one that cannot be written.
            Directory.CreateDirectory(folder);
            data = Path.Combine(folder, "file");
            await File.WriteAllTextAsync(data, "");
        }
        else
        {
            data = Path.Combine(folder, "locked");
            Directory.CreateDirectory(data);
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => TestService.StartAsync(folder: data));

        Assert.Contains(data, error.Message, StringComparison.Ordinal);
        if (Directory.Exists(data) && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    [Fact]
    public async Task Two_first_starts_at_once_on_a_new_folder_both_find_the_schema_and_work()
    {
        var starts = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => TestService.StartAsync(folder: folder))));

        foreach (var service in starts)
            Assert.Equal(200, (await (await service.GuestAsync()).GetAsync("/backend/user")).Status);
        foreach (var service in starts)
            await service.Running.StopAsync();
    }
}
