namespace Server.Chat;

/// <summary>One channel: its seats, one per account whatever its sockets, and the last lines said in it (bounded).</summary>
internal sealed class ChatRoom(int kind, string group, string inDate, string alias, int capacity, int historyLines)
{
    public const string PublicGroup = "NormalGroup";
    public const string GuildGroup = "GuildGroup";

    private readonly Queue<(long AccountId, string Nickname, string Text)> recent = new();

    public int Kind { get; } = kind;
    public string Group { get; } = group;
    public string InDate { get; } = inDate;
    public string Alias { get; } = alias;
    public int Capacity { get; } = capacity;

    /// <summary>The sockets in the channel; an account may have more than one here.</summary>
    public List<ChatConnection> Members { get; } = [];

    public int SeatsTaken => Members.Select(m => m.AccountId).Distinct().Count();

    public bool IsFull => SeatsTaken >= Capacity;

    public bool Seats(long accountId) => Members.Any(m => m.AccountId == accountId);

    public void Remember(long accountId, string nickname, string text)
    {
        recent.Enqueue((accountId, nickname, text));
        while (recent.Count > historyLines)
            recent.Dequeue();
    }

    /// <summary>The kept lines, newest first.</summary>
    public IEnumerable<(long AccountId, string Nickname, string Text)> Recent => recent.Reverse();
}
