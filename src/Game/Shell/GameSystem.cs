namespace Vortane.QX;

/// <summary>
/// The application shell, as far as the records use it: the play time counted since
/// the last full save.
/// </summary>
public sealed class GameSystem : Singleton<GameSystem>
{
    /// <summary>Seconds played since the last full save; the record hub moves them into the account.</summary>
    public static double playTime { get; set; }

    internal static void Reset() => playTime = 0;
}
