using Engine;

namespace Vortane.QX;

public sealed partial class SoundManager
{
    public const int MaxVoicesPerClip = 5;
    public const float EffectVolumeScale = 0.6f;
    public const string VoiceResourcePath = "SoundObject";

    /// <summary>
    /// Plays an effect on a voice; none when effects are off, the clip is missing, the clip started
    /// less than <paramref name="sameSoundDelay"/> real seconds ago, or no voice is free.
    /// </summary>
    public SoundObject? PlaySound(string name, bool isLoop = false, float sameSoundDelay = 0.3f) =>
        Play(name, isLoop, sameSoundDelay, null);

    /// <summary>The same with the source volume given as it is.</summary>
    public SoundObject? PlaySound_Forced(string name, float volume, bool isLoop, float sameSoundDelay) =>
        Play(name, isLoop, sameSoundDelay, volume);

    /// <summary>Stops the voice of the clip last started or reused.</summary>
    public void StopSound(string name)
    {
        if (_GetAudioClip(SoundType.effect, name) is not { } clip || !m_activeSoundInfo.TryGetValue(clip, out var info))
            return;
        var voices = info.activeSoundObjList;
        if (voices.Count == 0)
            return;
        // Voices that ended since may have left the index past the list: the last one stops then.
        voices[Math.Min(info.index, voices.Count - 1)].StopSound(false);
    }

    public void StopAllLoopSound()
    {
        foreach (var info in m_activeSoundInfo.Values)
        {
            foreach (var voice in info.activeSoundObjList.ToList())
            {
                if (voice.audioSource is { Loop: true })
                    voice.StopSound(false);
            }
        }
    }

    /// <summary>Silences every effect: end actions are dropped unrun and every voice is idle again.</summary>
    public void StopSFX()
    {
        foreach (var info in m_activeSoundInfo.Values)
        {
            foreach (var voice in info.activeSoundObjList)
            {
                voice.ClearEndAction();
                voice.audioSource?.Stop();
                m_soundObjectPool.Enqueue(voice);
            }
            info.activeSoundObjList.Clear();
        }
    }

    private SoundObject? Play(string name, bool isLoop, float sameSoundDelay, float? forcedVolume)
    {
        if (mSFX_Volume <= 0f || m_isMuteSFX)
            return null;
        if (_GetAudioClip(SoundType.effect, name) is not { } clip)
            return null;
        var now = (float)Time.RealtimeSinceStartup;
        if (m_activeSoundInfo.TryGetValue(clip, out var info))
        {
            if (now < info.lastPlayTime + sameSoundDelay)
                return null;
        }
        else
        {
            info = new ActiveSoundInfo();
            m_activeSoundInfo.Add(clip, info);
        }
        var voices = info.activeSoundObjList;
        if (voices.Count >= MaxVoicesPerClip)
        {
            info.index = (info.index + 1) % MaxVoicesPerClip;
        }
        else
        {
            if (GetSoundObject() is not { } idle)
                return null;
            voices.Add(idle);
            info.index = voices.Count - 1;
        }
        info.lastPlayTime = now;
        var voice = voices[info.index];
        voice.PlaySound(clip, () => Release(info, voice), forcedVolume ?? mSFX_Volume * EffectVolumeScale, isLoop);
        return voice;
    }

    private void Release(ActiveSoundInfo info, SoundObject voice)
    {
        info.activeSoundObjList.Remove(voice);
        m_soundObjectPool.Enqueue(voice);
    }

    private SoundObject? GetSoundObject()
    {
        if (m_soundObjectPool.Count > 0)
            return m_soundObjectPool.Dequeue();
        if (m_currentPoolSize >= maxPoolSize)
            return null;
        var made = Resources.Instantiate(VoiceResourcePath, (soundSourcePool ?? SceneObject).Transform);
        if (made?.GetComponent<SoundObject>() is not { } voice)
            return null;
        made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        m_currentPoolSize++;
        return voice;
    }
}
