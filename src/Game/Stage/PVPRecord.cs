using Engine;

namespace Vortane.QX;

/// <summary>
/// The scene component of a player-versus-player stage. It holds and does nothing: such a stage keeps
/// its progress in the stage record the battle record keeps for every stage kind.
/// </summary>
public sealed class PVPRecord : Component
{
}
