/*
 * Runs a currency balance through a full round trip: load, change, upload, then load into a second
 * VNWealth. The harness starts before the test and is disposed after it, and RunAsync drives the
 * record's loading routine on it until that is done. Equal InDate values show that both objects
 * hold the same stored row.
 */
using Game.Tests.Support;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Records;

public class VNWealthServerTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync() => game = await GameHarness.StartAsync();

    public async Task DisposeAsync() => await game.DisposeAsync();

    private async Task RunAsync(System.Collections.IEnumerator steps)
    {
        var routine = game.Routines.StartRoutine(steps);
        await game.RunUntilAsync(() => routine.IsDone);
    }

    [Fact]
    public async Task A_currency_change_is_uploaded_and_read_back_by_a_fresh_record()
    {
        var wealth = new VNWealth { LoadStatus = 1 };
        await RunAsync(wealth.StartGetData());
        // Whatever the tables give a new account, the balance starts from 0 here.
        wealth.SpendWealth(WealthType.gold, wealth.GetWealth(WealthType.gold));
        // Near the 64-bit limit a loss of precision would show. Spending 40 leaves long.MaxValue -
        // 41, while the total keeps long.MaxValue - 1 because spending does not lower it.
        wealth.IncreaseWealth(WealthType.gold, long.MaxValue - 1, false, false);
        wealth.SpendWealth(WealthType.gold, 40);
        Assert.True((await game.UploadAsync(true, wealth)).Ok);

        var fresh = new VNWealth { LoadStatus = 1 };
        await RunAsync(fresh.StartGetData());

        Assert.Equal(wealth.InDate, fresh.InDate);
        Assert.Equal(long.MaxValue - 41, fresh.GetWealth(WealthType.gold));
        Assert.Equal(long.MaxValue - 1, fresh.GetTotalWealth(WealthType.gold));
        Assert.Equal(3, fresh.GetWealth(WealthType.challengeTicket_1));
        Assert.Empty(wealth.UpdateInfo);
    }
}
