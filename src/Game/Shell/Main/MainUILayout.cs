using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The main UI's layout: a bar along the top edge with the player's name, level and gold.</summary>
internal static class MainUILayout
{
    public static SceneObject Build()
    {
        var layout = ShellLayouts.Screen<MainUI>("MainUI", out var main, out var root);
        main.screenParent = layout.Add(root, "Screens", 0, 0).Transform;
        var bar = layout.Sprite(root, "TopBar", UIArt.TitleBar, 0, 296, 1136, 48, 1);
        bar.Alpha = 0.9f;
        var profile = layout.Sprite(bar.SceneObject, "Profile", UIArt.Field, -440, 0, 240, 36, 2);
        main.levelLabel = layout.Label(profile.SceneObject, "Level", "", -80, 0, 20, 3);
        main.levelLabel.Color = UIManager.TextColor_Yellow;
        main.nicknameLabel = layout.Label(profile.SceneObject, "Nickname", "", 30, 0, 20, 3);
        // A player's own name is shown as written, never as colour markup.
        main.nicknameLabel.SupportEncoding = false;
        var gold = layout.Sprite(bar.SceneObject, "Gold", UIArt.Field, 430, 0, 220, 36, 2);
        var coin = layout.Sprite(gold.SceneObject, "Coin", UIArt.ButtonMain, -90, 0, 24, 24, 3);
        coin.Type = SpriteType.Simple;
        main.goldLabel = layout.Label(gold.SceneObject, "Amount", "", 15, 0, 20, 3);
        return layout.Root;
    }
}
