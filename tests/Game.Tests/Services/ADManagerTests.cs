/*
 * Drives ADManager through its None, Request, Loaded and Play states and checks which code each
 * ending of a show answers. The constructor resets the static kit and busy indicator and sets
 * short times, and Dispose resets the game managers because the manager is reached through a
 * static Instance. Ready brings a manager to a preloaded advert, while tests about consent or
 * failing loads take ADManager.Instance and step the frames themselves. The answers of a test
 * collect in one list, so comparing the whole list also shows that nothing was answered twice.
 */
using ServiceKits.Adverts;

namespace Game.Tests.Services;

/// <summary>Rewarded adverts through the local advert kit, with time driven by frames.</summary>
public sealed class ADManagerTests : IDisposable
{
    private const float Frame = 0.1f;
    private readonly HeadlessHost host = new();
    private readonly List<(bool Rewarded, int Code)> answers = [];

    public ADManagerTests()
    {
        AdvertKit.Reset();
        Loading.Reset();
        // A load lasts three frames of 0.1 seconds and an advert twenty. The frame counts in the
        // tests are measured against these two values, so changing either means checking those
        // counts again.
        AdvertKit.LoadSeconds = 0.3f;
        AdvertKit.AdvertSeconds = 2f;
    }

    public void Dispose()
    {
        host.Dispose();
        GameManagers.Reset();
    }

    private void Answer(bool rewarded, int code) => answers.Add((rewarded, code));

    /// <summary>A manager past its consent step (kept from an earlier start) with its first advert preloaded.</summary>
    private ADManager Ready()
    {
        // The stored consent is in place before the manager is first touched, so no question
        // opens, and ten frames (one second) cover both the start and the 0.3 second load.
        Preferences.SetString(AdvertKit.ConsentPreference, AdvertKit.ConsentLimited);
        var manager = ADManager.Instance!;
        host.Step(10, Frame);
        Assert.True(manager.isInitialized);
        Assert.Equal(ADManager.RewardADStatus.Loaded, manager.rewardADStatus);
        return manager;
    }

    [Fact]
    public void The_first_start_asks_for_consent_once_and_then_preloads()
    {
        var manager = ADManager.Instance!;
        host.Step(3, Frame);
        Assert.False(manager.isInitialized);
        // The dialog is fetched before the click because OpenConsent is null once the question is
        // answered.
        var dialog = AdvertKit.OpenConsent!;

        dialog.Allow.Click();
        host.Step(10, Frame);

        Assert.True(manager.isInitialized);
        Assert.Null(AdvertKit.OpenConsent);
        Assert.Equal(AdvertKit.ConsentPersonalised, Preferences.GetString(AdvertKit.ConsentPreference, ""));
        Assert.Equal(ADManager.RewardADStatus.Loaded, manager.rewardADStatus);
    }

    [Theory]
    [InlineData(Key.Escape, AdvertKit.ConsentLimited)]
    [InlineData(Key.Enter, AdvertKit.ConsentPersonalised)]
    public void Escape_on_the_consent_question_limits_adverts_and_Enter_personalises_them(Key key, string consent)
    {
        var manager = ADManager.Instance!;
        host.Step(3, Frame);
        Assert.NotNull(AdvertKit.OpenConsent);

        host.TapKey(key);
        host.Step(10, Frame);

        Assert.Null(AdvertKit.OpenConsent);
        Assert.True(manager.isInitialized);
        Assert.Equal(consent, Preferences.GetString(AdvertKit.ConsentPreference, ""));
    }

    [Fact]
    public void A_loaded_advert_plays_at_once_to_its_reward_and_the_next_one_preloads()
    {
        var manager = Ready();
        var ends = new List<bool>();
        manager.OnRewardVideoEnd += ends.Add;

        manager.ShowRewardAD(Answer);
        Assert.Equal(ADManager.RewardADStatus.Play, manager.rewardADStatus);
        Assert.True(Loading.IsContain(ADManager.LoadingKey));
        // Fifteen frames are 1.5 seconds, short of the 2 second advert, so nothing may be answered
        // yet. The next ten reach 2.5 seconds and bring the reward.
        host.Step(15, Frame);
        Assert.Empty(answers);
        host.Step(10, Frame);

        Assert.Equal([(true, ADManager.Rewarded)], answers);
        Assert.Equal([true], ends);
        Assert.False(Loading.IsContain(ADManager.LoadingKey));
        // The reward itself starts the next load, before the player has closed the finished
        // advert.
        Assert.Equal(ADManager.RewardADStatus.Request, manager.rewardADStatus);
        // The player closes the finished advert: its close comes after the reward and changes nothing.
        AdvertKit.Showing!.Close();
        host.Step(10, Frame);
        Assert.Single(answers);
        Assert.Equal(ADManager.RewardADStatus.Loaded, manager.rewardADStatus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_closed_early_by_its_button_or_Escape_gives_no_reward(bool escape)
    {
        var manager = Ready();

        manager.ShowRewardAD(Answer);
        // Half a second into a two second advert, so the reward is not yet earned when it closes.
        host.Step(5, Frame);
        if (escape)
        {
            // The advert has no default button: Enter leaves it playing.
            host.TapKey(Key.Enter);
            Assert.True(AdvertKit.Showing!.IsOpen);
            host.TapKey(Key.Escape);
        }
        else
        {
            AdvertKit.Showing!.CloseButton.Click();
        }
        host.Step(3, Frame);

        Assert.Equal([(false, ADManager.NotRewarded)], answers);
        Assert.False(Loading.IsContain(ADManager.LoadingKey));
    }

    [Fact]
    public void A_second_show_while_one_plays_and_a_show_without_network_are_refused_at_once()
    {
        var manager = Ready();

        manager.ShowRewardAD(Answer);
        manager.ShowRewardAD(Answer);
        // Set only after the first two shows, so the third call alone meets it. That call answers
        // NoInternet although an advert is still playing, which means the network is checked
        // before the running show.
        Application.ReachabilityOverride = NetworkReachability.NotReachable;
        manager.ShowRewardAD(Answer);

        Assert.Equal([(false, ADManager.AlreadyShowing), (false, ADManager.NoInternet)], answers);
        // The key belongs to the advert that is still playing, so a refused show must not release
        // it.
        Assert.True(Loading.IsContain(ADManager.LoadingKey));
    }

    [Theory]
    [InlineData(AdvertSimulation.NoFill)]
    [InlineData(AdvertSimulation.NoNetwork)]
    public void A_load_the_network_refuses_answers_1_and_lets_go_of_the_busy_key(AdvertSimulation simulation)
    {
        // The simulation is chosen before the manager starts, so the preload fails as well and the
        // status is back at None before the show.
        AdvertKit.Simulation = simulation;
        Preferences.SetString(AdvertKit.ConsentPreference, AdvertKit.ConsentLimited);
        var manager = ADManager.Instance!;
        host.Step(10, Frame);
        Assert.Equal(ADManager.RewardADStatus.None, manager.rewardADStatus);

        // With nothing loaded, the show starts a load of its own, and its answer waits for that
        // load to fail.
        manager.ShowRewardAD(Answer);
        Assert.Equal(ADManager.RewardADStatus.Request, manager.rewardADStatus);
        host.Step(10, Frame);

        Assert.Equal([(false, ADManager.LoadFailed)], answers);
        Assert.False(Loading.IsContain(ADManager.LoadingKey));
    }

    [Fact]
    public void A_load_that_never_answers_times_out_after_ten_seconds_and_a_late_answer_is_ignored()
    {
        // A load of 15 seconds outlasts the ten second limit, so the timeout has to answer first.
        AdvertKit.LoadSeconds = 15f;
        Preferences.SetString(AdvertKit.ConsentPreference, AdvertKit.ConsentLimited);
        var manager = ADManager.Instance!;
        host.Step(3, Frame);
        var joined = new List<bool>();

        manager.ShowRewardAD(Answer);
        manager.RequestRewardBasedVideo("", joined.Add);
        // 95 frames are 9.5 seconds, still inside the limit. Ten more make 10.5 and pass it,
        // failing the show and the joined load callback together.
        host.Step(95, Frame);
        Assert.Empty(answers);
        host.Step(10, Frame);

        Assert.Equal([(false, ADManager.LoadFailed)], answers);
        Assert.Equal([false], joined);
        // Six more seconds carry the clock past the 15 second mark where the slow load would
        // answer. The status must stay None, and the earlier failure must not turn into a loaded
        // advert.
        host.Step(60, Frame);
        Assert.Equal(ADManager.RewardADStatus.None, manager.rewardADStatus);
        Assert.False(manager.IsLoadRewardBasedVideoAd);
    }

    // No frame before the show: a new player's first advert makes the manager and asks at once.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_show_while_consent_is_asked_waits_for_the_answer_and_then_plays_to_its_reward(int framesBeforeShow, bool limit)
    {
        var manager = ADManager.Instance!;
        host.Step(framesBeforeShow, Frame);

        manager.ShowRewardAD(Answer);
        // The wait is one second longer than the load timeout, so time spent on the consent
        // question must not count against the waiting show.
        host.RunFor(ADManager.LoadTimeoutSeconds + 1, Frame);
        Assert.NotNull(AdvertKit.OpenConsent);
        var dialog = AdvertKit.OpenConsent!;
        Assert.Empty(answers);
        Assert.True(Loading.IsContain(ADManager.LoadingKey));

        (limit ? dialog.Limit : dialog.Allow).Click();
        // Load time plus advert time plus one second of margin, counted from the click that lets
        // the load begin.
        host.RunFor(AdvertKit.LoadSeconds + AdvertKit.AdvertSeconds + 1, Frame);

        Assert.Equal([(true, ADManager.Rewarded)], answers);
        Assert.False(Loading.IsContain(ADManager.LoadingKey));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-hexadecimal-digits!!")]
    public void Without_a_usable_app_id_the_network_never_starts_and_a_show_answers_1(string appId)
    {
        Preferences.SetString(AdvertKit.ConsentPreference, AdvertKit.ConsentLimited);
        var manager = ADManager.Instance!;
        // The id is replaced before any frame is stepped, so the start-up that follows works with
        // the unusable one.
        manager.appId = appId;
        host.Step(10, Frame);

        manager.ShowRewardAD(Answer);
        host.Step(2, Frame);

        // The manager stays uninitialised, yet the show still gets an answer and the busy key is
        // released, so a caller is not left waiting.
        Assert.False(manager.isInitialized);
        Assert.Equal([(false, ADManager.LoadFailed)], answers);
        Assert.False(Loading.IsContain(ADManager.LoadingKey));
    }

    [Fact]
    public void Load_callbacks_that_join_a_running_load_are_answered_together_in_order()
    {
        Preferences.SetString(AdvertKit.ConsentPreference, AdvertKit.ConsentLimited);
        var manager = ADManager.Instance!;
        // After three frames the preload is under way but not finished, so the next two requests
        // join it and start no load of their own.
        host.Step(3, Frame);
        Assert.Equal(ADManager.RewardADStatus.Request, manager.rewardADStatus);
        var order = new List<string>();

        manager.RequestRewardBasedVideo("", ok => order.Add("first " + ok));
        manager.RequestRewardBasedVideo("", ok => order.Add("second " + ok));
        host.Step(10, Frame);
        // The advert is loaded by now, and no frame follows this call, so its callback has to run
        // inside the call itself.
        manager.RequestRewardBasedVideo("", ok => order.Add("loaded " + ok));

        Assert.Equal(["first True", "second True", "loaded True"], order);
    }
}
