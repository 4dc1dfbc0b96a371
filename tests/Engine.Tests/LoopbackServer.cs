/*
 * Serves HTTP requests inside the test process from the moment it is constructed until it is
 * disposed. The constructor picks a port, starts the listener and leaves ServeAsync accepting
 * requests in the background, each handed to the handler on a task of its own.
 */
using System.Net;
using System.Net.Sockets;

namespace Engine.Tests;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request with the given handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerContext, Task> handler;

    public LoopbackServer(Func<HttpListenerContext, Task> handler)
    {
        this.handler = handler;
        // Port 0 lets the system choose a free port. The listener needs a fixed number in its
        // prefix, so the probe must stop before the listener takes that port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Address { get; }

    /// <summary>
    /// Closing makes the pending GetContextAsync fail, which is how the loop in ServeAsync ends.
    /// </summary>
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
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            // The loop does not wait for the handler, so a slow answer does not hold up other
            // requests.
            _ = Task.Run(async () =>
            {
                try
                {
                    await handler(context);
                }
                finally
                {
                    // The response is closed even if the handler throws, so the client is not left
                    // waiting.
                    context.Response.Close();
                }
            });
        }
    }
}
