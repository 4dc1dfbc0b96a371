using Engine;

namespace Vortane;

/// <summary>
/// The game as it describes itself to the engine. Players' variables (VORTANE_DATA, VORTANE_LANGUAGE,
/// VORTANE_FONT) and data folder ("Vortane") keep these names.
/// </summary>
public static class GameApplication
{
    public static ApplicationDescription Description { get; } = new("Vortane", "VORTANE", Util.ManualWidth, Util.ManualHeight, "Vortane");
}
