namespace Engine.Audio;

/// <summary>What actually makes sound. Sources keep time and loop themselves; a backend only starts and stops voices.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Whether sound reaches a device.</summary>
    bool IsAudible { get; }

    IAudioVoice Start(AudioClip clip, float volume, float pitch);
}
