using Engine.Art;
using Engine.Widgets;

namespace ServiceKits.Widgets;

/// <summary>The kits' own sprites, painted at first use: panels, buttons, a backdrop and a few marks.</summary>
internal static class KitAtlas
{
    public const string Name = "service-kits";

    private const string Definitions =
        "name\tshape\twidth\theight\tfill\tfillBottom\toutline\toutlineWidth\tradius\tborder\tbevel\n" +
        "kit_white\troundedrect\t16\t16\tffffff\t\t\t\t0\t0\t0\n" +
        "kit_panel\troundedrect\t48\t48\tf4f6fb\tdfe4ef\t9aa6c0\t2\t14\t18\t0\n" +
        "kit_row\troundedrect\t32\t32\tffffff\tedf0f7\tc3cad9\t1\t8\t10\t0\n" +
        "kit_button\troundedrect\t48\t32\t3b82f6\t1d5fd0\t153f8a\t2\t10\t12\t1\n" +
        "kit_button_quiet\troundedrect\t48\t32\tffffff\te3e7f0\t8c97b0\t2\t10\t12\t1\n" +
        "kit_close\tcross\t32\t32\tffffff\t\t\t\t\t0\t0\n" +
        "kit_star\tstar\t64\t64\tfbe52a\tf39c12\t7a4a10\t2\t\t0\t0\n" +
        "kit_ring\tring\t96\t96\tffffff\t\t\t\t\t0\t0\n" +
        "kit_gem\tdiamond\t48\t64\t6dfaeb\t13a3ff\t19374b\t2\t\t0\t0\n";

    private static readonly PaintedAtlas atlas = new(Name, () => AtlasDefinitionReader.Read(Definitions), 256);

    public static void Ensure() => atlas.Ensure();
}
