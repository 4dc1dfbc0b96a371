/*
 * Runs one frame from a chat client: parses it, checks its op and members against a table, and
 * calls the hub method for the op. A malformed frame, a stray member or an unfit value is answered
 * with an error frame on the same connection, which stays open. The receive loop in ChatEndpoints
 * awaits RunAsync before it reads on, so a connection's frames run in the order they came.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Server.Backend;

namespace Server.Chat;

/// <summary>
/// One frame from a client: an "op" and its fields, nothing else. A frame naming a field its op does
/// not take (a sender, say) is refused whole, so no client speaks under another name.
/// </summary>
internal static class ChatCommand
{
    /// <summary>
    /// The members each op may carry. A new op needs an entry here and a case in the switch:
    /// without the entry it is refused, without the case it does nothing and gets no answer.
    /// </summary>
    private static readonly Dictionary<string, string[]> Fields = new(StringComparer.Ordinal)
    {
        ["join"] = ["op", "kind", "group", "channel"],
        ["leave"] = ["op", "kind"],
        ["chat"] = ["op", "kind", "text"],
        ["whisper"] = ["op", "to", "text"],
        ["global"] = ["op", "text"],
        ["block"] = ["op", "nickname"],
        ["unblock"] = ["op", "nickname"],
    };

    public static async Task RunAsync(ReadOnlyMemory<byte> frame, ChatConnection connection, ChatHub hub)
    {
        JsonObject? body;
        try
        {
            body = StrictJson.Parse(frame.ToArray(), 4) as JsonObject;
        }
        catch (JsonException)
        {
            body = null;
        }
        // A missing or non-text op becomes "", which is no key of Fields, so it is refused like an
        // unknown one.
        var op = body?["op"] is JsonValue value && value.TryGetValue<string>(out var name) ? name : "";
        if (body is null || !Fields.TryGetValue(op, out var allowed))
        {
            connection.Send(ChatHub.Error(op, "BadParameter", "a frame is a JSON object with a known \"op\"", null));
            return;
        }
        // Finds extra members only; a missing one is refused by Kind or Text below.
        if (body.Select(p => p.Key).FirstOrDefault(k => !allowed.Contains(k)) is { } stray)
        {
            connection.Send(ChatHub.Error(op, "BadParameter", $"\"{op}\" takes no \"{stray}\"", null));
            return;
        }
        try
        {
            // Kind and Text check the arguments before the hub method is entered, so a missing or
            // wrongly typed member changes nothing in the hub.
            switch (op)
            {
                case "join": hub.Join(connection, Kind(body), Text(body, "group"), Text(body, "channel")); break;
                case "leave": hub.Leave(connection, Kind(body)); break;
                case "chat": hub.Say(connection, Kind(body), Text(body, "text")); break;
                case "whisper": hub.Whisper(connection, Text(body, "to"), Text(body, "text")); break;
                case "global": hub.Global(connection, Text(body, "text")); break;
                case "block": await hub.BlockAsync(connection, Text(body, "nickname")); break;
                case "unblock": await hub.UnblockAsync(connection, Text(body, "nickname")); break;
            }
        }
        catch (ArgumentException e)
        {
            connection.Send(ChatHub.Error(op, "BadParameter", e.Message, null));
        }
    }

    private static int Kind(JsonObject body) =>
        body["kind"] is JsonValue v && v.TryGetValue<int>(out var kind) && kind is ChatHub.PublicKind or ChatHub.GuildKind
            ? kind : throw new ArgumentException("kind is 0 (public) or 1 (guild)");

    private static string Text(JsonObject body, string name) =>
        body[name] is JsonValue v && v.TryGetValue<string>(out var text) ? text : throw new ArgumentException(name + " must be a text");
}
