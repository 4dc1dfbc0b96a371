namespace Engine.Audio;

/// <summary>
/// Plays a clip on the current backend and keeps its own clock (unscaled time times the pitch), so
/// the play position, the end of a clip and loops are the same with or without a sound device. A
/// source that is not looping stops at the clip's end; music is a looping source.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private float volume = 1f;
    private float pitch = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0.1f, 4f);
            voice?.SetPitch(pitch);
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Starts the clip from the beginning; nothing without a clip.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip is null)
            return;
        Time = 0f;
        IsPlaying = true;
        voice = AudioDevice.Backend.Start(Clip, volume, pitch);
    }

    public void Stop()
    {
        StopVoice();
        IsPlaying = false;
        Time = 0f;
    }

    protected override void Update()
    {
        if (!IsPlaying || Clip is null)
            return;
        Time += Engine.Time.UnscaledDeltaTime * pitch;
        if (Time < Clip.Length)
            return;
        if (Loop && Clip.Length > 0f)
        {
            var carry = Time % Clip.Length;
            Play();
            Time = carry;
            return;
        }
        Stop();
    }

    protected override void OnDisable() => Stop();

    private void StopVoice()
    {
        voice?.Stop();
        voice = null;
    }
}
