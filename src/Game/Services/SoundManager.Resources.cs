/*
 * Registers factories that build the sound player and a single voice in code with their sources
 * already wired; it has to run before the player is first asked for, or no player can be made.
 */
using Engine;
using Engine.Audio;

namespace Vortane.QX;

public sealed partial class SoundManager
{
    /// <summary>The player's templates: "SoundManager" (the player, its music source and voice parent) and "SoundObject" (one voice).</summary>
    public static void RegisterResources()
    {
        Resources.RegisterTemplate(ResourcePath, () =>
        {
            var root = new SceneObject(ResourcePath);
            var player = root.AddComponent<SoundManager>();
            player.bgmSource = new SceneObject("BGM", root.Transform).AddComponent<AudioSource>();
            player.soundSourcePool = new SceneObject("SoundSourcePool", root.Transform);
            return root;
        });
        Resources.RegisterTemplate(VoiceResourcePath, () =>
        {
            var root = new SceneObject(VoiceResourcePath);
            // The source sits on the voice's own object; without this assignment PlaySound returns
            // false.
            root.AddComponent<SoundObject>().audioSource = root.AddComponent<AudioSource>();
            return root;
        });
    }
}
