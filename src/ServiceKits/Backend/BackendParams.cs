/*
 * Collects named values and turns them into the JSON that BackendKit sends: GetMyData puts the
 * text of ToString in its query, and InsertLog places the tree of ToJson in its body. The Add
 * overloads decide which types can get in, and each ends in Set, which keeps names unique. ToJson
 * walks the entries in order and has ToNode build new nodes, so a set can be written more than
 * once and changed in between.
 */
using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>
/// The kit's parameter set: named values in the order they were first added (setting a name again
/// replaces its value in place). Values are int, long, double, bool, text, int and double arrays,
/// text lists, nested sets and lists of sets, and JSON trees (a copy is kept, so the caller's tree
/// stays its own).
/// </summary>
public sealed class BackendParams
{
    private readonly List<KeyValuePair<string, object>> entries = [];

    public int Count => entries.Count;

    public IEnumerable<string> Names => entries.Select(e => e.Key);

    public BackendParams Add(string name, int value) => Set(name, value);
    public BackendParams Add(string name, long value) => Set(name, value);
    public BackendParams Add(string name, double value) => Set(name, value);
    public BackendParams Add(string name, bool value) => Set(name, value);
    public BackendParams Add(string name, string value) => Set(name, value);
    /// <summary>
    /// Arrays and sequences are copied here, so later changes by the caller do not reach the set; a
    /// nested BackendParams is kept by reference and read as it stands when ToJson runs.
    /// </summary>
    public BackendParams Add(string name, int[] value) => Set(name, value.ToArray());
    public BackendParams Add(string name, double[] value) => Set(name, value.ToArray());
    public BackendParams Add(string name, IEnumerable<string> value) => Set(name, value.ToList());
    public BackendParams Add(string name, BackendParams value) => Set(name, value);
    public BackendParams Add(string name, IEnumerable<BackendParams> value) => Set(name, value.ToList());
    public BackendParams Add(string name, JsonNode value) => Set(name, value.DeepClone());
    public BackendParams Add(string name, IEnumerable<JsonNode> value) => Set(name, new JsonArray(value.Select(n => (JsonNode?)n.DeepClone()).ToArray()));

    public bool Contains(string name) => entries.Exists(e => e.Key == name);

    /// <summary>
    /// Find gives a default pair for an unknown name, so the result is null and not an exception.
    /// </summary>
    public object? this[string name] => entries.Find(e => e.Key == name).Value;

    public bool Remove(string name) => entries.RemoveAll(e => e.Key == name) > 0;

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        foreach (var (name, value) in entries)
            json[name] = ToNode(value);
        return json;
    }

    public override string ToString() => ToJson().ToJsonString();

    private BackendParams Set(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        // Adding "a", "b" and then "a" again finds index 0, so the order stays "a", "b" and only
        // the value changes.
        var index = entries.FindIndex(e => e.Key == name);
        if (index >= 0)
            entries[index] = new(name, value);
        else
            entries.Add(new(name, value));
        return this;
    }

    /// <summary>
    /// The arms match the types that Add stores, so a new overload may need an arm here. A tree is
    /// cloned again because a JsonNode can have only one parent, and the stored one must stay free
    /// for the next ToJson.
    /// </summary>
    private static JsonNode? ToNode(object value) => value switch
    {
        int number => JsonValue.Create(number),
        long number => JsonValue.Create(number),
        double number => JsonValue.Create(number),
        bool flag => JsonValue.Create(flag),
        string text => JsonValue.Create(text),
        int[] numbers => new JsonArray(numbers.Select(n => (JsonNode?)JsonValue.Create(n)).ToArray()),
        double[] numbers => new JsonArray(numbers.Select(n => (JsonNode?)JsonValue.Create(n)).ToArray()),
        List<string> texts => new JsonArray(texts.Select(t => (JsonNode?)JsonValue.Create(t)).ToArray()),
        BackendParams set => set.ToJson(),
        List<BackendParams> sets => new JsonArray(sets.Select(s => (JsonNode?)s.ToJson()).ToArray()),
        JsonNode tree => tree.DeepClone(),
        _ => throw new InvalidOperationException("unreachable: values are checked when added"),
    };
}
