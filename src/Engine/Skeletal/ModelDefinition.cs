namespace Engine.Skeletal;

/// <summary>
/// A model read from its source: its name, what it is for, its skeleton and the animation a built
/// model starts with, looped unless <paramref name="PlaysOnce"/>.
/// </summary>
public sealed record ModelDefinition(string Name, ModelKind Kind, SkeletonData Data, string? DefaultAnimation, bool PlaysOnce = false);
