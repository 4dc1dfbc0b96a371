/*
 * Checks how an audio source keeps time when no sound device is present. The silent backend counts
 * the clips started, while the headless host moves the clock in fixed steps, so playing time
 * follows simulated time. The backend is installed process-wide before a test and closed after it,
 * ahead of the host.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SilentAudioBackend silent = new();

    public AudioTests() => AudioDevice.Use(silent);

    public void Dispose()
    {
        AudioDevice.Close();
        host.Dispose();
    }

    private static AudioSource Source(float seconds, bool loop)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        // One channel at 1000 samples a second: 0.5 seconds gives 500 samples.
        source.Clip = new AudioClip("beep", 1000, new float[(int)(seconds * 1000)]);
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Without_a_device_a_clip_plays_silently_to_its_end_and_stops()
    {
        var source = Source(0.5f, loop: false);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.False(AudioDevice.Backend.IsAudible);
        host.RunFor(0.3f, 0.1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 3);
        // The clock would reach 0.6 seconds, past the clip's 0.5, so the source stops.
        host.RunFor(0.3f, 0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, silent.Started);
    }

    [Fact]
    public void A_looping_source_starts_again_and_pitch_speeds_up_its_clock()
    {
        var source = Source(0.5f, loop: true);
        source.Pitch = 2f;
        source.Play();
        host.RunFor(0.4f, 0.1f);
        Assert.True(source.IsPlaying);
        // 0.4 seconds at pitch 2 is 0.8 seconds of clip; less one 0.5 second pass, 0.3 remains.
        // The wrap counts as a second start.
        Assert.Equal(0.3f, source.Time, 3);
        Assert.Equal(2, silent.Started);
        source.Stop();
        Assert.False(source.IsPlaying);
    }
}
