namespace Vortane.QX;

/// <summary>The main screen's link to the battle screen it shows.</summary>
public static class MainUI
{
    /// <summary>The battle screen while the main screen shows the battle; none otherwise.</summary>
    public static BattleScreen? battleScreen { get; set; }
}
