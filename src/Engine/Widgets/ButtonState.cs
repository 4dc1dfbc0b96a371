/*
 * Names the states of a button; an unset value is Normal.
 */
namespace Engine.Widgets;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
