using System.Globalization;

namespace Vortane.QX;

/// <summary>Whether a research group is open at the player's level, the short lock text of a closed one and what a press on it says.</summary>
public static class LaboGroupLock
{
    public const int ComingSoonLevel = 999;
    public const string ComingSoon = "coming\nsoon";
    public const string LockTerm = "LaboGroupLock";

    public static int OpenLevel(int group) => GameConfig.GetLaboGroupOpen(group);

    public static bool IsOpen(int group) => AccountLevel.Current >= OpenLevel(group);

    /// <summary>"coming\nsoon" from level 999 up, else "LV. {0}".</summary>
    public static string LockText(int openLevel) =>
        openLevel >= ComingSoonLevel ? ComingSoon : string.Format(CultureInfo.InvariantCulture, "LV. {0}", openLevel);

    /// <summary>The level a closed group opens at; "coming soon" for one beyond the levels.</summary>
    public static string OpenText(int group)
    {
        var level = OpenLevel(group);
        return level >= ComingSoonLevel ? UIText.Term(MainUI.ComingSoonTerm) : UIText.Format(UIText.Term(LockTerm), level);
    }

    public static string GroupName(int group) => UIText.Term(string.Format(CultureInfo.InvariantCulture, "LaboGroup_{0}", group));
}
