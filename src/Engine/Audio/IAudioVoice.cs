namespace Engine.Audio;

/// <summary>One clip sounding on a backend.</summary>
public interface IAudioVoice
{
    void SetVolume(float volume);

    void SetPitch(float pitch);

    void Stop();
}
