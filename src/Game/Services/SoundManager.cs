using Engine;
using Engine.Audio;

namespace Vortane.QX;

/// <summary>
/// Sound effects by name, from the clips registered as "effect/{name}". A request for a sound that
/// started less than its same-sound delay ago is dropped, so a burst of hits plays once.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const string EffectPath = "effect/";

    private readonly Dictionary<string, double> lastStarted = [];

    public static SoundManager? instance => Instance;

    /// <summary>The source now playing the sound; none for an unknown name or a dropped repeat.</summary>
    public AudioSource? PlaySound(string name, bool isLoop, float sameSoundDelay)
    {
        var now = Time.UnscaledTime;
        if (lastStarted.TryGetValue(name, out var started) && now - started < sameSoundDelay)
            return null;
        if (Resources.Load<AudioClip>(EffectPath + name) is not { } clip)
        {
            Log.i("[SoundManager] No sound named " + name);
            return null;
        }
        lastStarted[name] = now;
        var source = SceneObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = isLoop;
        source.Play();
        return source;
    }
}
