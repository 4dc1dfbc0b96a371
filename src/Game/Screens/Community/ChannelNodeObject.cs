/*
 * Holds a channel's names, address and user counts. The setters are private, so values come from
 * the constructor or from SetData, which overwrites this instance and raises no event itself; a
 * screen has to redraw to show them. The participants text is derived from the two counts and is
 * rebuilt in both places.
 */
using System.Globalization;

namespace Vortane.QX;

/// <summary>One chat channel as the service lists it; updated in place so screens holding it see new counts.</summary>
public sealed class ChannelNodeObject : ListDataBase
{
    public ChannelNodeObject(ChatChannel type, string groupName, string inDate, int joinedUserCount, int maxUserCount, string host, string port, string alias)
    {
        this.type = type;
        this.groupName = groupName;
        this.inDate = inDate;
        this.joinedUserCount = joinedUserCount;
        this.maxUserCount = maxUserCount;
        this.host = host;
        // NumberStyles.None accepts digits alone: "8080" gives 8080, while "-1", " 80" and "70000"
        // all give 0.
        this.port = ushort.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : (ushort)0;
        this.alias = alias;
        participants = Participants();
    }

    public ChatChannel type { get; private set; }
    public string groupName { get; private set; }
    public string inDate { get; private set; }
    /// <summary>"joined/capacity", such as "12/50".</summary>
    public string participants { get; private set; }
    public int joinedUserCount { get; private set; }
    public int maxUserCount { get; private set; }
    public string host { get; private set; }
    public ushort port { get; private set; }
    public string alias { get; private set; }

    /// <summary>
    /// Equality already counts as full, so 50/50 is full and 49/50 is not.
    /// </summary>
    public bool IsFull => joinedUserCount >= maxUserCount;

    /// <summary>Copies every field of another node into this one.</summary>
    public void SetData(ChannelNodeObject other)
    {
        type = other.type;
        groupName = other.groupName;
        inDate = other.inDate;
        joinedUserCount = other.joinedUserCount;
        maxUserCount = other.maxUserCount;
        host = other.host;
        port = other.port;
        alias = other.alias;
        // Must follow the two counts, or the text would show the old ones.
        participants = Participants();
    }

    private string Participants() => string.Create(CultureInfo.InvariantCulture, $"{joinedUserCount}/{maxUserCount}");
}
