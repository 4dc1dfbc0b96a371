namespace Vortane.QX;

public sealed partial class SoundManager
{
    /// <summary>
    /// Switches to a music clip, looped. Ignored (and not remembered) while music is muted; the name
    /// that plays already is left as it is, one set but stopped plays again.
    /// </summary>
    public void PlayBgm(string name, float volume = 1f, bool force = false)
    {
        if (m_isMuteBGM)
            return;
        if (name != m_prevBgm)
        {
            if (_GetAudioClip(SoundType.bgm, name) is { } clip && bgmSource is not null)
            {
                bgmSource.Clip = clip;
                if (mMusic_Volume > 0f || force)
                    StartBgm(volume);
            }
            m_prevBgm = name;
            return;
        }
        if (bgmSource is { IsPlaying: false } && mMusic_Volume > 0f)
            PlayBgm(volume);
    }

    /// <summary>Plays the clip already on the music source again, looped.</summary>
    public void PlayBgm(float volume)
    {
        if (m_isMuteBGM || bgmSource is null)
            return;
        StartBgm(volume);
    }

    public void StopBgm() => bgmSource?.Stop();

    /// <summary>The music last switched to; screens with music of their own give it back when they close.</summary>
    public string GetPreBgmName() => m_prevBgm;

    private void StartBgm(float volume)
    {
        bgmSource!.Volume = mMusic_Volume * volume;
        bgmSource.Loop = true;
        bgmSource.Pitch = 1f;
        bgmSource.Play();
    }
}
