using Engine;

namespace Vortane.QX;

/// <summary>The store review request; shown at most once per device.</summary>
public static class ReviewPopup
{
    public const string ShownPreference = "ReviewPopup_IsShow";

    public static bool ReviewPopup_IsShow => Preferences.GetInt(ShownPreference, 0) == 1;
}
