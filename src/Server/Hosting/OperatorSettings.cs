namespace Server.Hosting;

/// <summary>
/// The switches an operator turns. Read on every request, so a change takes effect at once; each value
/// is a single word or reference, so a reader on another thread sees either the old or the new one.
/// </summary>
public sealed class OperatorSettings
{
    /// <summary>While on, every backend call answers 401 with "maintenance" in its message.</summary>
    public bool Maintenance { get; set; }

    /// <summary>The server status the game reads at start; anything but 0 closes the game.</summary>
    public int ServerStatus { get; set; }

    /// <summary>Whether the chat service answers as open.</summary>
    public bool ChatOn { get; set; } = true;

    /// <summary>The newest application version.</summary>
    public string LatestVersion { get; set; } = "1.0.0";

    /// <summary>The oldest application version still allowed to play.</summary>
    public string EnableVersion { get; set; } = "1.0.0";

    /// <summary>The update kind named with the latest version (1 suggested, 2 required).</summary>
    public int UpdateType { get; set; } = 1;

    /// <summary>The temporary notice's text; empty shows none.</summary>
    public string TempNotice { get; set; } = "";
}
