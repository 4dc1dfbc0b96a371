namespace Engine.Widgets;

/// <summary>Text without its markup, with a colour for every character.</summary>
public sealed record StyledText(string Text, IReadOnlyList<Color> Colors);
