namespace Vortane.QX;

public sealed partial class StageData
{
    public sealed partial class RespawnData
    {
        /// <summary>The spawn lists; the names are the stems of the spawn columns, 1 to 4 the wave types' numbers.</summary>
        public enum RespawnType
        {
            enemy = 0,
            semiBoss = 1,
            boss = 2,
            hiddenBoss = 3,
            vestige = 4,
            OutOfIndex = 5,
        }
    }
}
