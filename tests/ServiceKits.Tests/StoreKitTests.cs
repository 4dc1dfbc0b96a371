/*
 * Drives the local store through its purchase dialog: buying, deferring, approving, finishing and
 * restoring. Store() opens a store over the test's folder and gathers its transactions in the
 * shared events list, and Buy() confirms one purchase and returns the newest event. Clicks and
 * requests show their outcome only after the host has stepped frames, so the tests step before
 * they look. A second Store() in one test reads what the first one saved.
 */
using Engine;
using ServiceKits.Store;

namespace ServiceKits.Tests;

/// <summary>The local store on its own: what it sells, what it keeps across starts and who may read it.</summary>
public sealed class StoreKitTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The random part keeps purchases saved by one test out of the next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-store-kit-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Gathers from every store opened in the test, in the order announced, so events[^1] is the
    /// latest.
    /// </summary>
    private readonly List<StoreTransaction> events = [];

    public void Dispose()
    {
        host.Dispose();
        // The folder may not exist if no store wrote to it, and Directory.Delete would then throw.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private StoreKit Store()
    {
        // The prices leave out "unpriced", which is in the catalogue below, so that one product
        // has no price.
        var store = new StoreKit(new StoreKitOptions
        {
            ReceiptKey = "key",
            Folder = folder,
            Prices = new Dictionary<string, decimal> { ["gems"] = 0.99m, ["starter"] = 2.99m },
        });
        // Subscribed before Initialize, so transactions announced while starting are gathered too.
        store.TransactionsChanged += list => events.AddRange(list);
        store.Initialize(
        [
            new StoreCatalogueEntry("gems", new Dictionary<string, string>(), StoreProductType.Consumable, "Gems", "Gems"),
            new StoreCatalogueEntry("starter", new Dictionary<string, string>(), StoreProductType.NonConsumable, "Starter", "Starter"),
            new StoreCatalogueEntry("unpriced", new Dictionary<string, string>(), StoreProductType.Consumable, "Unpriced", "Unpriced"),
        ]);
        host.Step();
        return store;
    }

    /// <summary>
    /// Only for a product that can be sold now: a refused purchase opens no dialog, and the click
    /// would then fail on null.
    /// </summary>
    private StoreTransaction Buy(StoreKit store, string id)
    {
        store.Buy(id);
        store.OpenDialog!.Confirm.Click();
        host.Step(2);
        return events[^1];
    }

    [Fact]
    public void Only_priced_catalogue_products_are_sold()
    {
        var store = Store();

        Assert.Equal(["gems", "starter"], store.Products.Select(p => p.Id).Order());
        Assert.Null(store.GetProduct("unpriced"));
        store.Buy("unpriced");
        host.Step(2);
        Assert.Null(store.OpenDialog);
        // Nothing was bought before, so the refusal is the first event.
        Assert.Equal((TransactionState.Failed, StoreKit.UnavailableError), (events[0].State, events[0].Error));
    }

    [Fact]
    public void A_delivered_non_consumable_is_owned_restored_and_not_sold_again_while_a_consumable_is()
    {
        var store = Store();
        var starter = Buy(store, "starter");
        var gems = Buy(store, "gems");
        // Finishing has two outcomes: the non-consumable becomes owned for good, while the
        // consumable is used up and may be bought again.
        store.FinishTransaction(starter);
        store.FinishTransaction(gems);
        var restored = false;
        store.RestoreFinished += () => restored = true;

        store.RestorePurchases();
        host.Step(2);
        store.Buy("starter");
        host.Step(2);

        Assert.True(store.IsPurchased("starter"));
        Assert.False(store.IsPurchased("gems"));
        Assert.True(restored);
        Assert.Contains(events, t => t is { ProductId: "starter", State: TransactionState.Restored });
        Assert.Equal((TransactionState.Failed, StoreKit.OwnedError), (events[^1].State, events[^1].Error));
        Assert.Equal(TransactionState.Purchased, Buy(store, "gems").State);
    }

    [Fact]
    public void A_purchased_consumable_is_not_sold_again_until_it_is_finished()
    {
        var store = Store();
        Buy(store, "gems");

        // The first purchase is still unfinished, so this one ends in OwnedError without a dialog,
        // though gems are consumable.
        store.Buy("gems");
        host.Step(2);

        Assert.Null(store.OpenDialog);
        Assert.Equal(StoreKit.OwnedError, events[^1].Error);
    }

    [Fact]
    public void Ask_to_buy_defers_the_payment_and_a_later_dialog_approves_it_while_staying_open()
    {
        var store = Store();
        store.Buy("gems");
        // Nothing is deferred yet, so there is nothing to approve.
        Assert.False(store.OpenDialog!.Approve.SceneObject.ActiveSelf);
        store.OpenDialog.Ask.Click();
        host.Step(2);
        var deferred = events[^1];
        Assert.Equal((TransactionState.Deferred, ""), (deferred.State, deferred.Receipt));

        // Opened for another product on purpose: Approve acts on the waiting gems payment, not on
        // the starter this dialog sells.
        store.Buy("starter");
        var dialog = store.OpenDialog!;
        Assert.True(dialog.Approve.SceneObject.ActiveSelf);
        dialog.Approve.Click();
        host.Step(2);

        Assert.True(dialog.IsOpen);
        Assert.False(dialog.Approve.SceneObject.ActiveSelf);
        var approved = events[^1];
        // Approval carries on the deferred transaction under its old id, and the receipt, empty
        // until now, is filled in.
        Assert.Equal((deferred.TransactionId, "gems", TransactionState.Purchased), (approved.TransactionId, approved.ProductId, approved.State));
        Assert.NotEmpty(approved.Receipt);
        // One entry only: the approved state has replaced the deferred one, and the starter was
        // never confirmed.
        Assert.Equal([approved], store.GetTransactions());
    }

    [Fact]
    public void Unfinished_transactions_and_owned_products_outlive_the_kit_in_an_owner_only_file()
    {
        var store = Store();
        var starter = Buy(store, "starter");
        store.FinishTransaction(starter);
        var gems = Buy(store, "gems");

        // The first store is neither closed nor disposed, so its state must already be in the file
        // once the purchase and the finish have returned.
        var next = Store();

        Assert.True(next.IsPurchased("starter"));
        var kept = Assert.Single(next.GetTransactions());
        Assert.Equal((gems.TransactionId, gems.Receipt, TransactionState.Purchased), (kept.TransactionId, kept.Receipt, kept.State));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "store-kit.json")));
    }

    [Fact]
    public void A_receipt_names_its_product_and_transaction_under_a_signature_of_the_key()
    {
        var store = Store();

        var bought = Buy(store, "gems");

        var parts = bought.Receipt.Split('.');
        Assert.Equal(2, parts.Length);
        var payload = System.Text.Json.Nodes.JsonNode.Parse(Convert.FromBase64String(Pad(parts[0])))!;
        Assert.Equal(("gems", bought.TransactionId), ((string?)payload["productId"], (string?)payload["transactionId"]));
        // The signature covers the encoded text of the first part, not the decoded JSON. Both
        // parts use the URL form of Base64: no padding, with - and _ in place of + and /.
        var expected = Convert.ToBase64String(System.Security.Cryptography.HMACSHA256.HashData("key"u8.ToArray(), System.Text.Encoding.ASCII.GetBytes(parts[0])))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');
        Assert.Equal(expected, parts[1]);
        Assert.Contains(bought.Receipt, bought.RawData, StringComparison.Ordinal);
    }

    /// <summary>
    /// Turns URL-form Base64 back into the form Convert accepts, whose length must be a multiple of
    /// 4. A part of 22 characters leaves 2 and gets "==", and one of 23 leaves 3 and gets "=". A
    /// remainder of 1 cannot come from whole bytes; it stays unpadded and the decoder throws.
    /// </summary>
    private static string Pad(string part)
    {
        var text = part.Replace('-', '+').Replace('_', '/');
        return text + (text.Length % 4 == 2 ? "==" : text.Length % 4 == 3 ? "=" : "");
    }
}
