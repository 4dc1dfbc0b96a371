/*
 * Serves chat: channel listing, player look-up and reports as plain HTTP calls, and the
 * conversation over a WebSocket. Each socket gets a ChatConnection registered with the hub and two
 * loops that run side by side. The receive loop hands the client's frames to ChatCommand, and the
 * send loop writes out what was queued on the connection. When receiving stops, the connection is
 * taken off the hub, the send loop ends, and the socket is closed last if a close is still owed.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Server.Backend;
using Server.Hosting;

namespace Server.Chat;

/// <summary>Chat's calls: channel listings, player look-up and reports over HTTP; the lines themselves over a WebSocket.</summary>
internal static class ChatEndpoints
{
    public static void Map(IEndpointRouteBuilder backend, ServiceContext service)
    {
        backend.MapGet("/chat/channels", (HttpContext context, string? group) =>
        {
            Caller.Account(context, service);
            RequireOpen(service);
            var channels = service.Chat.Channels(group ?? "");
            if (channels.Count == 0)
                throw ApiErrors.Bad("group must be \"" + ChatRoom.PublicGroup + "\" or \"" + ChatRoom.GuildGroup + "\"");
            var port = new Uri(service.Address).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var rows = channels.Select(c => new JsonObject
            {
                ["inDate"] = c.Room.InDate,
                ["joinedUserCount"] = c.Joined,
                ["maxUserCount"] = c.Room.Capacity,
                ["serverAddress"] = "127.0.0.1",
                ["serverPort"] = port,
                ["alias"] = c.Room.Alias,
            }).ToList();
            // The guild listing is a single channel object, while the public one wraps its
            // channels in "rows".
            return Results.Json(group == ChatRoom.GuildGroup ? rows[0] : new JsonObject { ["rows"] = new JsonArray([.. rows]) });
        });
        backend.MapGet("/chat/players", (HttpContext context, string? nickname) =>
        {
            Caller.Account(context, service);
            if (string.IsNullOrEmpty(nickname))
                throw ApiErrors.Bad("nickname is blank");
            var rows = new JsonArray();
            // No match answers with an empty list, whereas a report on an unknown nickname is
            // refused.
            if (service.ChatStore.FindPlayer(nickname) is { } player)
                rows.Add(new JsonObject { ["nickname"] = player.Nickname, ["inDate"] = player.InDate });
            return Results.Json(new JsonObject { ["rows"] = rows });
        });
        backend.MapPost("/chat/reports", async (HttpContext context) =>
        {
            var caller = Caller.Account(context, service);
            var body = await JsonBody.ReadObjectAsync(context.Request);
            var player = service.ChatStore.FindPlayer(JsonBody.RequiredText(body, "nickname")) ?? throw ApiErrors.Missing("player");
            if (player.Id == caller.Id)
                throw ApiErrors.Bad("a player cannot report himself");
            await service.ChatStore.ReportAsync(caller.Id, player.Id);
            return Results.Json(new JsonObject());
        });
        backend.MapGet("/chat/ws", (HttpContext context) => RunSocketAsync(context, service));
    }

    private static void RequireOpen(ServiceContext service)
    {
        if (!service.Operator.ChatOn)
            throw new ApiException(503, "ServiceUnavailableException", "chat is closed");
    }

    /// <summary>
    /// Holds one chat socket from handshake to close. The checks come before the socket is
    /// accepted, so a refusal can still go out as an ordinary HTTP answer.
    /// </summary>
    private static async Task RunSocketAsync(HttpContext context, ServiceContext service)
    {
        var account = Caller.Account(context, service);
        RequireOpen(service);
        if (string.IsNullOrEmpty(account.Nickname))
            throw ApiErrors.Bad("set a nickname before chatting");
        if (!context.WebSockets.IsWebSocketRequest)
            throw ApiErrors.Bad("this call takes a WebSocket");
        var connection = new ChatConnection(account.Id, account.Nickname, Secrets.Hash(Caller.AccessToken(context)!));
        if (!service.Chat.TryConnect(connection))
            throw new ApiException(429, Intake.IntakeLimitMiddleware.TooManyRequests,
                $"an account holds at most {service.Chat.Options.SocketsPerAccount} chat connections");
        // The connection is registered by now, so all that follows stands in a try whose finally
        // takes it off the hub.
        try
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            // Stops the receive loop, either when the request is aborted or when the grace time
            // set by the send loop runs out.
            using var ending = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
            var sending = SendLoopAsync(socket, connection, ending, context.RequestAborted);
            try
            {
                await ReceiveLoopAsync(socket, connection, service, ending.Token);
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException)
            {
                // The client went away, or did not answer the close of its ended session.
            }
            // The seat is freed and the queue closed, so the send loop ends.
            service.Chat.Disconnect(connection);
            // A WebSocket allows one send at a time, so the close below must wait until the send
            // loop has finished.
            await sending;
            // CloseReceived means the client's close still waits for its answer. A socket that the
            // send loop closed, or that a cancelled receive aborted, is in another state and is
            // skipped.
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        }
        finally
        {
            // Covers a failed accept and unexpected errors. On the usual path this is the second
            // call, so Disconnect must bear being called twice for one connection.
            service.Chat.Disconnect(connection);
        }
    }

    /// <summary>How long a client whose session ended has to answer the close before its socket is dropped.</summary>
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    // Sends until the connection closes; a session that ended is closed from here, after its last frames.
    private static async Task SendLoopAsync(WebSocket socket, ChatConnection connection, CancellationTokenSource ending, CancellationToken cancellation)
    {
        try
        {
            // Ends once the queue is closed and emptied, so a session's last frame goes out before
            // its close.
            await foreach (var frame in connection.Outgoing.ReadAllAsync(cancellation))
                await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, cancellation);
            // End sets the reason before it closes the queue, so it is visible here. An ordinary
            // disconnect leaves it null, and the close to RunSocketAsync.
            if (connection.EndReason is { } reason && socket.State == WebSocketState.Open)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.PolicyViolation, reason, cancellation);
                // CloseOutputAsync does not wait for the client's answer; the receive loop does.
                // Cancelling that loop after 2 seconds keeps a silent client from holding the
                // connection.
                ending.CancelAfter(CloseGrace);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // The receive loop notices the closed socket and ends the connection.
        }
    }

    private static async Task ReceiveLoopAsync(WebSocket socket, ChatConnection connection, ServiceContext service, CancellationToken cancellation)
    {
        // One buffer serves every message, which works because each command is awaited before the
        // next receive overwrites it.
        var buffer = new byte[ChatOptions.MaxFrameBytes];
        while (true)
        {
            var length = 0;
            ValueWebSocketReceiveResult result;
            do
            {
                // A message may come in pieces, gathered until EndOfMessage. Reaching this with a
                // full buffer means more is to come; a message that fills the buffer and ends
                // there has already left the loop and is run.
                if (length == buffer.Length)
                {
                    await socket.CloseAsync(WebSocketCloseStatus.MessageTooBig, "frames hold at most 4096 bytes", cancellation);
                    return;
                }
                result = await socket.ReceiveAsync(buffer.AsMemory(length), cancellation);
                length += result.Count;
            }
            while (!result.EndOfMessage && result.MessageType != WebSocketMessageType.Close);
            // A frame that arrives after the session ended is dropped, not run.
            if (result.MessageType == WebSocketMessageType.Close || connection.EndReason is not null)
                return;
            await ChatCommand.RunAsync(buffer.AsMemory(0, length), connection, service.Chat);
        }
    }
}
