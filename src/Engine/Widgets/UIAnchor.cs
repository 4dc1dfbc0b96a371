namespace Engine.Widgets;

/// <summary>
/// One edge of a widget tied to a target: at <see cref="Relative"/> of the target's extent (0 its
/// left or bottom, 1 its right or top) plus <see cref="Absolute"/> units.
/// </summary>
public readonly record struct UIAnchor(Transform Target, float Relative, int Absolute);
