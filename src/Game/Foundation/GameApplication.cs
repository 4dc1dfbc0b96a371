using Engine;

namespace Vortane;

/// <summary>
/// The game as it describes itself to the engine. Players' variables (VORTANE_DATA, VORTANE_LANGUAGE,
/// VORTANE_FONT) and data folder ("Vortane") keep these names. The landscape design screen is
/// written here once; the UI, the battle view and the window read it from the description.
/// </summary>
public static class GameApplication
{
    public static ApplicationDescription Description { get; } = new("Vortane", "VORTANE", 1136, 640, "Vortane");
}
