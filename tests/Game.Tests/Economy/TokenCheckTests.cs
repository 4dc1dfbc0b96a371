/*
 * Runs the access token check against a started game harness, first with a live session and then
 * after a logout. Each answer arrives through a callback, so the test keeps the game running until
 * the list has grown.
 */
using Game.Tests.Support;

namespace Game.Tests.Economy;

public sealed class TokenCheckTests
{
    [Fact]
    public async Task A_live_token_answers_true_and_a_rejected_one_ends_the_session_and_answers_false()
    {
        await using var game = await GameHarness.StartAsync();
        // Read only to bring the UI manager into being before the message window is needed.
        _ = UIManager.Instance;
        var answers = new List<bool>();
        var ended = 0;
        VNRecord.OnInvalidToken += Ended;
        try
        {
            game.Gateway.IsAccessTokenAlive(true, answers.Add);
            Assert.True(Loading.IsContain(BackendManager.BusyKey));
            await game.RunUntilAsync(() => answers.Count == 1);
            Assert.False(Loading.IsContain(BackendManager.BusyKey));

            await game.CallAsync(game.Kit.Logout);
            game.Gateway.IsAccessTokenAlive(false, answers.Add);
            await game.RunUntilAsync(() => answers.Count == 2);
        }
        finally
        {
            // The event is static, so the handler is removed even when an assert fails.
            VNRecord.OnInvalidToken -= Ended;
        }

        Assert.Equal([true, false], answers);
        Assert.Equal(1, ended);
        Assert.Equal(UIText.Term(VNRecord.TokenInvalidTerm), OpenWindows.TopMessage);

        void Ended() => ended++;
    }
}
