/*
 * Builds the guide dialog's object tree and hands its live pieces to the GuideMessagePopup that
 * runs it. Message creates the window, hooks the popup to the end of the opening transition and to
 * the tap area, then fills the popup's ch, textLabel and typeWriterEffect fields. From then on the
 * popup does the paging by itself.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The guide dialog: a speech box along the bottom edge with the guide character at its left; a tap anywhere turns the page.</summary>
internal static class GuideLayouts
{
    public const string CharacterPath = "effect/guide_bot";
    public const int Width = 820;
    public const int Height = 170;
    public const float Y = -220;

    public static SceneObject Message()
    {
        var layout = WindowLayout.Popup<GuideMessagePopup>("GuideMessagePopup", Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        window.animateStartPosition = new Vector2(0, -420);
        window.backLayAlpah = 0.35f;
        // Without this hook mTransitionComplete would stay false, and the popup would ignore taps
        // and type no page.
        window.addTranstionComplete += popup.AddTransitionComplete;
        // The transition brings the content to the centre, so the box sits low inside it.
        var box = layout.Add(content, "Box", 0, Y);
        content.Transform.Find("Frame")!.SetParent(box.Transform, false);

        var tapArea = layout.Sprite(layout.Root, "TapArea", UIArt.White, 0, 0, 2400, 1600, 20, SpriteType.Simple);
        tapArea.Color = Color.Transparent;
        var tap = tapArea.SceneObject.AddComponent<UIButton>();
        tap.TintsOnTouch = false;
        tap.OnClickHandlers.Add(popup.OnClickNextPage);

        // When the character cannot be created, popup.ch stays null; the popup checks for that and
        // pages without the animation.
        if (Resources.Instantiate(CharacterPath, box.Transform) is { } character)
        {
            character.Layer = Layers.UI;
            // Offsets count from the box's centre: -(820 / 2) + 84 = -326 and -(170 / 2) + 8 =
            // -77, near the lower left corner.
            character.Transform.LocalPosition = new Vector3(-(Width / 2f) + 84, -(Height / 2f) + 8, 0);
            character.Transform.LocalScale = new Vector3(72, 72, 1);
            popup.ch = character.GetComponent<SkeletonAnimation>();
            popup.ch!.PanelDepth = 4;
        }
        var name = layout.Label(box, "Name", UIText.Term("guide_name"), -(Width / 2f) + 240, (Height / 2f) - 24, 20, 3);
        name.Color = UIManager.TextColor_Yellow;
        popup.textLabel = layout.Label(box, "Text", "", 70, 0, 24, 3, width: Width - 220);
        popup.textLabel.Alignment = TextAlignment.Left;
        popup.typeWriterEffect = popup.textLabel.SceneObject.AddComponent<TypewriterEffect>();
        popup.typeWriterEffect.CharsPerSecond = 40f;
        var hint = layout.Label(box, "Next", UIText.Term("intro_next"), (Width / 2f) - 90, -(Height / 2f) + 16, 16, 3);
        hint.Color = new Color(150, 160, 180);
        return layout.Root;
    }
}
