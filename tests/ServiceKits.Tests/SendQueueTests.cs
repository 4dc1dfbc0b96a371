/*
 * Pins down when the kit's queue hands over replies: in a frame stepped by the host, on the main
 * thread, once and in call order. Awaiting WhenSettledAsync only brings the replies to the point
 * of delivery, and Host.Step then runs the callbacks. The tests step these apart to look in
 * between, and check what pausing, stopping and an unreachable service do to pending calls.
 */
using Engine;
using ServiceKits.Backend;
using ServiceKits.Tests.Support;

namespace ServiceKits.Tests;

public sealed class SendQueueTests : IAsyncLifetime
{
    private readonly KitFixture fixture = new();

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    [Fact]
    public async Task Replies_arrive_once_on_the_main_thread_in_a_later_frame_and_in_call_order()
    {
        var host = fixture.Host;
        host.Step();
        var callFrame = Time.FrameCount;
        var delivered = new List<(string Call, int Frame, bool OnMainThread)>();
        fixture.Kit.GuestLogin(r => delivered.Add(("guest " + r.StatusCode, Time.FrameCount, MainThread.IsCurrent)));
        fixture.Kit.GetUserInfo(r => delivered.Add(("user " + r.StatusCode, Time.FrameCount, MainThread.IsCurrent)));
        fixture.Kit.GetChatStatus(r => delivered.Add(("chat " + r.StatusCode, Time.FrameCount, MainThread.IsCurrent)));

        await fixture.Kit.WhenSettledAsync();
        // The replies are ready but no frame has run since the calls, so a callback seen here
        // would have run outside a frame.
        Assert.Empty(delivered);
        host.Step();
        // Extra frames give a repeated delivery the chance to show up as a fourth entry.
        host.Step(3);

        Assert.Equal(["guest 200", "user 200", "chat 200"], delivered.Select(d => d.Call));
        Assert.All(delivered, d => Assert.True(d.Frame > callFrame && d.OnMainThread));
    }

    [Fact]
    public async Task Pause_holds_replies_until_resume_and_then_hands_each_over_once()
    {
        var replies = new List<BackendReply>();
        // Called before the pause, so it is the reply that is held back here, not the call.
        fixture.Kit.GetServerTime(replies.Add);
        fixture.Kit.PauseQueue();

        await fixture.Kit.WhenSettledAsync();
        fixture.Host.Step(5);
        Assert.Empty(replies);

        fixture.Kit.ResumeQueue();
        // Resuming runs no callback by itself; the next frames do.
        Assert.Empty(replies);
        fixture.Host.Step(3);
        Assert.Equal("200", Assert.Single(replies).StatusCode);
    }

    [Fact]
    public async Task A_call_queued_while_paused_is_sent_after_resume()
    {
        fixture.Kit.PauseQueue();
        BackendReply? reply = null;
        fixture.Kit.GuestLogin(r => reply = r);
        fixture.Host.Step(3);

        fixture.Kit.ResumeQueue();
        await fixture.DeliverAsync();

        Assert.True(reply?.IsSuccess());
    }

    [Fact]
    public async Task Stop_drops_pending_replies_and_later_calls()
    {
        var calls = 0;
        fixture.Kit.GetServerTime(_ => calls++);
        // Settling first makes sure a finished reply is waiting when the queue stops, so its drop
        // is tested as well as that of the later call.
        await fixture.Kit.WhenSettledAsync();

        fixture.Kit.StopQueue();
        fixture.Kit.GetServerStatus(_ => calls++);
        fixture.Host.Step(3);

        Assert.Equal(0, calls);
    }

    [Fact]
    public async Task An_unreachable_service_answers_a_network_failure()
    {
        // Needs its own kit because the fixture's points at a running service. The address is a
        // loopback port where no service of the test listens.
        using var kit = new BackendKit(new BackendKitOptions { ServiceAddress = new Uri("http://127.0.0.1:9"), Timeout = TimeSpan.FromSeconds(5) });
        kit.StartQueue();
        bool? initialized = null;
        BackendReply? reply = null;
        kit.Initialize(ok => initialized = ok);
        kit.GetChatStatus(r => reply = r);

        await kit.WhenSettledAsync();
        fixture.Host.Step();

        // The value starts as null, which Assert.False also rejects, so this proves that the
        // callback ran.
        Assert.False(initialized);
        Assert.Equal(("503", "NetworkException", false), (reply!.StatusCode, reply.ErrorCode, reply.IsSuccess()));
    }
}
