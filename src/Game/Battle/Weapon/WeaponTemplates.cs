using Engine;
using Engine.Effects;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// The battle's templates built on the models: every weapon model as "weapon/{name}", a weapon object
/// over its model with the weapon's settings, and the falling trail "effect/Trail_09".
/// </summary>
public static class WeaponTemplates
{
    /// <summary>How each weapon is launched and flies; a weapon not listed is thrown along a parabola.</summary>
    private static readonly Dictionary<string, Action<WeaponObject>> Settings = new()
    {
        ["arrow"] = w =>
        {
            w.showType = WeaponObject.ShowType.Event_Throw;
            w.throwType = WeaponObject.ThrowType.Parabola;
            w.IsRotate = true;
        },
        ["bullet"] = w =>
        {
            w.showType = WeaponObject.ShowType.Event_Throw;
            w.throwType = WeaponObject.ThrowType.Liner;
            w.throwSpeed = 24;
        },
        [BattleStage.HeroSpellWeapon] = w =>
        {
            w.showType = WeaponObject.ShowType.Event_Throw;
            w.throwType = WeaponObject.ThrowType.Liner;
            w.throwSpeed = 14;
            w.IsRotate = true;
            w.isHeroSpell = true;
        },
    };

    /// <summary>Registers the templates; call after the models are loaded and the host is made.</summary>
    public static void RegisterAll()
    {
        foreach (var model in ModelLibrary.Models)
        {
            if (model.Kind == ModelKind.Weapon)
                Resources.RegisterTemplate(ModelLibrary.PathOf(model), () => BuildWeapon(model));
        }
        Resources.RegisterTemplate(BattleResources.EffectPrefix + TrailObject.TemplateName, BuildTrail);
    }

    private static SceneObject BuildWeapon(ModelDefinition model)
    {
        var root = new SceneObject("weapon_" + model.Name);
        ModelLibrary.Build(model).Transform.SetParent(root.Transform);
        var weapon = root.AddComponent<WeaponObject>();
        if (Settings.TryGetValue(model.Name, out var apply))
            apply(weapon);
        return root;
    }

    private static SceneObject BuildTrail()
    {
        var root = new SceneObject(TrailObject.TemplateName);
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.StartWidth = 0.35f;
        trail.EndWidth = 0;
        trail.StartColor = new Color(255, 236, 170, 200);
        trail.EndColor = new Color(255, 150, 60, 0);
        root.AddComponent<TrailObject>();
        return root;
    }
}
