using Engine;

namespace Vortane.QX;

/// <summary>The result popups' fireworks: the pooled "Firecracker" on the popup's layer at the UI root, above the window.</summary>
public static class ResultFireworks
{
    public const string EffectName = "Firecracker";

    /// <summary>The model the fireworks play, authored in interface units.</summary>
    public const string ModelName = "firecracker";

    /// <summary>
    /// Registers "effect/Firecracker": the model scaled up to interface units under a root the pool
    /// shows at scale 1. Call after the models are loaded and the host is made.
    /// </summary>
    public static void RegisterTemplate()
    {
        if (Engine.Skeletal.ModelLibrary.Find(ModelName) is not { } model)
            return;
        Resources.RegisterTemplate(BattleResources.EffectPrefix + EffectName, () =>
        {
            var root = new SceneObject(EffectName);
            var fireworks = Engine.Skeletal.ModelLibrary.Build(model);
            fireworks.Transform.SetParent(root.Transform);
            fireworks.Transform.LocalScale = new System.Numerics.Vector3(100, 100, 100);
            root.AddComponent<SpineEffect>().skeleton = fireworks.GetComponent<Engine.Skeletal.SkeletonAnimation>();
            return root;
        });
    }

    /// <summary>Grades above this one earn the fireworks.</summary>
    public const int MinGrade = 4;

    /// <summary>The fireworks and the popup's particle when the result earned them; else the particle goes off.</summary>
    public static void Celebrate(Component popup, SceneObject? particle, bool earned)
    {
        if (earned)
            Show(popup);
        particle?.SetActive(earned);
    }

    public static void Show(Component popup)
    {
        if (!UIManager.HasInstance)
            return;
        var ui = UIManager.Instance!;
        if (EffectObjectPool.Instance?.ShowObject_LocalPosition(EffectName, ui.Transform, System.Numerics.Vector3.Zero, true, null) is not { } effect)
            return;
        effect.SceneObject.Layer = popup.SceneObject.Layer;
        effect.SetDepth((ui.WindowStack.Count * 20) - 1);
    }
}
