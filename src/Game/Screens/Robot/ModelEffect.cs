using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// An effect played over a screen's model: taken from the effect pool with the spark sound, placed
/// under the model's parent and drawn by its panel two steps above the model.
/// </summary>
public static class ModelEffect
{
    public static SpineEffect? Play(string name, string? animation, SceneObject owner, Transform parent, int depth, Vector3 localPosition, Vector3 scale)
    {
        if (EffectObjectPool.Instance?.ShowObject(name, true, null) is not SpineEffect effect)
            return null;
        UISound.Play(RobotModel.SparkSound);
        // Played here, once: a new effect's skeleton only starts after the pool has shown it, looping its idle.
        effect.PlayAnimation(animation ?? effect.animationName, false, true);
        effect.SetSortingInfo("Default", depth + 2);
        effect.SceneObject.Layer = owner.Layer;
        effect.Transform.SetParent(parent);
        effect.Transform.LocalPosition = localPosition;
        effect.Transform.LocalScale = scale;
        if (effect.skeleton is { } spine)
            spine.PanelDepth = depth + 2;
        return effect;
    }
}
