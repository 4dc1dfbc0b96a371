namespace Server.Chat;

/// <summary>One channel: its seats and the last lines said in it (bounded).</summary>
internal sealed class ChatRoom(int kind, string group, string inDate, string alias, int capacity, int historyLines)
{
    public const string PublicGroup = "NormalGroup";
    public const string GuildGroup = "GuildGroup";

    private readonly Queue<(string Nickname, string Text)> recent = new();

    public int Kind { get; } = kind;
    public string Group { get; } = group;
    public string InDate { get; } = inDate;
    public string Alias { get; } = alias;
    public int Capacity { get; } = capacity;
    public List<ChatConnection> Members { get; } = [];

    public bool IsFull => Members.Count >= Capacity;

    public void Remember(string nickname, string text)
    {
        recent.Enqueue((nickname, text));
        while (recent.Count > historyLines)
            recent.Dequeue();
    }

    /// <summary>The kept lines, newest first.</summary>
    public IEnumerable<(string Nickname, string Text)> Recent => recent.Reverse();
}
