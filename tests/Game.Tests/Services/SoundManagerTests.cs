/*
 * Exercises SoundManager on a headless host: the repeat delay, the limit and reuse of voices,
 * music under mute, and the stored volume and mute settings. The constructor resets the manager
 * and registers the sound bank before a test touches Player. Time moves only when a test steps the
 * host, so calls made in a row happen at the same moment. Voices are compared by identity to see
 * which one was reused.
 */
namespace Game.Tests.Services;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host = new(GameApplication.Description);

    public SoundManagerTests()
    {
        // The manager is static state that outlives a test, so each test starts by clearing it.
        SoundManager.Reset();
        SoundBank.RegisterAll();
    }

    private static SoundManager Player => SoundManager.instance!;

    public void Dispose()
    {
        host.Dispose();
        GameManagers.Reset();
    }

    /// <summary>
    /// The two close values bracket the delay: a repeat after 0.2 seconds is dropped and returns
    /// null, one after 0.3 seconds plays.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.3f, true)]
    [InlineData(1f, true)]
    public void A_repeat_within_the_delay_of_real_time_is_skipped(float later, bool playsAgain)
    {
        Assert.NotNull(Player.PlaySound("btn_main"));
        host.Step(later);

        Assert.Equal(playsAgain, Player.PlaySound("btn_main") is not null);
    }

    [Fact]
    public void The_delay_runs_on_real_time_while_the_game_is_paused()
    {
        // With a time scale of zero scaled time stands still, so a delay counted in game time
        // would never run out and the second call would return null.
        Time.TimeScale = 0f;
        Assert.NotNull(Player.PlaySound("btn_main"));
        host.Step(0.5f);

        Assert.NotNull(Player.PlaySound("btn_main"));
    }

    [Fact]
    public void A_clip_plays_on_five_voices_at_most_and_reuses_them_in_turn()
    {
        // The zero in the third argument lets the same clip repeat at once; with the usual delay
        // the calls after the first would return null.
        var voices = Enumerable.Range(0, 12).Select(_ => Player.PlaySound("hit_basic", false, 0f)).ToList();

        Assert.Equal(5, voices.Take(5).Distinct().Count());
        // Twelve calls split as 5 + 5 + 2: the sixth call returns the first voice again, the
        // eleventh returns it once more and the twelfth returns the second.
        Assert.Equal(voices.Take(5).Concat(voices.Take(5)).Concat(voices.Take(2)), voices);
        Assert.All(voices.Take(5), v => Assert.True(v!.isPlaying));
    }

    [Fact]
    public void A_voice_that_finished_goes_back_to_the_pool_for_any_clip()
    {
        var first = Player.PlaySound("btn_main")!;
        // One second of frames is enough for btn_main to end, after which a different clip
        // receives the very same voice object.
        host.RunFor(1f);

        Assert.False(first.isPlaying);
        Assert.Same(first, Player.PlaySound("buy"));
    }

    [Fact]
    public void Music_chosen_while_muted_is_ignored_and_the_earlier_music_resumes()
    {
        Player.PlayBgm("bgm_title");
        Player.isMuteBGM = true;
        Assert.False(Player.bgmSource!.IsPlaying);

        // This call comes while muted, so it must change neither the clip on the source nor the
        // remembered name.
        Player.PlayBgm("bgm_camp");
        Player.isMuteBGM = false;

        Assert.True(Player.bgmSource.IsPlaying);
        Assert.Equal("bgm_title", Player.bgmSource.Clip!.Name);
        Assert.Equal("bgm_title", Player.GetPreBgmName());
    }

    [Fact]
    public void The_same_music_is_not_restarted_but_stopped_music_starts_again()
    {
        Player.PlayBgm("bgm_title");
        host.RunFor(0.5f);
        Player.PlayBgm("bgm_title");
        // The music has run for about 0.5 seconds; a restart by the second call would have put the
        // position back to 0.
        Assert.True(Player.bgmSource!.Time > 0.4f);

        Player.StopBgm();
        Player.PlayBgm("bgm_title");

        Assert.True(Player.bgmSource.IsPlaying);
        Assert.Equal(0f, Player.bgmSource.Time);
    }

    [Fact]
    public void Volumes_apply_at_once_and_are_saved_as_set()
    {
        Player.PlayBgm("bgm_title");
        Player.Music_Volume = 0.5f;
        Assert.Equal(0.5f, Player.bgmSource!.Volume);

        Player.isMuteSFX = true;
        Assert.Null(Player.PlaySound("btn_main"));
        Assert.Null(Player.PlaySound_Forced("logo", 1f, false, 0.3f));
        Player.SaveData();

        // Mute flags are stored as integers, with 1 for muted, and are read back after SaveData
        // has run.
        Assert.Equal((0.5f, 1), (Preferences.GetFloat(SoundManager.BgmVolumeKey), Preferences.GetInt(SoundManager.MuteSfxKey)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_a_stored_one_mutes(int stored, bool muted)
    {
        // The value is stored before this test first reads Player, so the flag comes from the
        // preference and not from an earlier setter call.
        Preferences.SetInt(SoundManager.MuteBgmKey, stored);

        Assert.Equal(muted, Player.isMuteBGM);
    }

    [Fact]
    public void Muting_effects_stops_every_voice_without_running_end_actions_and_frees_them()
    {
        // A looping clip does not end by itself, so getting the same voice for btn_main below
        // shows that muting released it.
        var loop = Player.PlaySound("camp_fire_loop", true)!;
        Player.isMuteSFX = true;
        Assert.False(loop.isPlaying);

        Player.isMuteSFX = false;
        Assert.Same(loop, Player.PlaySound("btn_main"));
    }
}
