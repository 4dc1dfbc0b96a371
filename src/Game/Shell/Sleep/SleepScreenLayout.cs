using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The sleep screen: a dark cover over the battle with a large clock; a touch anywhere goes back.</summary>
internal static class SleepScreenLayout
{
    public static SceneObject Build()
    {
        var layout = WindowLayout.MainScreen<SleepScreen>("SleepScreen", out var screen);
        var cover = layout.Sprite(layout.Root, "Cover", UIArt.White, 0, 0, 2400, 1600, 40, SpriteType.Simple);
        cover.Color = new Color(4, 6, 12, 235);
        var wake = cover.SceneObject.AddComponent<UIButton>();
        wake.TintsOnTouch = false;
        wake.OnClickHandlers.Add(screen.OnClickWake);
        screen.timeLabel = layout.Label(layout.Root, "Clock", "", 0, 30, 120, 41);
        screen.timeLabel.Color = new Color(120, 170, 255);
        var hint = layout.Label(layout.Root, "Hint", UIText.Term("SleepTouchToWake"), 0, -90, 24, 41);
        hint.Color = new Color(150, 160, 180);
        return layout.Root;
    }
}
