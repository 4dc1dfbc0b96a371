/*
 * Selects the curve Easing applies; Quadratic to Quintic mean powers 2 to 5.
 */
namespace Vortane;

public enum EasingType
{
    Step = 0,
    Linear = 1,
    Sine = 2,
    Quadratic = 3,
    Cubic = 4,
    Quartic = 5,
    Quintic = 6,
}
