using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The marks of a difficulty button: the separator under all but the first, a check box while open, a lock while not.</summary>
internal static class DifficultMarks
{
    public static void Show(bool open, bool selected, int difficult, UISprite? checkBox, SceneObject? lockObj, SceneObject? lineObj)
    {
        lineObj?.SetActive(difficult != 0);
        checkBox?.SceneObject.SetActive(open);
        lockObj?.SetActive(!open);
        if (open && checkBox is not null)
            ShellArt.Use(checkBox, selected ? ShellArt.CheckOn : ShellArt.CheckOff);
    }
}
