using Game.Tests.Records;
using Game.Tests.Support;
using ServiceKits.Backend;
using LoginType = Vortane.QX.LoginManager.UserInfo.LoginType;

namespace Game.Tests.Services;

/// <summary>Every gateway request answers its caller exactly once, also when the service is gone or too slow.</summary>
public sealed class BackendOutageTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        _ = UIManager.Instance;
    }

    public async Task DisposeAsync() => await game.DisposeAsync();

    /// <summary>Makes one request of every kind and counts each caller's answers.</summary>
    private Dictionary<string, int> RequestEverything(SampleRecord record)
    {
        var answers = new Dictionary<string, int>();
        void Count(string name) => answers[name] = answers.GetValueOrDefault(name) + 1;
        foreach (var name in new[] { "token", "guest", "alive", "refresh", "nickname", "country", "link", "log", "save", "notice", "mail",
            "coupon", "boards", "page", "mine", "status", "time", "version", "chat", "logout", "withdraw" })
            answers[name] = 0;
        var gateway = game.Gateway;
        gateway.BackendTokenLogin((_, _, _) => Count("token"));
        gateway.GuestLogin((_, _, _) => Count("guest"));
        gateway.IsAccessTokenAlive(true, _ => Count("alive"));
        gateway.RefreshToken(true, _ => Count("refresh"));
        gateway.UpdateNickname("Pilot", (_, _) => Count("nickname"));
        gateway.UpdateCountryCode(_ => Count("country"));
        gateway.ChangeCustomToFederation(LoginType.Google, "token", (_, _, _) => Count("link"));
        gateway.SendLog("use_item", new BackendParams().Add("id", 1), _ => Count("log"));
        gateway.SaveDataToServer((_, _) => Count("save"), true, true, 0, [record]);
        gateway.GetNotice(_ => Count("notice"));
        gateway.MessageGet(_ => Count("mail"));
        gateway.UseCoupon("SPRING", (_, _, _) => Count("coupon"));
        gateway.GetLeaderboardList(_ => Count("boards"));
        gateway.GetRankList(BackendManager.LeaderboardType.UserLevelRank, 10, 0, (_, _) => Count("page"));
        gateway.GetMyRankList(BackendManager.LeaderboardType.UserLevelRank, 0, (_, _) => Count("mine"));
        gateway.GetServerStatus(_ => Count("status"));
        gateway.GetServerTime(_ => Count("time"));
        gateway.CheckApplicationVersion(_ => Count("version"));
        gateway.GetChatStatus((_, _) => Count("chat"));
        gateway.LogoutAsync(_ => Count("logout"));
        gateway.SignOut(_ => Count("withdraw"), "");
        return answers;
    }

    private async Task<SampleRecord> LoadedRecordAsync()
    {
        var record = new SampleRecord();
        var routine = game.Routines.StartRoutine(record.StartGetData());
        await game.RunUntilAsync(() => routine.IsDone);
        return record;
    }

    private async Task AssertAnsweredOnceAsync(Dictionary<string, int> answers)
    {
        await game.RunUntilAsync(() => answers.Values.All(n => n > 0));
        for (var i = 0; i < 10; i++)
        {
            await game.Gateway.Kit.WhenSettledAsync();
            game.Host.Step();
        }
        Assert.All(answers, a => Assert.Equal(1, a.Value));
        Assert.False(Loading.IsContain(BackendManager.BusyKey));
    }

    [Fact]
    public async Task With_the_service_stopped_every_request_is_answered_once()
    {
        var record = await LoadedRecordAsync();
        await game.Service.StopAsync();

        await AssertAnsweredOnceAsync(RequestEverything(record));
    }

    [Fact]
    public async Task With_the_service_answering_past_the_time_out_every_request_is_answered_once()
    {
        var record = await LoadedRecordAsync();
        using var impatient = new BackendKit(new BackendKitOptions
        {
            ServiceAddress = new Uri(game.Service.Address),
            CredentialFolder = Path.Combine(game.Folder, "credentials"),
            Timeout = TimeSpan.FromMilliseconds(200),
        });
        game.Gateway.Kit = impatient;
        impatient.StartQueue();
        var signedIn = await game.CallAsync(impatient.GuestLogin);
        Assert.True(signedIn.IsSuccess());
        game.Service.Faults.Delay = TimeSpan.FromSeconds(2);
        try
        {
            await AssertAnsweredOnceAsync(RequestEverything(record));
        }
        finally
        {
            game.Service.Faults.Delay = TimeSpan.Zero;
        }
    }
}
