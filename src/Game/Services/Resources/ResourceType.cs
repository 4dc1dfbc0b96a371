namespace Vortane.QX;

/// <summary>The kind a resource is cached under; the cache only separates keys by it.</summary>
public enum ResourceType
{
    None = 0,
    Sound = 1,
    Particle = 2,
    Prefab = 3,
    Prefab_Unit = 4,
    Texture = 5,
    Texture_Thumbnail = 6,
    Texture_Skill = 7,
    Texture_Stage = 8,
    OutOfIndex = 9,
}
