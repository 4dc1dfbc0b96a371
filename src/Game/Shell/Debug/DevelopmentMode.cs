namespace Vortane.QX;

/// <summary>
/// Whether the program was started for development (the desktop program's "--dev"): only then is the
/// developer panel reachable and may the game system delete every device preference at set-up.
/// </summary>
public static class DevelopmentMode
{
    public static bool Enabled { get; set; }

    internal static void Reset() => Enabled = false;
}
