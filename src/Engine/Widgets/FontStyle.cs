/*
 * Tells upright text from italic; an unset value is Normal.
 */
namespace Engine.Widgets;

public enum FontStyle
{
    Normal,
    Italic,
}
