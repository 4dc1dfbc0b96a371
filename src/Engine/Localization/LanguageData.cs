namespace Engine.Localization;

/// <summary>One language slot of a source: its display name ("English") and its short code ("en").</summary>
public sealed record LanguageData(string Name, string Code);
