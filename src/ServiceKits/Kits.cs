using ServiceKits.Adverts;
using ServiceKits.Widgets;

namespace ServiceKits;

/// <summary>The statics of the kits, put back as a fresh start has them.</summary>
public static class Kits
{
    public static void Reset()
    {
        AdvertKit.Reset();
        KitRunner.Reset();
    }
}
