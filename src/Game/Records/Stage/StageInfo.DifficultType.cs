namespace Vortane.QX;

public sealed partial class StageInfo
{
    /// <summary>The difficulty index of a stage row as a name.</summary>
    public enum DifficultType
    {
        EASY = 0,
        NORMAL = 1,
        HARD = 2,
    }
}
