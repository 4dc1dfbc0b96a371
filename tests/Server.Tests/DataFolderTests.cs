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
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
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
}
