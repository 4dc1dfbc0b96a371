using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Files;

namespace ServiceKits.Store;

/// <summary>
/// What the store remembers across starts, as a real store's account does: the transactions not yet
/// finished and the non-consumable products owned. Kept in one owner-only file, written on each change.
/// </summary>
internal sealed class StoreLedger
{
    public const string FileName = "store-kit.json";
    private readonly string? path;
    private readonly List<StoreTransaction> unfinished = [];
    private readonly HashSet<string> owned = new(StringComparer.Ordinal);

    public StoreLedger(string? folder)
    {
        path = folder is null ? null : Path.Combine(folder, FileName);
        Read();
    }

    public IReadOnlyList<StoreTransaction> Unfinished => unfinished;

    public bool Owns(string productId) => owned.Contains(productId);

    public void Add(StoreTransaction transaction)
    {
        unfinished.Add(transaction);
        Write();
    }

    public void Replace(StoreTransaction old, StoreTransaction replacement)
    {
        var index = unfinished.FindIndex(t => t.TransactionId == old.TransactionId);
        if (index < 0)
            return;
        unfinished[index] = replacement;
        Write();
    }

    /// <summary>Ends a transaction; a delivered non-consumable becomes owned. False when it was not unfinished.</summary>
    public bool Finish(string transactionId, bool own)
    {
        var index = unfinished.FindIndex(t => t.TransactionId == transactionId);
        if (index < 0)
            return false;
        if (own)
            owned.Add(unfinished[index].ProductId);
        unfinished.RemoveAt(index);
        Write();
        return true;
    }

    private void Read()
    {
        if (path is null || !File.Exists(path))
            return;
        try
        {
            var saved = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            foreach (var node in saved?["unfinished"] as JsonArray ?? [])
            {
                if (node is JsonObject t && Enum.TryParse<TransactionState>((string?)t["state"], out var state))
                    unfinished.Add(new StoreTransaction((string?)t["id"] ?? "", (string?)t["productId"] ?? "", state,
                        (string?)t["error"] ?? "", (string?)t["receipt"] ?? "", (string?)t["rawData"] ?? ""));
            }
            foreach (var node in saved?["owned"] as JsonArray ?? [])
            {
                if ((string?)node is { Length: > 0 } id)
                    owned.Add(id);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Log.Warning("[StoreKit] The store's record could not be read: " + e.Message);
        }
    }

    private void Write()
    {
        if (path is null)
            return;
        var list = new JsonArray();
        foreach (var t in unfinished)
        {
            list.Add(new JsonObject
            {
                ["id"] = t.TransactionId,
                ["productId"] = t.ProductId,
                ["state"] = t.State.ToString(),
                ["error"] = t.Error,
                ["receipt"] = t.Receipt,
                ["rawData"] = t.RawData,
            });
        }
        var saved = new JsonObject { ["unfinished"] = list, ["owned"] = new JsonArray(owned.Order().Select(id => (JsonNode)id).ToArray()) };
        OwnerOnlyFile.Write(path, saved.ToJsonString());
    }
}
