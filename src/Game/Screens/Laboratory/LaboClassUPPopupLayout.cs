/*
 * Builds the scene tree of the class-up reveal and hands its card and status widgets to the
 * LaboClassUPPopup, which fills them when shown. Both the close button and the confirm button run
 * the popup's OnClosePressed.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The class-up reveal: the large card over a glow, its status lines and the close buttons.</summary>
public static class LaboClassUPPopupLayout
{
    public const int Width = 460;
    public const int Height = 560;

    public static SceneObject Build()
    {
        // Comes first, since the glow sprite below is taken from ItemArt.
        ItemArt.Ensure();
        var layout = WindowLayout.Popup<LaboClassUPPopup>("LaboClassUPPopup", Width, Height, out var popup, out var content);
        layout.CloseButton(content, Width, Height, popup.OnClosePressed);
        ItemArt.Use(layout.Sprite(content, "Glow", ItemArt.Glow, 0, 110, 300, 300, 2, SpriteType.Simple), ItemArt.Glow);
        popup.cardUI = ItemWidgetLayouts.Card(layout, content, 0, 100, 240, 300, 3);
        popup.statusUI = RobotWidgetLayouts.PartStatusLines(layout, content, "Status", 0, -80, 380, 6);
        layout.Button(content, "OKBtn", UIText.Term("btn_confirm"), 0, -236, 200, UIArt.ButtonMain, popup.OnClosePressed);
        return layout.Root;
    }
}
