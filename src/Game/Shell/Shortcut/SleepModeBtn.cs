namespace Vortane.QX;

/// <summary>Opens the sleep screen.</summary>
public sealed class SleepModeBtn : StageShortcut
{
    protected override void Act(MainUI main) => main.ChangeType(ScreenType.SleepScreen);
}
