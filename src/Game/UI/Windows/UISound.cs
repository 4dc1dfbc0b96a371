using Vortane.QX;

namespace Vortane;

/// <summary>The sounds of the window framework's buttons.</summary>
public static class UISound
{
    public const float RepeatDelay = 0.3f;

    /// <summary>"btn_main", the sound of every button.</summary>
    public static void Button() => Play("btn_main");

    /// <summary>"btn_fail", the sound of a refused action.</summary>
    public static void Fail() => Play("btn_fail");

    public static void Play(string name)
    {
        if (name.Length > 0)
            SoundManager.instance?.PlaySound(name, false, RepeatDelay);
    }
}
