/*
 * Turns a JSON object into a BackendParams by walking its members. Add picks the handling by node
 * type and calls FromJson again for a nested object, so the depth of the tree carries over.
 * AddList settles on one element type for the whole list, testing objects first, then numbers,
 * then text.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane;

/// <summary>
/// The record JSON shape as the service's parameter set: the same members in the same order, so a
/// record writes its columns once. Null members are left out; the parameter set has no null.
/// </summary>
public static class ServerParams
{
    public static BackendParams FromJson(JsonObject data)
    {
        var set = new BackendParams();
        foreach (var (name, value) in data)
            Add(set, name, value);
        return set;
    }

    private static void Add(BackendParams set, string name, JsonNode? value)
    {
        switch (value)
        {
            case null:
                break;
            case JsonObject map:
                set.Add(name, FromJson(map));
                break;
            case JsonArray list:
                AddList(set, name, list);
                break;
            case JsonValue plain:
                AddValue(set, name, plain);
                break;
        }
    }

    private static void AddValue(BackendParams set, string name, JsonValue value)
    {
        switch (value.GetValueKind())
        {
            case JsonValueKind.String:
                set.Add(name, value.GetValue<string>());
                break;
            case JsonValueKind.True or JsonValueKind.False:
                set.Add(name, value.GetValueKind() == JsonValueKind.True);
                break;
            // The number's JSON text decides its type: 5 goes as a long, while 5.0 or a whole
            // number beyond the long range fails this parse and goes as a double.
            case JsonValueKind.Number when long.TryParse(value.ToJsonString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole):
                set.Add(name, whole);
                break;
            case JsonValueKind.Number:
                set.Add(name, double.Parse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static void AddList(BackendParams set, string name, JsonArray list)
    {
        // All holds for an empty list too, so [] is sent as an empty list of parameter sets. A
        // single null item fails this test and the next.
        if (list.All(n => n is JsonObject))
        {
            set.Add(name, list.Select(n => FromJson((JsonObject)n!)).ToList());
            return;
        }
        if (list.All(n => n is JsonValue v && v.GetValueKind() == JsonValueKind.Number))
        {
            var texts = list.Select(n => n!.ToJsonString()).ToList();
            // One item that is no int turns the whole array into doubles: [1, 2] stays int, [1,
            // 2.5] and [3000000000] do not.
            if (texts.TrueForAll(t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
                set.Add(name, texts.Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToArray());
            else
                set.Add(name, texts.Select(t => double.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray());
            return;
        }
        // Mixed lists become text with positions kept: ["a", null, true] gives "a", "", "true".
        set.Add(name, list.Select(n => n is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : n?.ToJsonString() ?? ""));
    }
}
