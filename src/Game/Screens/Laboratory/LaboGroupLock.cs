using System.Globalization;

namespace Vortane.QX;

/// <summary>Whether a research group is open at the player's level, and the short lock text of a closed one.</summary>
public static class LaboGroupLock
{
    public const int ComingSoonLevel = 999;
    public const string ComingSoon = "coming\nsoon";

    public static int OpenLevel(int group) => GameConfig.GetLaboGroupOpen(group);

    public static bool IsOpen(int group) => AccountLevel.Current >= OpenLevel(group);

    /// <summary>"coming\nsoon" from level 999 up, else "LV. {0}".</summary>
    public static string LockText(int openLevel) =>
        openLevel >= ComingSoonLevel ? ComingSoon : string.Format(CultureInfo.InvariantCulture, "LV. {0}", openLevel);

    public static string GroupName(int group) => UIText.Term(string.Format(CultureInfo.InvariantCulture, "LaboGroup_{0}", group));
}
