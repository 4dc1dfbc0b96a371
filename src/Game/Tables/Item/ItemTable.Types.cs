namespace Vortane.QX;

public sealed partial class ItemTable
{
    /// <summary>Which file a row came from.</summary>
    public enum ItemType
    {
        None = 0,
        Parts = 1,
        ProductReceipt = 2,
        UseItem = 3,
        Relic = 4,
    }

    /// <summary>What a usable item's row group says it is for.</summary>
    public enum ItemGroup
    {
        None = 0,
        Wealth = 1,
        ProductReceipt = 2,
        UseItem = 3,
    }

    /// <summary>The equipment slot a part fits.</summary>
    public enum PartsType
    {
        All = -1,
        Weapon = 0,
        Engine = 1,
        Sensor = 2,
        Suit = 3,
        Leg = 4,
        OutOfIndex = 5,
    }

    /// <summary>Weapon types shared by parts, units, mod options, skills and stages.</summary>
    public enum WeaponType
    {
        all = -1,
        none = 0,
        sword = 1,
        bow = 2,
        rifle = 3,
        blunt = 4,
        dagger = 5,
    }
}
