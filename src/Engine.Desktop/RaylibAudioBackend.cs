/*
 * Plays clips by keeping one uploaded sound per clip and giving each play its own alias of it.
 * TryOpen is the way to get an instance, so one exists only once the device is ready. Start
 * uploads on first use and returns a voice that owns its alias until stopped, while the backend
 * owns the uploaded sounds until Dispose.
 */
using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Sound through Raylib's audio device: each clip is uploaded once, each play is an alias of it.</summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> sounds = [];

    private RaylibAudioBackend()
    {
    }

    public bool IsAudible => true;

    /// <summary>Opens the sound device; none when the machine has none or Raylib cannot reach it.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
                return new RaylibAudioBackend();
            Raylib.CloseAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"[Audio] Raylib audio unavailable: {e.Message}");
        }
        return null;
    }

    public IAudioVoice Start(AudioClip clip, float volume, float pitch)
    {
        // An alias shares the sample data but has its own volume, pitch and position, so
        // overlapping plays of one clip do not disturb each other.
        var alias = Raylib.LoadSoundAlias(Upload(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        return new Voice(alias);
    }

    public void Dispose()
    {
        // Sounds are unloaded while the device is still open, then the device is closed.
        foreach (var sound in sounds.Values)
            Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private unsafe Sound Upload(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
            return sound;
        var pcm = new short[clip.Samples.Length];
        // Clamping comes before scaling because larger values do not fit a short: 1.5 becomes 1
        // and then 32767, and -1 becomes -32767.
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // Raylib copies the samples into its own buffer, so the array needs pinning only for
            // this call.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    private sealed class Voice(Sound alias) : IAudioVoice
    {
        /// <summary>
        /// Once set, the alias is unloaded and must not reach Raylib again; later calls on the
        /// voice do nothing.
        /// </summary>
        private bool stopped;

        public void SetVolume(float volume)
        {
            if (!stopped)
                Raylib.SetSoundVolume(alias, volume);
        }

        public void SetPitch(float pitch)
        {
            if (!stopped)
                Raylib.SetSoundPitch(alias, pitch);
        }

        public void Stop()
        {
            if (stopped)
                return;
            stopped = true;
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }
}
