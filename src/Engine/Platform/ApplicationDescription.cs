namespace Engine;

/// <summary>
/// What the program that starts the engine says about itself: its <see cref="Name"/> (the data
/// folder's name), the prefix of its environment variables (<c>{prefix}_DATA</c>), the design screen
/// the UI is laid out for, and the window's title.
/// </summary>
public sealed record ApplicationDescription
{
    public ApplicationDescription(string name, string environmentPrefix, int designWidth, int designHeight, string windowTitle)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentException.ThrowIfNullOrWhiteSpace(environmentPrefix);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(designWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(designHeight);
        Name = name;
        EnvironmentPrefix = environmentPrefix;
        DesignWidth = designWidth;
        DesignHeight = designHeight;
        WindowTitle = windowTitle;
    }

    public string Name { get; }

    public string EnvironmentPrefix { get; }

    public int DesignWidth { get; }

    public int DesignHeight { get; }

    public string WindowTitle { get; }

    /// <summary>The environment variable of a setting: "DATA" gives "{prefix}_DATA".</summary>
    public string Variable(string setting) => $"{EnvironmentPrefix}_{setting}";
}
