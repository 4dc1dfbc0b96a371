using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

// The touch effects: a ring of models, each played once where a touch begins, the oldest taken next.
public sealed partial class UIManager
{
    public const string TouchEffectPath = "effect/touch_effect";
    public const string TouchAnimation = "animation";

    /// <summary>How many touches may show at once before the oldest one is taken again.</summary>
    public const int TouchEffectCount = 5;

    /// <summary>Above every window and the fade cover: a touch always shows.</summary>
    public const int TouchDepth = FadeDepth + 1;

    /// <summary>Ring of effects played where the player touches; the manager fills it when the scene gives none.</summary>
    public SkeletonAnimation[] touchEffects = [];
    public int currentTouchIndex;

    /// <summary>The ring, in a panel of its own above everything; empty when no touch model is registered.</summary>
    private SkeletonAnimation[] BuildTouchEffects()
    {
        if (!Resources.HasTemplate(TouchEffectPath))
            return [];
        var layer = new SceneObject("TouchEffects", Transform) { Layer = Layers.UI };
        var panel = layer.AddComponent<UIPanel>();
        panel.Depth = TouchDepth;
        panel.SortingOrder = TouchDepth;
        var ring = new SkeletonAnimation[TouchEffectCount];
        for (var i = 0; i < ring.Length; i++)
        {
            var effect = Resources.Instantiate(TouchEffectPath, layer.Transform)!;
            effect.SetLayerRecursively(Layers.UI);
            // Authored units are interface units.
            effect.Transform.LocalScale = new Vector3(100, 100, 100);
            ring[i] = effect.GetComponent<SkeletonAnimation>()!;
            ring[i].PanelDepth = 0;
        }
        return ring;
    }

    private void PlayTouchEffects()
    {
        if (touchEffects.Length == 0)
            return;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began)
                continue;
            var effect = touchEffects[currentTouchIndex];
            var world = uiCamera.ScreenToWorldPoint(new Vector3(touch.Position, 0));
            effect.Transform.Position = world with { Z = 0 };
            effect.AnimationState.SetAnimation(0, TouchAnimation, false);
            currentTouchIndex = (currentTouchIndex + 1) % touchEffects.Length;
        }
    }
}
