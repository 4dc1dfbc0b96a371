/*
 * Tells single-axis movement from free movement; an unset value is Horizontal.
 */
namespace Engine.Widgets;

public enum Movement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
