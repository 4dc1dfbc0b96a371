/*
 * Auto starts itself and repeats, Loop repeats once played, Once ends.
 */
namespace Vortane;

public sealed partial class AutoMoveAnimate
{
    public enum PlayMode
    {
        Once = 0,
        Auto = 1,
        Loop = 2,
    }
}
