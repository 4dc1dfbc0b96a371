/*
 * Once stops after one blink; Loof blinks on until stopped.
 */
namespace Vortane;

public sealed partial class AutoAlphaAnimte
{
    public enum PlayMode
    {
        Loof = 0,
        Once = 1,
    }
}
