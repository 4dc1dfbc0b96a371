using System.Globalization;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// Rewards as the service's operator data writes them: an object with "itemType" and "itemId" as
/// texts, the amount beside it. A missing object or a text that is not a whole number is no reward.
/// </summary>
public static class ServiceReward
{
    public static RewardData? Read(JsonNode? item, long count)
    {
        if (item is not JsonObject
            || !int.TryParse(item.GetString("itemType"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)
            || !int.TryParse(item.GetString("itemId"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            || !Enum.IsDefined((RewardType)type)
            || count is < int.MinValue or > int.MaxValue)
            return null;
        return new RewardData((RewardType)type, id, (int)count);
    }
}
