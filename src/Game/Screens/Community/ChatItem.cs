using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// One chat line: who sent it, the sender's name as shown and the text. Lines of other players are
/// their own words and are shown literally, never read as markup.
/// </summary>
public sealed class ChatItem : ListDataBase
{
    public ChatItem(ChatMember? sender, string nickname, string contents, bool isWhisper, bool IsRemote)
        : this(sender, nickname, contents, isWhisper, IsRemote, false)
    {
    }

    public ChatItem(ChatMember? sender, string nickname, string contents, bool isWhisper, bool IsRemote, bool isNotification)
    {
        session = sender;
        this.IsRemote = IsRemote;
        this.isWhisper = isWhisper;
        this.isNotification = isNotification;
        Nickname = nickname;
        Contents = contents;
    }

    public ChatItem(ChatMember? sender, string nickname, string contents, bool IsRemote)
        : this(sender, nickname, contents, false, IsRemote)
    {
    }

    public ChatItem(string nickname, string contents, bool IsRemote)
        : this(null, nickname, contents, false, IsRemote)
    {
    }

    /// <summary>The sender; <see cref="ChatMember.Empty"/> for system and global lines, none for replayed logs.</summary>
    public ChatMember? session { get; }
    public bool IsRemote { get; }
    public bool isWhisper { get; }
    public bool isNotification { get; }
    public string Nickname { get; }
    public string Contents { get; }

    /// <summary>A line of the game itself: "SYSTEM" with that text.</summary>
    public static ChatItem System(string contents) => new(ChatMember.Empty, ChatManager.SYSTEM_MESSAGE, contents, false, false, true);
}
