namespace Engine.Skeletal;

/// <summary>What a model is for; decides the resource folder it is registered under.</summary>
public enum ModelKind
{
    /// <summary>A robot or an enemy: "unit/{name}".</summary>
    Unit,

    /// <summary>A weapon or projectile: "weapon/{name}".</summary>
    Weapon,

    /// <summary>An animated effect: "effect/{name}".</summary>
    Effect,
}
