/*
 * Builds the window that GameOverPopup drives, with the clear flag choosing its sound, wording and
 * text colour. The animated banner and the label are handed to the popup, which plays the one and
 * fades the other.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The boss wave's banner across the middle of the battle: no frame, no backdrop, touches pass below.</summary>
internal static class GameOverLayout
{
    public static SceneObject Build(UIManager.UIWindowType window, bool clear)
    {
        var layout = WindowLayout.Popup<GameOverPopup>(EnumHelper.FastToString(window), 10, 10, out var popup, out var content);
        var root = layout.Root.GetComponent<UIWindow>()!;
        root.animateStartPosition = Vector2.Zero;
        root.backLayAlpah = 0;
        root.BackLay!.IsHitTarget = false;
        content.Transform.Find("Frame")!.SceneObject.SetActive(false);
        popup.activeSound = clear ? "boss_clear" : "boss_failed";
        if (Resources.Instantiate("effect/boss_result", content.Transform) is { } banner)
        {
            banner.Layer = Layers.UI;
            banner.Transform.LocalScale = new Vector3(100, 100, 1);
            popup.spine = banner.GetComponent<Engine.Skeletal.SkeletonAnimation>();
            // The effect's root object must carry the SkeletonAnimation, or this line throws.
            popup.spine!.PanelDepth = 2;
        }
        var text = layout.Label(content, "Text", UIText.Term(clear ? "BossClearText" : "BossFailText"), 0, 0, 40, 4);
        text.Color = clear ? UIManager.TextColor_Yellow : new Color(255, 1, 31);
        text.Effect = LabelEffect.Outline;
        text.EffectColor = new Color(0, 0, 0, 220);
        // Starts invisible because the popup fades from the current alpha up to 1 on the
        // animation's "start" event.
        text.Alpha = 0;
        popup.text = text;
        return layout.Root;
    }
}
