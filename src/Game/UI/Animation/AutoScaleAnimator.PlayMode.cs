/*
 * Auto plays from Start; Manual waits for a call to Play.
 */
namespace Vortane;

public sealed partial class AutoScaleAnimator
{
    public enum PlayMode
    {
        Manual = 0,
        Auto = 1,
    }
}
