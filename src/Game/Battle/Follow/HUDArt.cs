using Engine.Art;

namespace Vortane.QX;

/// <summary>The battle's interface sprites, painted at start-up: the backs and fills of the hit-point gauges, ally and enemy.</summary>
public static class HUDArt
{
    public const string AtlasName = "battle_hud";
    public const string Back = "hp_gauge_back2";
    public const string Fill = "hp_gauge2";

    private const string Definitions =
        "name\tshape\twidth\theight\tfill\tfillBottom\toutline\toutlineWidth\tradius\tborder\tbevel\n" +
        "hp_gauge_back2\troundedrect\t24\t10\t1a1f2e\t\t000000\t1\t3\t4\t0\n" +
        "hp_gauge2\troundedrect\t24\t8\t6fe36a\t2fa83a\t\t\t3\t4\t0\n" +
        "enemy_hp_gauge_back\troundedrect\t24\t10\t2e1a1a\t\t000000\t1\t3\t4\t0\n" +
        "enemy_hp_gauge\troundedrect\t24\t8\tff6a5a\tc62f2f\t\t\t3\t4\t0\n";

    public static void Ensure()
    {
        if (AtlasLibrary.Get(AtlasName) is null)
            AtlasLibrary.Register(new UIAtlas(AtlasName, AtlasDefinitionReader.Read(Definitions), width: 128));
    }
}
