/*
 * Runs the built game scene in a headless host against a service started on the same machine, to
 * check the start, the end of a session and the title's answers to failures. Each test gets its
 * own service and temporary folder; Start then resets the statics, builds the scene and connects
 * it. Replies arrive asynchronously while frames run only on demand, so RunUntilAsync alternates
 * the two until a condition holds. PlayInAsync and EndSessionAsync carry a session through sign-in
 * and out again. Tests set the service's faults or status before the step that meets them.
 */
using Game.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;
using Server.Hosting;
using Server.Operators;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell;

/// <summary>The whole start against the real local service: title steps, sign-in, nickname, game start.</summary>
public sealed class TitleFlowTests : IAsyncLifetime
{
    private const string Password = "TitleFlowPass#16";
    private const string Salt = "title-flow-salt-19c";

    /// <summary>
    /// A fresh name for each test instance, so tests share neither accounts nor device files. The
    /// service's data and the device's files live in separate subfolders.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-title-" + Guid.NewGuid().ToString("N"));
    private RunningService service = null!;

    private string DeviceFolder => Path.Combine(folder, "device");

    public async Task InitializeAsync()
    {
        service = await LocalService.StartAsync(new ServiceOptions
        {
            DataFolder = Path.Combine(folder, "service"),
            Port = 0,
            TableFolder = Path.Combine(AppContext.BaseDirectory, "content", "tables"),
            EnvelopePassword = Password,
            EnvelopeSalt = Salt,
            LoggerProvider = NullLoggerProvider.Instance,
            AllowFaults = true,
        });
    }

    public async Task DisposeAsync()
    {
        // The service has to stop before its folder is deleted, as it keeps its data there.
        await service.StopAsync();
        GameHarness.ResetStatics(null);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by the system is left to the temporary folder's own clean-up.
        }
    }

    [Fact]
    public async Task A_clean_folder_starts_a_guest_into_the_main_UI_and_the_next_start_resumes_that_account()
    {
        string account;
        // The first session is disposed at the end of this block, before the second one starts on
        // the same device folder. That folder carries the account over, as Start clears the static
        // state.
        using (var first = Start())
        {
            await RunUntilAsync(first, () => OpenWindows.Top<InputPopup>() is not null);
            Assert.Equal(Title.TitleStep.LoginComplete, Title.currentStep);
            var nickname = OpenWindows.Top<InputPopup>()!;
            nickname.inputText!.Value = "Rivet";
            nickname.OnClickOK();
            await RunUntilAsync(first, () => Intro.Instance is { isStartIntro: true });
            // The nickname is accepted, yet the game must wait until the opening story has been
            // closed.
            Assert.False(GameSystem.Instance!.gameStart);
            Intro.Instance!.OnClickSkip();
            await RunUntilAsync(first, () => GameSystem.Instance!.gameStart);

            // The first beginner quest's guide opens over the main UI.
            Assert.Equal(UIManager.UIWindowType.MainUI, UIManager.Instance!.WindowStack[0].GetComponent<UIWindow>()!.UIType);
            Assert.False(UIManager.Instance.ContainsWindow(UIManager.UIWindowType.StartIntro));
            Assert.Equal("Rivet", BackendManager.myInfo.nickName);
            Assert.True(BattleStage.Existing!.IsStartBattle);
            account = BackendManager.myInfo.inDate;
            Assert.NotEmpty(account);
        }

        GameHarness.ResetStatics(DeviceFolder);
        using var second = Start();
        // With an account on the device the title stops at LoginReady and waits for a touch, where
        // the first start went on to the nickname without one.
        await RunUntilAsync(second, () => Title.currentStep == Title.TitleStep.LoginReady);
        Assert.True(Title.Instance!.touchObj!.ActiveSelf);
        Title.Instance.OnClickTitle();
        await RunUntilAsync(second, () => GameSystem.Instance!.gameStart);

        Assert.Equal(account, BackendManager.myInfo.inDate);
        Assert.Equal("Rivet", BackendManager.myInfo.nickName);
    }

    /// <summary>
    /// The first two are chosen by the player in the settings; the last two are answers of the
    /// service to an upload, 403 for a blocked account and 401 for a bad token.
    /// </summary>
    public enum SessionEnd
    {
        Logout,
        Withdrawal,
        Blocked,
        RejectedToken,
    }

    [Theory]
    [InlineData(SessionEnd.Logout)]
    [InlineData(SessionEnd.Withdrawal)]
    [InlineData(SessionEnd.Blocked)]
    [InlineData(SessionEnd.RejectedToken)]
    public async Task An_ended_session_leaves_nothing_running_behind_the_title_and_the_next_start_shows_its_popups(SessionEnd end)
    {
        using var session = Start();
        await PlayInAsync(session, "Rivet");
        // Both objects are kept from before the end of the session, so the later checks look at
        // the very system and battle that were running and not at replacements.
        var system = GameSystem.Instance!;
        var battle = BattleStage.Existing!;
        Assert.True(battle.IsStartBattle);
        Assert.NotEmpty(battle.GetUnits(BattleCamp.Player));

        await EndSessionAsync(session, end);
        Title? title = null;
        // The title must be the bottom window and offer either its guest button or its touch area.
        // The pattern simply fails while the title or one of these objects is null, so polling
        // early is harmless. The match also leaves the title in the variable used below.
        await RunUntilAsync(session, () => (title = OpenWindows.Stack.FirstOrDefault()?.GetComponent<Title>()) is { btnObj.ActiveSelf: true } or { touchObj.ActiveSelf: true });

        Assert.False(system.gameStart);
        Assert.False(system.IsChangingScreen);
        Assert.False(battle.IsStartBattle);
        Assert.Empty(battle.GetUnits(BattleCamp.Player));
        Assert.Single(OpenWindows.Stack);
        // A minute at the title: past the periodic save's term, two reset checks and the notice list's throttle.
        var played = GameSystem.playTime;
        var saved = VNRecord.lastExportTime;
        // Writes the notice into the running service's data folder, so that the next start has
        // something to show in its notice popup.
        await OperatorCommand.RunAsync(["notice", "add", "--title", "Patch notes", "--content", "Fixes.", "--data", Path.Combine(folder, "service")], _ => null, TimeProvider.System);
        session.Host.RunFor(61);
        // Equal values after 61 s show that neither the play time nor the periodic save went on
        // behind the title.
        Assert.Equal(played, GameSystem.playTime);
        Assert.Equal(saved, VNRecord.lastExportTime);
        Assert.False(battle.IsStartBattle);

        // The way back in depends on how the session ended: with the touch area shown one tap goes
        // on, otherwise a guest sign-in is chosen and its question confirmed.
        if (title!.touchObj!.ActiveSelf)
            title.OnClickTitle();
        else
        {
            title.OnClickGuest();
            OpenWindows.Top<YesNoPopup>()!.OnOkButtonPressed();
        }
        await PlayInAsync(session, "Rivet2");

        // The game starts afresh: the offline check runs again and the start-up popups follow it.
        await RunUntilAsync(session, () => UIManager.Instance!.ContainsWindow(W.NoticePopup));
        Assert.True(battle.IsStartBattle);
    }

    /// <summary>Signs in from the title's current state through the nickname and the opening story until the game runs.</summary>
    private static async Task PlayInAsync(Session session, string nickname)
    {
        // Each round waits for whichever comes first: the running game, the nickname popup or the
        // opening story. A popup or story is then answered and waited out, so the next round
        // cannot meet the same window again. An account that already has a nickname or has seen
        // the story just passes through fewer rounds.
        while (GameSystem.Instance is not { gameStart: true })
        {
            await RunUntilAsync(session, () => GameSystem.Instance is { gameStart: true } || OpenWindows.Top<InputPopup>() is not null || Intro.Instance is { isStartIntro: true });
            if (OpenWindows.Top<InputPopup>() is { } popup)
            {
                popup.inputText!.Value = nickname;
                popup.OnClickOK();
                await RunUntilAsync(session, () => OpenWindows.Top<InputPopup>() is null);
            }
            else if (Intro.Instance is { isStartIntro: true } intro)
            {
                intro.OnClickSkip();
                await RunUntilAsync(session, () => Intro.Instance is not { isStartIntro: true });
            }
        }
    }

    /// <summary>Ends the session the way a player or the service does: the settings' buttons, or a refused upload confirmed.</summary>
    private async Task EndSessionAsync(Session session, SessionEnd end)
    {
        switch (end)
        {
            case SessionEnd.Logout or SessionEnd.Withdrawal:
                var settings = UIManager.Instance!.SpawnUIScreen(W.SettingPopup, true)!.GetComponent<SettingPopup>()!;
                // Lets the settings window finish opening before one of its buttons is pressed.
                session.Host.RunFor(0.5f);
                var menu = settings.parts.OfType<ServiceMenu>().Single();
                if (end == SessionEnd.Logout)
                    menu.OnClickLogout();
                else
                    menu.OnClickTermination();
                OpenWindows.Top<YesNoPopup>()!.OnOkButtonPressed();
                break;
            default:
                // The refusal is set up before the export below and answers one upload only, so
                // the uploads of the next sign-in reach the service normally.
                if (end == SessionEnd.Blocked)
                    service.Faults.Answer("POST", "/backend/transactions", 403, "ForbiddenException", "this account is blocked", times: 1);
                else
                    service.Faults.Answer("POST", "/backend/transactions", 401, "BadUnauthorizedException", "bad accessToken", times: 1);
                VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 5, true, true);
                // Exports by hand, so the refused upload comes now and not at the next periodic
                // save. Both refusals lead to the same token message, which is waited for by its
                // text.
                VNRecord.ManualExportDataToServer(null);
                await RunUntilAsync(session, () => OpenWindows.TopMessage == UIText.Term(VNRecord.TokenInvalidTerm));
                OpenWindows.Top<OKPopup>()!.OnOkButtonPressed();
                break;
        }
    }

    [Fact]
    public async Task In_maintenance_the_title_offers_only_to_quit_and_goes_no_further()
    {
        // Set before the start, because the title asks for the status in its first steps.
        service.Operator.ServerStatus = 1;
        using var session = Start();
        await RunUntilAsync(session, () => OpenWindows.Top<OKPopup>() is not null);
        // Gives the title time to go on if it were going to; the step and the percentage below
        // show that it stayed where the dialog stopped it.
        session.Host.RunFor(2);

        Assert.Equal(UIText.Term("ServerOff"), OpenWindows.TopMessage);
        Assert.Equal(UIManager.UIWindowType.WarningOKPopup_NotCancel, UIManager.Instance!.GetCurrentWindow()!.UIType);
        Assert.Equal(Title.TitleStep.Loading, Title.currentStep);
        Assert.Equal(2, Title.Instance!.Percent);
    }

    [Fact]
    public async Task A_block_answered_to_the_sign_ins_country_step_shows_the_token_dialog_alone()
    {
        service.Faults.Answer("PUT", "/backend/user/country", 403, "ForbiddenException", "the account is blocked", times: 1);
        using var session = Start();
        // Waits for the dialog and for the title's return to LoginReady, as either may come first.
        // The extra second then gives a second dialog time to appear, which the count below rules
        // out.
        await RunUntilAsync(session, () => OpenWindows.Top<OKPopup>() is not null && Title.currentStep == Title.TitleStep.LoginReady);
        session.Host.RunFor(1);

        Assert.Equal(UIText.Term(VNRecord.TokenInvalidTerm), OpenWindows.TopMessage);
        Assert.Single(OpenWindows.Stack, w => w.GetComponent<OKPopup>() is not null);
    }

    [Fact]
    public async Task A_failed_clock_request_offers_retry_and_retry_sends_it_once_more()
    {
        // The kit's start-up check reads the clock too and takes any answer as reachable.
        service.Faults.Answer("GET", "/backend/time", 500, "InternalServerError", "down", times: 2);
        using var session = Start();
        await RunUntilAsync(session, () => OpenWindows.Top<YesNoPopup>() is not null);
        Assert.Equal(UIText.Term("NetworkFail"), OpenWindows.TopMessage);
        Assert.Equal(3, Title.Instance!.Percent);

        OpenWindows.Top<YesNoPopup>()!.OnOkButtonPressed();
        // Compares with at least, not equal: the title may pass through this step between two
        // polls.
        await RunUntilAsync(session, () => Title.currentStep >= Title.TitleStep.DownLoadAsset);
        Assert.Null(OpenWindows.Top<YesNoPopup>());
    }

    [Fact]
    public void The_game_scene_hangs_the_units_followers_under_the_window_manager_with_the_battle_and_interface_cameras()
    {
        using var session = Start();
        session.Host.Step();

        var manager = UIManager.Instance!;
        var battle = BattleStage.Instance!.ingameCamera;
        // Takes one idle follower from each of the three managers. One frame after the start is
        // enough for them to exist, and no unit needs to be in battle.
        HUDFollower[] followers =
        [
            FollowHPManager.Existing!.idleGauges[0], FollowEXPManager.Existing!.idleGauges[0], FollowUIManager.Existing!.idleGauges[0],
        ];
        // The interface camera is the window manager's and the game camera the battle's; a
        // follower with either one wrong or hung elsewhere would fail here.
        Assert.All(followers, f =>
        {
            Assert.True(f.Transform.IsChildOf(manager.Transform));
            Assert.Same(battle, f.gameCamera);
            Assert.Same(manager.uiCamera, f.uiCamera);
        });
    }

    private Session Start()
    {
        // The reset comes before everything else, so that nothing of an earlier session reaches
        // the new one; only what lies in the device folder carries over.
        GameHarness.ResetStatics(DeviceFolder);
        // Must be the same pair that the service was started with, or the two ends could not read
        // each other's envelopes.
        Aes.Configure(Password, Salt);
        Config.BASE_URL = service.Address.TrimEnd('/');
        // The host has to exist before the scene is built, since the scene's objects live in it,
        // and the services are connected last.
        var host = new HeadlessHost(GameApplication.Description, 1136, 640, DeviceFolder);
        new GameScene().Build();
        var services = GameServices.Connect(new Uri(service.Address), DeviceFolder);
        return new Session(host, services);
    }

    /// <summary>Runs frames, letting the kits' replies arrive between them, until the condition holds.</summary>
    private static async Task RunUntilAsync(Session session, Func<bool> done)
    {
        // The progress text is passed as a function, so it names the step the title has reached
        // when the text is asked for, not the one at the start of the wait.
        await FrameWait.UntilAsync(session.Host, done, async () =>
        {
            // Early in the start there is no connected gateway yet, so there is nothing to settle
            // and only the yield below runs.
            if (BackendManager.Instance is { IsConnected: true } gateway)
                await gateway.Kit.WhenSettledAsync();
            // Table downloads and game-server calls answer on the engine's web requests.
            await Task.Yield();
        }, () => $"the title at {Title.currentStep}");
    }

    private sealed class Session(HeadlessHost host, GameServices services) : IDisposable
    {
        public HeadlessHost Host { get; } = host;

        public void Dispose()
        {
            // The host goes first, so the game is taken down while its connections still exist.
            Host.Dispose();
            services.Dispose();
        }
    }
}
