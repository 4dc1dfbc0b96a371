/*
 * Sends the parts, relic and use-item inventories through the game harness to the service and
 * reads them back into a fresh ItemRecord. Each inventory is fetched once, filled, and uploaded
 * together with the others; the fresh record then fetches its own copy. Equality is judged on the
 * exported held-items column, with two spot checks on values derived from it.
 */
using Game.Tests.Support;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public class InventoryServerTests : IAsyncLifetime
{
    private EconomyFixture fx = null!;
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        // The harness resets the record hub, so the fixture's records are made after it.
        game = await GameHarness.StartAsync();
        fx = new EconomyFixture();
    }

    public async Task DisposeAsync()
    {
        // Undoes the setup in reverse: the fixture's records go before the harness they were
        // created on.
        fx.Dispose();
        await game.DisposeAsync();
    }

    private async Task RunAsync(System.Collections.IEnumerator steps)
    {
        // StartGetData is a coroutine, so it moves only while the harness runs the game; waiting
        // on IsDone drives it to its end.
        var routine = game.Routines.StartRoutine(steps);
        await game.RunUntilAsync(() => routine.IsDone);
    }

    [Fact]
    public async Task Inventories_uploaded_to_the_service_read_back_equal_into_fresh_records()
    {
        var items = fx.Items;
        // These first fetches come before the items are added, so they cannot replace what the
        // test puts in.
        foreach (var record in new BackendEntity[] { items.partsInv, items.relicInv, items.useItemInv })
            await RunAsync(record.StartGetData());
        var part = fx.Part(EconomyFixture.Weapon6);
        part.coreReinforce = 2;
        part.GetOptionSlot(1)!.SetOption(EconomyFixture.Kit);
        var relic = items.relicInv.AddItem(fx.ItemRow(EconomyFixture.AtkRelic), 1, false);
        fx.Give(WealthType.timeStone, 10);
        relic.UpgradeRelic();
        items.useItemInv.AddItem(fx.ItemRow(EconomyFixture.Stack), 12, false);
        Assert.True((await game.UploadAsync(true, items.partsInv, items.relicInv, items.useItemInv)).Ok);

        // Starts with none of the items above, so whatever it holds later came from the service.
        var fresh = new ItemRecord();
        foreach (var record in new BackendEntity[] { fresh.partsInv, fresh.relicInv, fresh.useItemInv })
        {
            record.LoadStatus = 1;
            await RunAsync(record.StartGetData());
        }

        Assert.Equal(Column(items.partsInv.ExportDataDic(true)), Column(fresh.partsInv.ExportDataDic(true)));
        Assert.Equal(Column(items.relicInv.ExportDataDic(true)), Column(fresh.relicInv.ExportDataDic(true)));
        Assert.Equal(Column(items.useItemInv.ExportDataDic(true)), Column(fresh.useItemInv.ExportDataDic(true)));
        // The relic's base of 10 plus 2 for its one upgrade, which shows that the upgrade level
        // survived the trip.
        Assert.Equal(12, fresh.relicInv.GetStatus(StatusItem.atk));
        Assert.Equal(EconomyFixture.Kit, fresh.partsInv.FindParts(part.key)!.GetOptionSlot(1)!.optionID);
    }

    /// <summary>
    /// The column is itself JSON text, so this comparison is also sensitive to the order of items
    /// and members.
    /// </summary>
    private static string Column(System.Text.Json.Nodes.JsonObject export) => export[HeldItemsColumn.Name]!.GetValue<string>();
}
