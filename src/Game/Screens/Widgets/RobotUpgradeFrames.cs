namespace Vortane.QX;

/// <summary>The frame sprites of the upgrade buttons: one look while the thing can be upgraded, another at its maximum.</summary>
public static class RobotUpgradeFrames
{
    public const string BlueSmall = "frame_blueneon_s";
    public const string GreenSmall = "frame_greenneon_s";
    public const string GreenLarge = "btn_neon_frame_green";
    public const string OrangeLarge = "btn_neon_frame_orange";
    public const string GoldLarge = "btn_neon_frame";

    /// <summary>The level-up and extend buttons' frame.</summary>
    public static string Robot(bool small, bool maxed) => small
        ? maxed ? GreenSmall : BlueSmall
        : maxed ? OrangeLarge : GreenLarge;

    /// <summary>The reinforce button's frame.</summary>
    public static string Parts(bool small, bool maxed) => small
        ? maxed ? GreenSmall : BlueSmall
        : maxed ? OrangeLarge : GoldLarge;
}
