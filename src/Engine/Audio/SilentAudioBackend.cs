namespace Engine.Audio;

/// <summary>Plays nothing, so sources behave the same (timing, loops, ends) where there is no sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;

    public int Started { get; private set; }

    public IAudioVoice Start(AudioClip clip, float volume, float pitch)
    {
        Started++;
        return new SilentVoice();
    }

    public void Dispose()
    {
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public void SetVolume(float volume)
        {
        }

        public void SetPitch(float pitch)
        {
        }

        public void Stop()
        {
        }
    }
}
