namespace Server.Chat;

/// <summary>The shape and bounds of the service's chat.</summary>
public sealed class ChatOptions
{
    /// <summary>Longest line, in UTF-16 units (225 bytes of UTF-16 and no more).</summary>
    public const int MaxLineLength = 112;

    /// <summary>Largest frame a client may send, in bytes.</summary>
    public const int MaxFrameBytes = 4096;

    /// <summary>Public channels of the "NormalGroup"; the "GuildGroup" has one.</summary>
    public int PublicChannels { get; set; } = 3;

    /// <summary>Seats of each channel.</summary>
    public int Capacity { get; set; } = 50;

    /// <summary>Lines each channel keeps for the recent logs shown on joining.</summary>
    public int HistoryLines { get; set; } = 30;

    /// <summary>Lines an account may send in a burst, and how many more it earns each second.</summary>
    public int BurstLines { get; set; } = 10;
    public double LinesPerSecond { get; set; } = 5;

    /// <summary>Joins, leaves, blocks and unblocks an account may make in a burst, and how many more it earns each second.</summary>
    public int BurstActs { get; set; } = 10;
    public double ActsPerSecond { get; set; } = 2;

    /// <summary>Chat sockets one account may hold at once (a game and a spare, or one being replaced); the next is refused with 429.</summary>
    public int SocketsPerAccount { get; set; } = 3;

    /// <summary>The same text this many times in a row within <see cref="RepeatWindow"/> is refused.</summary>
    public int RepeatLimit { get; set; } = 3;
    public TimeSpan RepeatWindow { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Words the filter replaces with asterisks, letter case ignored.</summary>
    public string[] FilteredWords { get; set; } = ["fuck", "shit", "bitch", "cunt", "asshole"];
}
