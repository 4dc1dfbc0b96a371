namespace Engine.Widgets;

/// <summary>One printed line: a span of the label's stripped text and its width in UI units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
