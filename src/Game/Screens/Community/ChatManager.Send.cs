/*
 * Takes what the player typed and either sends it through the chat client or carries out a slash
 * command. The three short entry points all lead to Chat, which checks the connection and the
 * length before it looks at the text. Blocking, unblocking and reporting show their outcome as
 * system lines in all the histories rather than through Chat's return value, which only says
 * whether the input was used.
 */
namespace Vortane.QX;

/// <summary>The player's lines and chat commands.</summary>
public sealed partial class ChatManager
{
    public bool Chat_Public(string text) => Chat(ChatChannel.Public, text, "");

    public bool Chat_Guild(string text) => Chat(ChatChannel.Guild, text, "");

    public bool Chat_Whisper(string nickname, string text) => Chat(ChatChannel.Public, text, nickname);

    /// <summary>Sends a line or carries out a command; true when the input was used, false when refused.</summary>
    public bool Chat(ChatChannel type, string message, string toNickname)
    {
        // ChatJoind follows the public channel alone, so guild lines and commands also need that
        // channel joined.
        if (!ChatJoind || Client is not { } client || !(BackendManager.Instance?.IsInitial ?? false))
            return false;
        // At two bytes per UTF-16 unit, the default limit of 225 lets 112 units through (224
        // bytes) and refuses 113 (226). Commands are measured whole, with their prefix.
        if (GetStringByte(message) > maxLength)
        {
            Toast("MessageLengthExceedMsg");
            return false;
        }
        if (message.Length == 0)
            return false;
        if (!message.StartsWith('/'))
        {
            if (toNickname.Length > 0)
                client.Whisper(toNickname, message);
            else if (type != ChatChannel.Private)
                client.ChatToChannel((int)type, message);
            return true;
        }
        // Splitting on single spaces turns a doubled space into an empty word, so "/b  Kim" has an
        // empty argument and ends at CmdError.
        var words = message.Split(' ');
        var argument = words.Length > 1 ? words[1] : "";
        if (IsWhisperCmd(words[0]) && words.Length >= 3)
        {
            if (words[1] == myNickname)
            {
                AddChatItem_AllChannel(ChatItem.System(UIText.Term("WhisperNicknameErrorMsg")));
                return false;
            }
            // The 2 stands for the spaces after the command and the nickname. For "/w Kim hi
            // there" start is 2 + 3 + 2 = 7 and the text sent is "hi there"; "/w Kim " is 7 long,
            // so nothing is left to send and it falls through to CmdError.
            var start = words[0].Length + words[1].Length + 2;
            if (start < message.Length)
            {
                client.Whisper(words[1], message[start..]);
                return true;
            }
        }
        else if (IsGlobalChatCmd(words[0]) && words.Length >= 2)
        {
            // The whole rest of the line, not only its first word.
            var text = message[(words[0].Length + 1)..];
            if (text.Length > 0)
            {
                client.ChatToGlobal(text);
                return true;
            }
        }
        else if (argument.Length > 0 && IsUnblockCmd(words[0]))
        {
            UnBlockUser(argument);
            return true;
        }
        else if (argument.Length > 0 && IsBlockCmd(words[0]))
        {
            BlockUser(argument);
            return true;
        }
        else if (argument.Length > 0 && IsReportCmd(words[0]))
        {
            ReportUser(argument);
            return true;
        }
        // Reached by unknown commands and by known ones that lack an argument or text, such as
        // "/all" alone.
        CmdError(UIText.Term("NullMsg"));
        return false;
    }

    /// <summary>The text's length in bytes of UTF-16.</summary>
    public static int GetStringByte(string text) => text.Length * 2;

    /// <summary>
    /// The command tests match the whole word and its case, so "/W" is not a whisper.
    /// </summary>
    public static bool IsWhisperCmd(string word) => word is "/w" or "/ㄱ" or "/귓";

    public static bool IsGlobalChatCmd(string word) => word == "/all";

    public static bool IsBlockCmd(string word) => word is "/b" or "/차단";

    public static bool IsUnblockCmd(string word) => word is "/ub" or "/차단해제";

    public static bool IsReportCmd(string word) => word == "/신고";

    public void BlockUser(string nickname)
    {
        if (Client is not { } client)
            return;
        // The result comes through a callback, so the system line is added only once the client
        // answers; UnblockUser below returns its result directly.
        client.BlockUser(nickname, ok => AddChatItem_AllChannel(ChatItem.System(ok
            ? UIText.Format(UIText.Term("BlockSuccessMsg"), nickname)
            : UIText.Term("BlockFailMsg"))));
    }

    public void UnBlockUser(string nickname)
    {
        if (Client is not { } client)
            return;
        AddChatItem_AllChannel(ChatItem.System(client.UnblockUser(nickname)
            ? UIText.Format(UIText.Term("UnBlockSuccessMsg"), nickname)
            : UIText.Term("UnBlockFailMsg")));
    }

    /// <summary>Looks the player up and reports him to the service; an unknown nickname or a refusal shows a line.</summary>
    public void ReportUser(string nickname)
    {
        if (Kit is not { } kit)
            return;
        kit.GetGamerByNickname(nickname, found =>
        {
            if (!found.IsSuccess())
            {
                AddChatItem_AllChannel(ChatItem.System(found.Message));
                return;
            }
            // A successful lookup can still have no rows, which means nobody has that nickname, so
            // the report is not sent.
            if (found.Json.GetJSONList("rows").Count == 0)
            {
                AddChatItem_AllChannel(ChatItem.System(UIText.Term("BlockFailMsg")));
                return;
            }
            kit.ReportChatUser(nickname, reported =>
            {
                // An accepted report adds no line. A 404 gets the same line as an unknown
                // nickname, and other refusals show the service's own message.
                if (!reported.IsSuccess())
                    AddChatItem_AllChannel(ChatItem.System(reported.Status == 404 ? UIText.Term("BlockFailMsg") : reported.Message));
            });
        });
    }

    /// <summary>A system line with that text in every history.</summary>
    public void CmdError(string text) => AddChatItem_AllChannel(ChatItem.System(text));
}
