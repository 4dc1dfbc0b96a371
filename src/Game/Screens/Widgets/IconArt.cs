using Engine.Art;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Shows the icon a table row names from whichever of the game's atlases paints it (items, robots and
/// enemies, the shell's currencies): a widget built on one atlas can show any row's icon. A name no
/// atlas holds shows the shell's default reward icon.
/// </summary>
public static class IconArt
{
    public static UISprite Show(UISprite sprite, string? name)
    {
        ShellArt.Ensure();
        ItemArt.Ensure();
        BattleHudArt.Ensure();
        if (!string.IsNullOrEmpty(name) && AtlasLibrary.Atlases.FirstOrDefault(a => a.GetSprite(name) is not null) is { } atlas)
        {
            sprite.AtlasName = atlas.Name;
            sprite.SpriteName = name;
            return sprite;
        }
        return ShellArt.Use(sprite, ShellArt.DefaultIcon);
    }
}
