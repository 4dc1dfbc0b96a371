using System.Globalization;
using System.Text.Json.Nodes;

namespace Server.Backend;

/// <summary>An item an operator hands out: its type and id, and how many. The game reads type and id as texts.</summary>
internal readonly record struct Reward(int ItemType, int ItemId, long Count)
{
    /// <summary>The reward's item object: {"itemType": "1", "itemId": "2"}.</summary>
    public JsonObject Item() => new()
    {
        ["itemType"] = ItemType.ToString(CultureInfo.InvariantCulture),
        ["itemId"] = ItemId.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>"TYPE:ID" as operators write it.</summary>
    public static (int Type, int Id) ParseItem(string text)
    {
        var parts = text.Split(':');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? (type, id)
            : throw new ArgumentException($"An item is written TYPE:ID (two whole numbers), not '{text}'.");
    }
}
