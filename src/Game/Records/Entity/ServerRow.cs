using System.Text.Json.Nodes;

namespace Vortane;

/// <summary>
/// The record JSON shape as the service row it is sent as: the same tree, with members that hold
/// null left out at every depth (a column set to null is a column not sent).
/// </summary>
public static class ServerRow
{
    /// <summary>Takes the null members out of <paramref name="data"/> itself and returns it.</summary>
    public static JsonObject From(JsonObject data)
    {
        Prune(data);
        return data;
    }

    private static void Prune(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject map:
                List<string>? empty = null;
                foreach (var (name, value) in map)
                {
                    if (value is null)
                        (empty ??= []).Add(name);
                    else
                        Prune(value);
                }
                empty?.ForEach(name => map.Remove(name));
                break;
            case JsonArray list:
                foreach (var item in list)
                    Prune(item);
                break;
        }
    }
}
