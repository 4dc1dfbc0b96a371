using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The skill screens' short effects, painted: a ring that widens and fades ("effect_appear",
/// "fusion_result_jump", "skill_energy_effect") and a star burst ("upgrade" of the panels, the
/// machine's bloom). Each hangs under its parent and removes itself when it ends.
/// </summary>
public sealed class SkillEffect : Component
{
    public const string AppearName = "effect_appear";
    public const string FusionName = "fusion_result_jump";
    public const string EnergyName = "skill_energy_effect";
    public const string UpgradeName = "upgrade";
    public const float Duration = 0.45f;

    public event Action? OnEnd;

    public static SkillEffect Show(string name, Transform parent, Vector3 localPosition, float scale, int depth)
    {
        var effect = new SceneObject(name, parent) { Layer = Layers.UI };
        effect.Transform.LocalPosition = localPosition;
        var sprite = effect.AddComponent<UISprite>();
        var (look, colour, size) = name switch
        {
            FusionName or UpgradeName => (SkillArt.Burst, new Color(255, 240, 140, 255), 110),
            EnergyName => (SkillArt.Ring, new Color(127, 212, 255, 255), 60),
            _ => (SkillArt.Ring, new Color(255, 255, 255, 255), 90),
        };
        SkillArt.Use(sprite, look);
        sprite.Type = SpriteType.Simple;
        sprite.SetDimensions(size, size);
        sprite.Color = colour;
        sprite.Depth = depth;
        var component = effect.AddComponent<SkillEffect>();
        component.Play(sprite, scale);
        return component;
    }

    /// <summary>Ends the effect now.</summary>
    public void HideObject()
    {
        if (SceneObject.IsDestroyed)
            return;
        Tweener.Stop(SceneObject);
        SceneObject.Destroy(SceneObject);
        var end = OnEnd;
        OnEnd = null;
        end?.Invoke();
    }

    private void Play(UISprite sprite, float scale)
    {
        Transform.LocalScale = new Vector3(scale * 0.4f, scale * 0.4f, 1);
        Tweener.ValueTo(SceneObject, 0, 1, Duration, t =>
        {
            var grow = scale * (0.4f + (0.9f * t));
            Transform.LocalScale = new Vector3(grow, grow, 1);
            sprite.Alpha = 1 - (t * t);
        }).OnComplete(HideObject);
    }
}
