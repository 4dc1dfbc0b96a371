using System.Collections;
using Engine;
using Engine.Audio;

namespace Vortane.QX;

/// <summary>One pooled voice of the sound player: plays a clip and runs its end action once when it stops.</summary>
public sealed class SoundObject : Component
{
    private const string AutoStopRoutine = "AutoStopSound";

    private Action? m_endAction;

    /// <summary>The voice's source; set by the resource.</summary>
    public AudioSource? audioSource { get; set; }

    public bool isPlaying => audioSource is { IsPlaying: true };

    /// <summary>Plays the clip, replacing the end action unrun; false when the voice has no source.</summary>
    public bool PlaySound(AudioClip audioClip, Action? endAction, float volum, bool isLoop)
    {
        if (audioSource is null)
            return false;
        m_endAction = endAction;
        audioSource.Clip = audioClip;
        audioSource.Volume = volum;
        audioSource.Loop = isLoop;
        audioSource.Play();
        if (!isLoop)
        {
            StopRoutine(AutoStopRoutine);
            StartRoutine(AutoStopSound(), AutoStopRoutine);
        }
        return true;
    }

    public bool PlaySound(string soundPath, Action? endAction, float volum, bool isLoop) =>
        Resources.Load<AudioClip>(soundPath) is { } clip && PlaySound(clip, endAction, volum, isLoop);

    public void StopSound(bool skipCallback)
    {
        audioSource?.Stop();
        if (skipCallback)
            return;
        var endAction = m_endAction;
        m_endAction = null;
        endAction?.Invoke();
    }

    internal void ClearEndAction() => m_endAction = null;

    /// <summary>Waits out the clip in game time (a pause keeps the voice assigned), then ends the voice.</summary>
    private IEnumerator AutoStopSound()
    {
        while (audioSource is { IsPlaying: true, Clip: { } clip })
            yield return new WaitForSeconds(Math.Max(clip.Length - audioSource.Time, 0.01f));
        StopSound(false);
    }
}
