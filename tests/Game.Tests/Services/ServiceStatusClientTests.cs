/*
 * Checks how the game's gateway reads the service's status, time, version and chat replies, and
 * what it answers when the service fails. Each test gets a fresh GameHarness, sets the operator's
 * values on its service and calls the gateway through AnswerAsync, which runs the game until the
 * callback has fired. Failures are scripted as a single HTTP 500 on one path. The clock reply and
 * the version comparison are also tested directly on BackendManager, without a request.
 */
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>Server status, time, latest version and chat status from the real local service.</summary>
public sealed class ServiceStatusClientTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync() => game = await GameHarness.StartAsync();

    public async Task DisposeAsync() => await game.DisposeAsync();

    /// <summary>
    /// Turns a callback-style gateway call into an awaitable one: it starts the call, runs the game
    /// until the callback sets the flag, then returns the value. The separate flag is needed
    /// because the answer may equal default, such as status 0 or false.
    /// </summary>
    private async Task<T> AnswerAsync<T>(Action<Action<T>> call)
    {
        var answered = false;
        T value = default!;
        call(v =>
        {
            value = v;
            answered = true;
        });
        await game.RunUntilAsync(() => answered);
        return value;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public async Task The_server_status_passes_through_and_a_failure_reads_as_open(int status)
    {
        game.Service.Operator.ServerStatus = status;

        Assert.Equal(status, await AnswerAsync<int>(game.Gateway.GetServerStatus));

        // The failure follows a successful answer, so with status 2 the expected 0 cannot be the
        // earlier value kept.
        game.Service.Faults.Answer("GET", "/backend/status", 500, "InternalServerError", "down", times: 1);
        Assert.Equal(0, await AnswerAsync<int>(game.Gateway.GetServerStatus));
    }

    [Fact]
    public async Task The_server_time_sets_the_game_clock_and_a_failure_leaves_it()
    {
        Assert.True(await AnswerAsync<bool>(game.Gateway.GetServerTime));
        Assert.True(Timef.Synced);

        // Synced is still true from the first call, so without this reset the last assertion could
        // not show that the failed call left the clock alone.
        Timef.Reset();
        game.Service.Faults.Answer("GET", "/backend/time", 500, "InternalServerError", "down", times: 1);
        Assert.False(await AnswerAsync<bool>(game.Gateway.GetServerTime));
        Assert.False(Timef.Synced);
    }

    [Fact]
    public void A_time_reply_without_utcTime_sets_the_clock_from_the_device()
    {
        // The reply is a success with valid JSON that only lacks the field, which is a different
        // case from the failed request above, where the clock stays unsynced.
        BackendManager._TimeSync(ServiceKits.Backend.BackendReply.FromResponse(200, """{"other":1}"""));

        Assert.True(Timef.Synced);
        Assert.InRange(Timef.time, Engine.DeviceClock.UtcNow.AddSeconds(-5), Engine.DeviceClock.UtcNow.AddSeconds(5));
    }

    /// <summary>
    /// Parts compare as numbers from left to right, so 1.2.10 is newer than 1.2.9 although it sorts
    /// lower as text. A missing part makes a version older: 1.2 against 1.2.1 gives the passed
    /// update type 3. An equal or newer application gives 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", 0)]
    [InlineData("1.2", "1.2.1", 3)]
    [InlineData("1.3.0", "1.2.9", 0)]
    [InlineData("1.2.9", "1.2.10", 3)]
    [InlineData("1.2.9", "1.2.9", 0)]
    [InlineData("1.2.9.1", "1.2.9", 0)]
    public void An_older_application_gets_the_update_type(string mine, string latest, int answer) =>
        Assert.Equal(answer, BackendManager.CompareVersion(mine, latest, 3));

    [Fact]
    public async Task The_latest_version_is_compared_with_the_application_and_a_failure_is_minus_one()
    {
        game.Service.Operator.LatestVersion = "999.0.0";
        game.Service.Operator.UpdateType = 2;

        Assert.Equal(2, await AnswerAsync<int>(game.Gateway.CheckApplicationVersion));

        // Minus one keeps a failed check apart from 0, the answer for an application that needs no
        // update.
        game.Service.Faults.Answer("GET", "/backend/version", 500, "InternalServerError", "down", times: 1);
        Assert.Equal(-1, await AnswerAsync<int>(game.Gateway.CheckApplicationVersion));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public async Task The_chat_status_tells_whether_chat_is_open(bool on, bool open)
    {
        game.Service.Operator.ChatOn = on;
        (bool, bool)? answer = null;

        // The callback takes two values, so AnswerAsync does not fit, and the returned request's
        // Completed ends the wait instead.
        var request = game.Gateway.GetChatStatus((ok, isOpen) => answer = (ok, isOpen));
        await game.RunUntilAsync(() => request.Completed);

        Assert.Equal((true, open), answer);
    }
}
