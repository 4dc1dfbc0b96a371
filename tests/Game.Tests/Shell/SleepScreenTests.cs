/*
 * Checks the sleep screen's clock label and its handling of the music. The screen reads the time
 * through the static localTime hook, which the constructor points at the clock field; each test
 * sets that field before ShowUI, and Dispose puts the real clock back.
 */
using Game.Tests.UI;

namespace Game.Tests.Shell;

public sealed class SleepScreenTests : WindowFixture
{
    private DateTime clock;
    private readonly SleepScreen screen;

    public SleepScreenTests()
    {
        SoundManager.Reset();
        SoundBank.RegisterAll();
        WindowCatalogue.Register();
        SleepScreen.localTime = () => clock;
        screen = Resources.Instantiate(MainScreen.TemplatePath(ScreenType.SleepScreen))!.GetComponent<SleepScreen>()!;
    }

    public override void Dispose()
    {
        SleepScreen.localTime = () => Timef.time.ToLocalTime();
        base.Dispose();
    }

    /// <summary>
    /// Moves the clock first and then runs the frames, so every frame of one call already reads the
    /// end time: 09:05:59 plus 1.05 s is past 09:06 from the first frame on.
    /// </summary>
    private void Advance(float seconds)
    {
        clock = clock.AddSeconds(seconds);
        Host.RunFor(seconds);
    }

    [Fact]
    public void The_clock_turns_on_the_next_full_minute()
    {
        clock = new DateTime(2026, 5, 1, 9, 5, 59);
        screen.ShowUI([]);
        Assert.Equal("09:05", screen.timeLabel!.Text);

        Advance(1.05f);
        Assert.Equal("09:06", screen.timeLabel.Text);

        Advance(58.5f);
        Assert.Equal("09:06", screen.timeLabel.Text);
        Advance(1.5f);
        Assert.Equal("09:07", screen.timeLabel.Text);
    }

    [Fact]
    public void Showing_twice_keeps_one_clock_and_hiding_stops_it_and_brings_the_music_back()
    {
        var sound = SoundManager.instance!;
        sound.PlayBgm("bgm_camp", 1f, false);
        clock = new DateTime(2026, 5, 1, 23, 59, 30);
        screen.ShowUI([]);
        screen.ShowUI([]);
        Assert.Equal("bgm_camp", screen.m_prevBGM);
        Assert.False(sound.bgmSource?.IsPlaying ?? false);

        // An emptied label shows whether the screen writes to it again: here it must, as 23:59:30
        // plus 30.05 s passes midnight, and after HideUI it must not.
        screen.timeLabel!.Text = "";
        Advance(30.05f);
        Assert.Equal("00:00", screen.timeLabel.Text);

        screen.HideUI();
        screen.timeLabel.Text = "";
        Advance(61f);
        Assert.Equal("", screen.timeLabel.Text);
        Assert.Equal("bgm_camp", sound.GetPreBgmName());
        Assert.False(screen.SceneObject.ActiveSelf);
    }
}
