/*
 * Starts the service on a temporary data folder with a board list, or with none, and reads the
 * resulting boards over HTTP as a newly signed-up player. StartAsync can be called again on the
 * same folder, which is how a restart is played out. The tests cover the first setup, boards
 * already there, and a list that cannot be read.
 */
using System.Text.Json.Nodes;
using Server.Backend.Boards;
using Server.Hosting;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The boards a service sets up at its first start from the shipped list.</summary>
public sealed class BoardSetupTests : IDisposable
{
    private const string OperatorBoard = "5d9b6c1e-0f4a-4f2e-9a51-0c3c2f7d8e11";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-boards-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Kept until Dispose because the Account that ListedAsync returns goes on using its client.
    /// </summary>
    private readonly List<HttpClient> clients = [];

    /// <summary>
    /// Only the table folder is made here, so Dispose deletes it without a check but looks first
    /// whether the data folder exists.
    /// </summary>
    public BoardSetupTests() => Directory.CreateDirectory(Tables);

    private string Tables => folder + "-tables";

    public void Dispose()
    {
        clients.ForEach(c => c.Dispose());
        Directory.Delete(Tables, recursive: true);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>The service over this test's folder, which outlives it so a second start finds its data.</summary>
    private Task<RunningService> StartAsync(string? boards) => LocalService.StartAsync(new ServiceOptions
    {
        DataFolder = folder,
        Port = 0,
        TableFolder = Tables,
        EnvelopePassword = TestService.Password,
        EnvelopeSalt = TestService.Salt,
        BoardsFile = boards,
        LoggerProvider = Microsoft.Extensions.Logging.Abstractions.NullLoggerProvider.Instance,
    });

    /// <summary>
    /// Skips the header and blank lines and takes the first column, the uuid.
    /// </summary>
    private static string[] Shipped() =>
        File.ReadAllLines(ServiceConnection.DefaultBoardsFile).Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t')[0]).ToArray();

    private async Task<(Account Player, string[] Boards)> ListedAsync(RunningService service)
    {
        var http = new HttpClient { BaseAddress = new Uri(service.Address) };
        clients.Add(http);
        var player = await Account.SignUpAsync(http);
        return (player, (await player.GetAsync("/backend/boards")).Rows.Select(r => (string)r!["uuid"]!).ToArray());
    }

    [Fact]
    public async Task A_new_service_sets_up_the_shipped_boards_once_and_a_restart_keeps_them_and_their_scores()
    {
        string[] first;
        // The block ends the first run before the second start opens the folder.
        await using (var service = await StartAsync(ServiceConnection.DefaultBoardsFile))
        {
            (var player, first) = await ListedAsync(service);
            var row = await player.InsertAsync("UserInfo", new JsonObject { ["highTeamPower"] = 0 });
            var put = await player.PutAsync($"/backend/boards/{first[0]}/score",
                new JsonObject { ["table"] = "UserInfo", ["inDate"] = row, ["columns"] = new JsonObject { ["highTeamPower"] = 700 } });
            Assert.Equal(200, put.Status);
        }
        // Sorted on both sides, so the service may list boards in another order than the file.
        // After the restart the unsorted lists must match.
        Assert.Equal(Shipped().Order(), first.Order());

        await using var again = await StartAsync(ServiceConnection.DefaultBoardsFile);
        var (stranger, listed) = await ListedAsync(again);
        var ranks = (await stranger.GetAsync($"/backend/boards/{first[0]}/ranks")).Rows;

        Assert.Equal(first, listed);
        // A different account reads the rank, and the score of 700 was put before the restart, so
        // it must come from the data folder.
        Assert.Equal(700L, (long)Assert.Single(ranks)!["score"]!);
    }

    [Fact]
    public async Task A_service_whose_operator_set_up_boards_keeps_only_those()
    {
        // Without braces the service lives for this one statement: it adds the board and stops
        // before the next start.
        await using (var service = await StartAsync(null))
            await service.Context.Boards.AddAsync(new BoardStore.Board(OperatorBoard, "Level", "UserInfo", "level", ResetTerm.Never));

        await using var again = await StartAsync(ServiceConnection.DefaultBoardsFile);

        Assert.Equal([OperatorBoard], (await ListedAsync(again)).Boards);
    }

    [Theory]
    [InlineData("uuid\ttitle\n", "first line")]
    [InlineData("uuid\ttitle\ttable\tcolumn\tterm\n3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c001\tPower\tUserInfo\n", "line 2")]
    [InlineData("uuid\ttitle\ttable\tcolumn\tterm\n3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c001\tPower\tUserInfo\thighTeamPower\tsometimes\n", "sometimes")]
    public async Task A_malformed_board_list_stops_the_start_saying_what_is_wrong_and_sets_up_nothing(string text, string named)
    {
        // Lies beside the data folder, so Dispose would not remove it and the test deletes it
        // itself.
        var file = folder + "-boards.tsv";
        await File.WriteAllTextAsync(file, text);

        var error = await Assert.ThrowsAnyAsync<Exception>(() => StartAsync(file));
        File.Delete(file);

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
        // Starts on the same folder without a list, so a board left behind by the failed start
        // would show up here.
        await using var service = await StartAsync(null);
        Assert.Empty((await ListedAsync(service)).Boards);
    }
}
