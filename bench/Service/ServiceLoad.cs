using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Bench.Service;

/// <summary>
/// Write load on the local service: N guests signed in on the service's own program started on a free
/// loopback port over a temporary folder (a process of its own, as a standalone service runs), each doing
/// row inserts, single-row updates and five-row transactions as fast as answers come, for a bounded
/// time; then every row is read back and each acknowledged write checked.
/// A warm-up of the same mix runs first, unmeasured, so the figures are of compiled code. The same mix
/// also runs straight on SQLite in this process (<see cref="SqliteReference"/>, <c>--reference</c> seconds,
/// 0 for none), half just before the measured run and half just after, as the yardstick of the figures
/// on a loaded machine: both face the same minutes of the machine's load.
/// Run: dotnet run -c Release --project bench -- service-load [--clients 50] [--seconds 10] [--warmup 3] [--reference 5] [--data DIR] [--program Server.dll]
/// </summary>
public static class ServiceLoad
{
    private const string Table = "Load";

    public static async Task<int> RunAsync(string[] args)
    {
        var clients = Option(args, "--clients", 50);
        var seconds = Option(args, "--seconds", 10);
        var warmup = Option(args, "--warmup", 3);
        var referenceSeconds = Option(args, "--reference", Math.Min(seconds, 5));
        var folder = Text(args, "--data") ?? Path.Combine(Path.GetTempPath(), "vortane-load-" + Guid.NewGuid().ToString("N"));
        var program = Text(args, "--program") ?? Path.Combine(AppContext.BaseDirectory, "Server.dll");
        Directory.CreateDirectory(folder + "-tables");
        var (service, address) = await StartServiceAsync(program, folder);
        using var _ = service;
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2 }) { BaseAddress = address };

        var players = await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Player.SignUpAsync(http)));
        foreach (var player in players)
            await player.SeedAsync();

        using (var warm = new CancellationTokenSource(TimeSpan.FromSeconds(warmup)))
            await Task.WhenAll(players.Select(p => p.RunAsync(warm.Token)));
        foreach (var player in players)
            player.ForgetFigures();
        var referenceBefore = referenceSeconds > 0 ? SqliteReference.Run(folder + "-tables", TimeSpan.FromSeconds(referenceSeconds / 2.0)) : default;
        var loadBefore = LoadAverage();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        service.Refresh();
        var cpuBefore = service.TotalProcessorTime;
        var clientCpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(p => p.RunAsync(stop.Token)));
        var elapsed = clock.Elapsed.TotalSeconds;
        service.Refresh();
        var cpu = (service.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        var clientCpu = (Process.GetCurrentProcess().TotalProcessorTime - clientCpuBefore).TotalMilliseconds;
        var loadAfter = LoadAverage();

        var lost = 0;
        foreach (var player in players)
            lost += await player.CountLostAsync();
        var latencies = players.SelectMany(p => p.Latencies).Order().ToArray();
        var writes = latencies.Length;
        var failed = players.Sum(p => p.Failed);
        Console.WriteLine($"clients {clients}, {elapsed:F1} s: {writes / elapsed:F0} writes/s, {failed} refused, " +
            $"p50 {Percentile(latencies, 0.50):F2} ms, p99 {Percentile(latencies, 0.99):F2} ms, max {latencies.LastOrDefault():F2} ms, " +
            $"service CPU {cpu / Math.Max(1, writes) * 1000:F0} ms per 1000 writes (client {clientCpu / Math.Max(1, writes) * 1000:F0}), rows checked {players.Sum(p => p.Expected.Count)}, lost {lost}; " +
            $"load average {loadBefore} before, {loadAfter} after");
        if (referenceSeconds > 0)
        {
            var referenceAfter = SqliteReference.Run(folder + "-tables", TimeSpan.FromSeconds(referenceSeconds / 2.0));
            var commits = (referenceBefore.Latencies.Length + referenceAfter.Latencies.Length)
                / (referenceBefore.Latencies.Length / referenceBefore.CommitsPerSecond + referenceAfter.Latencies.Length / referenceAfter.CommitsPerSecond);
            var reference = referenceBefore.Latencies.Concat(referenceAfter.Latencies).Order().ToArray();
            Console.WriteLine($"raw SQLite WAL, the same mix on one connection, a commit per write, half before and half after: {commits:F0} commits/s " +
                $"({referenceBefore.CommitsPerSecond:F0} / {referenceAfter.CommitsPerSecond:F0}), " +
                $"p50 {Percentile(reference, 0.50):F2} ms, p99 {Percentile(reference, 0.99):F2} ms; service / raw {writes / elapsed / commits:F2}x; load average {LoadAverage()}");
        }
        service.Kill();
        await service.WaitForExitAsync();
        Directory.Delete(folder + "-tables", recursive: true);
        if (!args.Contains("--data"))
            Directory.Delete(folder, recursive: true);
        return lost == 0 && failed == 0 ? 0 : 1;
    }

    /// <summary>The service program (the one built beside this one unless <c>--program</c> names another build, to compare two), on a loopback port it picks itself; the address comes from its start line.</summary>
    private static async Task<(Process Service, Uri Address)> StartServiceAsync(string program, string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "exec", program, "--data", folder, "--port", "0", "--tables", folder + "-tables" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("The service did not start.");
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && System.Text.RegularExpressions.Regex.Match(line, @"Listening on (http://[^\s,]+)") is { Success: true } match)
                listening.TrySetResult(new Uri(match.Groups[1].Value));
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) Console.Error.WriteLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        await Task.WhenAny(listening.Task, process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(60)));
        if (!listening.Task.IsCompleted)
        {
            process.Kill();
            throw new InvalidOperationException("The service did not start listening.");
        }
        return (process, await listening.Task);
    }

    /// <summary>The one-minute load average, where the system gives it.</summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    private static string? Text(string[] args, string name) => args.SkipWhile(a => a != name).Skip(1).FirstOrDefault();

    internal static int Option(string[] args, string name, int fallback)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? int.Parse(args[index + 1], System.Globalization.CultureInfo.InvariantCulture) : fallback;
    }

    internal static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];

    private sealed class Player(HttpClient http, string accessToken)
    {
        private static readonly JsonObject Empty = [];
        private readonly AuthenticationHeaderValue authorization = new("Bearer", accessToken);
        private readonly List<string> rows = [];
        private long counter;

        /// <summary>Each row's inDate and the last value of its counter the service acknowledged.</summary>
        public Dictionary<string, long> Expected { get; } = [];
        public List<double> Latencies { get; } = [];
        public int Failed { get; private set; }

        public static async Task<Player> SignUpAsync(HttpClient http)
        {
            using var reply = await http.PostAsJsonAsync("/backend/auth/guest", new JsonObject());
            reply.EnsureSuccessStatusCode();
            var session = (await reply.Content.ReadFromJsonAsync<JsonObject>())!;
            return new Player(http, (string)session["accessToken"]!);
        }

        public async Task SeedAsync()
        {
            for (var i = 0; i < 5; i++)
                await InsertAsync();
        }

        public async Task RunAsync(CancellationToken stop)
        {
            var random = new Random();
            while (!stop.IsCancellationRequested)
            {
                var started = Stopwatch.GetTimestamp();
                var done = (random.Next(3)) switch
                {
                    0 => await InsertAsync(),
                    1 => await UpdateAsync(random),
                    _ => await TransactionAsync(random),
                };
                if (done)
                    Latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                else
                    Failed++;
            }
        }

        public void ForgetFigures()
        {
            Latencies.Clear();
            Failed = 0;
        }

        /// <summary>Acknowledged rows missing or holding another counter than the last acknowledged one.</summary>
        public async Task<int> CountLostAsync()
        {
            var stored = new Dictionary<string, long>();
            string? firstKey = null;
            do
            {
                var path = $"/backend/rows/{Table}?limit=100" + (firstKey is null ? "" : "&firstKey=" + Uri.EscapeDataString(firstKey));
                var (status, body) = await SendAsync(HttpMethod.Get, path, null);
                if (status != HttpStatusCode.OK)
                    throw new InvalidOperationException($"Reading the rows back answered {status}.");
                foreach (var row in (JsonArray)body["rows"]!)
                    stored[(string)row!["inDate"]!] = (long)row["counter"]!;
                firstKey = (string?)body["firstKey"];
            }
            while (firstKey is not null);
            return Expected.Count(e => !stored.TryGetValue(e.Key, out var value) || value != e.Value);
        }

        private async Task<bool> InsertAsync()
        {
            var value = ++counter;
            var (status, body) = await SendAsync(HttpMethod.Post, "/backend/rows/" + Table, new JsonObject { ["counter"] = value, ["text"] = "load row" });
            if (status != HttpStatusCode.OK)
                return false;
            var row = (string)body["inDate"]!;
            Expected[row] = value;
            rows.Add(row);
            return true;
        }

        private async Task<bool> UpdateAsync(Random random)
        {
            var row = Pick(random, 1)[0];
            var value = ++counter;
            var (status, _) = await SendAsync(HttpMethod.Put, $"/backend/rows/{Table}/{Uri.EscapeDataString(row)}", new JsonObject { ["counter"] = value }, readReply: false);
            if (status != HttpStatusCode.OK)
                return false;
            Expected[row] = value;
            return true;
        }

        private async Task<bool> TransactionAsync(Random random)
        {
            var chosen = Pick(random, 5);
            var value = ++counter;
            var entries = new JsonArray();
            foreach (var row in chosen)
                entries.Add(new JsonObject { ["table"] = Table, ["inDate"] = row, ["columns"] = new JsonObject { ["counter"] = value } });
            var (status, _) = await SendAsync(HttpMethod.Post, "/backend/transactions", new JsonObject { ["entries"] = entries }, readReply: false);
            if (status != HttpStatusCode.OK)
                return false;
            foreach (var row in chosen)
                Expected[row] = value;
            return true;
        }

        /// <summary>Distinct rows drawn at random in constant time, so the client's own cost does not grow with the rows it made.</summary>
        private string[] Pick(Random random, int count)
        {
            var picked = new string[count];
            for (var i = 0; i < count; i++)
            {
                string row;
                do
                    row = rows[random.Next(rows.Count)];
                while (Array.IndexOf(picked, row, 0, i) >= 0);
                picked[i] = row;
            }
            return picked;
        }

        /// <summary>
        /// One call as the game's kit sends it (a body of known length) with the player's token; only the
        /// replies the caller reads are parsed, so the client's own work skews the timings little.
        /// </summary>
        private async Task<(HttpStatusCode Status, JsonObject Body)> SendAsync(HttpMethod method, string path, JsonObject? body, bool readReply = true)
        {
            using var request = new HttpRequestMessage(method, path);
            request.Headers.Authorization = authorization;
            if (body is not null)
                request.Content = new StringContent(body.ToJsonString(), System.Text.Encoding.UTF8, "application/json");
            using var reply = await http.SendAsync(request);
            if (!readReply)
                return (reply.StatusCode, Empty);
            var bytes = await reply.Content.ReadAsByteArrayAsync();
            return (reply.StatusCode, bytes.Length == 0 ? new JsonObject() : JsonNode.Parse(bytes) as JsonObject ?? new JsonObject());
        }
    }
}
