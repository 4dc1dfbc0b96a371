/*
 * Gives tests a real HTTP endpoint on the loopback address. The constructor finds a port, starts
 * the listener and launches one background loop, which takes requests one at a time and answers
 * from Files when the path is listed there, otherwise from Body and Status. The loop reads those
 * members afresh for each request, so a test can change the script between calls. It locks Files
 * while looking a path up, so code that adds entries during serving must hold the same lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Support;

/// <summary>A loopback HTTP server that answers every request with the status and body the test sets.</summary>
public sealed class ScriptedHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private int requests;

    public ScriptedHttpServer()
    {
        // HttpListener needs a port number in its prefix, so a socket bound to port 0 gets one
        // from the system and is stopped to free it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Address { get; }

    public int Status { get; set; } = 200;

    public string Body { get; set; } = "";

    /// <summary>Bodies by request path, answered with 200 before the scripted status and body.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    public int Requests => Volatile.Read(ref requests);

    public void Dispose() => listener.Close();

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is how Dispose ends
                // this loop.
                return;
            }
            // Counted before the answer goes out, so a client holding its response is already in
            // Requests.
            Interlocked.Increment(ref requests);
            var path = context.Request.Url?.AbsolutePath ?? "";
            byte[]? file;
            lock (Files)
                Files.TryGetValue(path, out file);
            var bytes = file ?? Encoding.ASCII.GetBytes(Body);
            context.Response.StatusCode = file is null ? Status : 200;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
