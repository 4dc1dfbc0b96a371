/*
 * Runs web requests against a loopback server whose handler each test supplies. A request has two
 * stages: awaiting Finished waits for the transfer, and the next host Step then delivers the
 * outcome on the main thread. The tests therefore await first, step the host, and only then check
 * status, body or error.
 */
using System.Collections;
using System.Text;

namespace Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task A_get_streams_its_body_in_order_and_reports_on_the_main_thread()
    {
        // The pattern repeats every 251 bytes, which does not divide the 10,000-byte writes: the
        // second write starts at value 211, not 0. Swapped or lost pieces therefore change the
        // result.
        var body = Enumerable.Range(0, 50_000).Select(i => (byte)(i % 251)).ToArray();
        using var server = new LoopbackServer(async context =>
        {
            context.Response.ContentLength64 = body.Length;
            // The body is exactly five writes long; a length that is no multiple of 10,000 would
            // make the last slice throw.
            for (var offset = 0; offset < body.Length; offset += 10_000)
            {
                await context.Response.OutputStream.WriteAsync(body.AsMemory(offset, 10_000));
                await context.Response.OutputStream.FlushAsync();
            }
        });
        var streamed = new MemoryStream();
        var onMainThread = true;
        var request = WebRequest.Get(server.Address + "table");
        request.ChunkReceived += (_, chunk) =>
        {
            streamed.Write(chunk.Span);
            onMainThread &= MainThread.IsCurrent;
        };
        await request.Finished;
        // The transfer is over, but the request does not count as completed until the host steps.
        Assert.False(request.IsCompleted);

        host.Step();
        Assert.True(request.IsSuccess);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(body, request.Bytes);
        Assert.Equal(body, streamed.ToArray());
        Assert.Equal(body.Length, request.BytesReceived);
        Assert.Equal(1f, request.Progress);
        Assert.True(onMainThread);
    }

    [Fact]
    public async Task A_post_sends_its_body_and_headers_and_a_routine_can_wait_for_it()
    {
        using var server = new LoopbackServer(async context =>
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            // Sends back what arrived, so one comparison covers content type, header and body.
            var echo = $"{context.Request.ContentType}|{context.Request.Headers["X-Token"]}|{await reader.ReadToEndAsync()}";
            context.Response.StatusCode = 201;
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(echo));
        });
        var request = WebRequest.Post(server.Address + "rows", "{\"a\":1}", "application/json", TimeSpan.FromSeconds(10),
            new Dictionary<string, string> { ["X-Token"] = "t1" });
        string? seenByRoutine = null;
        Probe.Create().StartRoutine(Await());
        await request.Finished;
        // This single step has to complete the request and also resume the routine waiting on it,
        // or seenByRoutine would still be null below.
        host.Step();

        Assert.Equal(201, request.StatusCode);
        Assert.Equal("application/json|t1|{\"a\":1}", request.Text);
        Assert.Equal(request.Text, seenByRoutine);

        IEnumerator Await()
        {
            yield return request;
            seenByRoutine = request.Text;
        }
    }

    [Fact]
    public async Task A_refused_connection_completes_with_an_error_not_a_success()
    {
        string address;
        // The server is disposed as soon as its address is known, so nothing listens there when
        // the request goes out.
        using (var server = new LoopbackServer(_ => Task.CompletedTask))
            address = server.Address;
        var completed = 0;
        var request = WebRequest.Get(address);
        request.Completed += _ => completed++;
        await request.Finished;
        host.Step();
        Assert.Equal(1, completed);
        Assert.False(request.IsSuccess);
        // No response ever came, so the status stays 0 and Error tells the failure.
        Assert.Equal(0, request.StatusCode);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public async Task An_aborted_request_reports_aborted()
    {
        var release = new TaskCompletionSource();
        // The handler stays open until release is set, so the request cannot succeed before the
        // abort.
        using var server = new LoopbackServer(_ => release.Task);
        var request = WebRequest.Get(server.Address);
        request.Abort();
        await request.Finished;
        host.Step();
        release.SetResult();
        Assert.Equal("Aborted", request.Error);
        Assert.False(request.IsSuccess);
    }

    /// <summary>
    /// Get itself throws, so these cases need neither a server nor a host step.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/")]
    [InlineData("relative/path")]
    public void Only_http_addresses_are_requested(string address) =>
        Assert.Throws<ArgumentException>(() => WebRequest.Get(address));
}
