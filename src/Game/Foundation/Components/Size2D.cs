/*
 * Holds a changeable width and height, without any range check.
 */
namespace Vortane;

public sealed class Size2D(float width, float height) : Nullable
{
    public float width = width;
    public float height = height;
}
