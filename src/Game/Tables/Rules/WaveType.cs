namespace Vortane.QX;

/// <summary>The kind of a wave; 1 to 4 are the numbers of the spawn kinds semiBoss, boss, hiddenBoss and vestige.</summary>
public enum WaveType
{
    Normal = 0,
    SemiBoss = 1,
    Boss = 2,
    HiddenBoss = 3,
    Search = 4,
}
