namespace Engine.Skeletal;

/// <summary>A model read from its source: its name, what it is for, its skeleton and the animation it idles in.</summary>
public sealed record ModelDefinition(string Name, ModelKind Kind, SkeletonData Data, string? DefaultAnimation);
