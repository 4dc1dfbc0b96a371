namespace Vortane.QX;

/// <summary>
/// The account-wide status sources of a camp that every unit total adds: the laboratory and the
/// relics. The records that own them register themselves once initialised; until then a camp has none.
/// </summary>
public static class CampStatusSources
{
    public static Func<BattleCamp, IStatusGetter?> Laboratory { get; set; } = _ => null;

    public static Func<BattleCamp, IStatusGetter?> Relic { get; set; } = _ => null;

    public static void Reset()
    {
        Laboratory = _ => null;
        Relic = _ => null;
    }
}
