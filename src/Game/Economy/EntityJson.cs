using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>Helpers the entities share for their JSON forms.</summary>
public static class EntityJson
{
    /// <summary>The game's JSON tree as the service's JSON value tree, so one reader serves both forms.</summary>
    public static JsonNode? ToNode(JSONObject? data) =>
        data?.Data is null ? null : JsonNode.Parse(data.ToString());

    /// <summary>The member of the long key when present, else of the short key.</summary>
    public static string? Pick(JsonNode? data, string longKey, string shortKey) =>
        data.Has(longKey) ? longKey : data.Has(shortKey) ? shortKey : null;

    /// <summary>A server-form number: rounded to 5 decimals, ties to even.</summary>
    public static double Round5(float value) => Math.Round((double)value, 5, MidpointRounding.ToEven);

    /// <summary>
    /// Cut toward zero to 3 decimals of the float as written (4.009f, held as 4.00899982, stays 4.009),
    /// so a value read back from a save is not cut again on every later save.
    /// </summary>
    public static double Truncate3(float value) =>
        !float.IsFinite(value) ? 0
        : Math.Abs(value) < 1e15f ? (double)(Math.Truncate((decimal)value * 1000m) / 1000m)
        : Math.Truncate((double)value);
}
