/*
 * Starts the service inside this process over a fresh temporary folder, joins the members one
 * after another, then runs a receiving and a speaking loop for each at the same time. Each line's
 * text is the sender's clock reading, so a receiver gets the latency by subtracting it from its
 * own reading of the same process-wide clock. The order matters: receivers start before speakers,
 * sockets close after a grace period, and the figures are read once every receiving loop has
 * ended. The exit code is 0 when nothing was refused and every expected delivery arrived.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;
using Server.Hosting;

namespace Bench.Service;

/// <summary>
/// Chat load on the local service: N players signed in and seated in one public channel over their own
/// WebSockets on loopback, each saying a line every 1/rate seconds (within the service's per-account
/// rate); every line reaches every member, and each receiver times it from the moment it was sent.
/// Prints lines sent and delivered per second and the delivery latency's p50 and p99.
/// Run: dotnet run -c Release --project bench -- chat-load [--clients 200] [--seconds 10] [--rate 2]
/// </summary>
public static class ChatLoad
{
    public static async Task<int> RunAsync(string[] args)
    {
        var clients = ServiceLoad.Option(args, "--clients", 200);
        var seconds = ServiceLoad.Option(args, "--seconds", 10);
        var rate = ServiceLoad.Option(args, "--rate", 2);
        // The GUID keeps runs apart; the table folder is a sibling of the data folder, not inside
        // it, so both are deleted at the end.
        var folder = Path.Combine(Path.GetTempPath(), "vortane-chat-load-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder + "-tables");
        var options = new ServiceOptions
        {
            DataFolder = folder,
            Port = 0,
            TableFolder = folder + "-tables",
            EnvelopePassword = "BenchPassword0123",
            EnvelopeSalt = "BenchSalt-0123456789",
            StoreReceiptKey = "bench-receipt-key-0123456789abcdef",
            LoggerProvider = NullLoggerProvider.Instance,
        };
        // The channel must hold every member, since the expected count assumes each line reaches
        // them all.
        options.Chat.Capacity = clients;
        await using var service = await LocalService.StartAsync(options);
        using var http = new HttpClient { BaseAddress = new Uri(service.Address) };

        var members = new List<Member>();
        for (var i = 0; i < clients; i++)
            members.Add(await Member.JoinAsync(http, service.Address, "Load" + i.ToString(CultureInfo.InvariantCulture)));
        var clock = Stopwatch.StartNew();
        // The countdown starts here, after all the joins, so sign-up time takes nothing from the
        // speaking time.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        // ToList starts every loop now; left lazy, the query would not begin receiving until the
        // wait near the end.
        var receiving = members.Select(m => m.ReceiveAsync()).ToList();
        await Task.WhenAll(members.Select(m => m.SpeakAsync(rate, stop.Token)));
        // Read before the grace delay, so those two seconds do not lower the per-second rates.
        var sendingEnded = clock.Elapsed.TotalSeconds;
        // Lines still on their way get a moment to arrive.
        await Task.Delay(TimeSpan.FromSeconds(2));
        // Closing is what ends the receiving loops; without it the wait below could hang on
        // sockets that stay open.
        foreach (var member in members)
            await member.CloseAsync();
        await Task.WhenAll(receiving);

        // Percentile indexes by rank and the maximum is taken from the end, so the array must be
        // ascending.
        var latencies = members.SelectMany(m => m.Latencies).Order().ToArray();
        var sent = members.Sum(m => m.Sent);
        var refused = members.Sum(m => m.Refused);
        // Senders receive their own lines too: 4000 lines sent by 200 clients make 800000 expected
        // deliveries. The cast to long keeps that product from overflowing an int.
        Console.WriteLine($"clients {clients} in one channel, {sendingEnded:F1} s: {sent / sendingEnded:F0} lines/s sent, " +
            $"{latencies.Length / sendingEnded:F0} lines/s delivered ({latencies.Length} of {(long)sent * clients} expected), {refused} refused, " +
            $"p50 {ServiceLoad.Percentile(latencies, 0.50):F2} ms, p99 {ServiceLoad.Percentile(latencies, 0.99):F2} ms, max {latencies.LastOrDefault():F2} ms");
        // The service works in these folders, so it stops before they are deleted.
        await service.StopAsync();
        Directory.Delete(folder + "-tables", recursive: true);
        Directory.Delete(folder, recursive: true);
        return refused == 0 && latencies.Length == (long)sent * clients ? 0 : 1;
    }

    /// <summary>
    /// One player's connection, used by one speaking and one receiving loop at once; a WebSocket
    /// allows one send and one receive to overlap, but not two of the same kind.
    /// </summary>
    private sealed class Member(ClientWebSocket socket, string nickname)
    {
        /// <summary>
        /// Admits one send at a time.
        /// </summary>
        private readonly SemaphoreSlim sending = new(1, 1);

        public List<double> Latencies { get; } = [];
        public int Sent { get; private set; }
        /// <summary>
        /// Counts every error event the receiving loop reads, whichever frame caused it.
        /// </summary>
        public int Refused { get; private set; }

        /// <summary>
        /// Signs up a guest, names it, opens the socket with its token and sends the join frame. It
        /// returns without reading a reply: whatever the service answers waits for ReceiveAsync,
        /// and a failed HTTP call throws and ends the run.
        /// </summary>
        public static async Task<Member> JoinAsync(HttpClient http, string address, string nickname)
        {
            using var signUp = await http.PostAsJsonAsync("/backend/auth/guest", new JsonObject());
            signUp.EnsureSuccessStatusCode();
            var token = (string)(await signUp.Content.ReadFromJsonAsync<JsonObject>())!["accessToken"]!;
            using var name = new HttpRequestMessage(HttpMethod.Put, "/backend/user/nickname") { Content = JsonContent.Create(new JsonObject { ["nickname"] = nickname }) };
            name.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            (await http.SendAsync(name)).EnsureSuccessStatusCode();
            var socket = new ClientWebSocket();
            socket.Options.SetRequestHeader("Authorization", "Bearer " + token);
            await socket.ConnectAsync(new Uri(address.Replace("http", "ws", StringComparison.Ordinal) + "/backend/chat/ws"), CancellationToken.None);
            var member = new Member(socket, nickname);
            await member.SendAsync(new JsonObject { ["op"] = "join", ["kind"] = 0, ["group"] = "NormalGroup", ["channel"] = "public-1" });
            return member;
        }

        /// <summary>A line every 1/rate seconds, each stamped with the time it leaves, until stopped.</summary>
        public async Task SpeakAsync(int rate, CancellationToken stop)
        {
            // The 1.0 forces a fractional division: a rate of 2 gives 0.5 s, where whole numbers
            // would give zero, which the timer rejects.
            using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1.0 / rate));
            // Members start spread over the first interval, not all at once.
            await Task.Delay(Random.Shared.Next(1000 / rate), CancellationToken.None);
            try
            {
                // Cancellation surfaces here as the exception caught below, the normal way out.
                // The send takes no token, so a line already started is finished and counted.
                while (await timer.WaitForNextTickAsync(stop))
                {
                    await SendAsync(new JsonObject { ["op"] = "chat", ["kind"] = 0, ["text"] = Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture) });
                    // Raised only after the send completes, so a line that threw is not expected
                    // at the receivers.
                    Sent++;
                }
            }
            catch (OperationCanceledException)
            {
            }
        }

        public async Task ReceiveAsync()
        {
            var buffer = new byte[64 * 1024];
            try
            {
                // CloseAsync moves the socket out of Open, so the loop ends after the pending
                // receive, whether that brings the close frame or one last message.
                while (socket.State == WebSocketState.Open)
                {
                    var result = await socket.ReceiveAsync(buffer, CancellationToken.None);
                    if (result.MessageType == WebSocketMessageType.Close)
                        return;
                    var frame = JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, result.Count))!;
                    switch ((string?)frame["ev"])
                    {
                        // Only text made of digits alone counts as a stamp; a chat event with
                        // other text, like any event not listed here, is ignored.
                        case "chat" when long.TryParse((string?)frame["text"], NumberStyles.None, CultureInfo.InvariantCulture, out var stamp):
                            lock (Latencies)
                                Latencies.Add(Stopwatch.GetElapsedTime(stamp).TotalMilliseconds);
                            break;
                        case "error":
                            Refused++;
                            break;
                    }
                }
            }
            catch (WebSocketException)
            {
            }
        }

        /// <summary>
        /// Sends the close frame without waiting for the peer's, because ReceiveAsync still has a
        /// receive pending and would be the one to read it. It bypasses the semaphore, so call it
        /// only after SpeakAsync has finished.
        /// </summary>
        public async Task CloseAsync()
        {
            if (socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        }

        private async Task SendAsync(JsonObject frame)
        {
            await sending.WaitAsync();
            try
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(frame.ToJsonString()), WebSocketMessageType.Text, true, CancellationToken.None);
            }
            finally
            {
                // Released even when the send throws, or the next sender would wait forever.
                sending.Release();
            }
        }

        public override string ToString() => nickname;
    }
}
