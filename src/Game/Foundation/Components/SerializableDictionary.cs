/*
 * Copies the map into two lists before saving and rebuilds it from them after loading, pairing key
 * and value by index.
 */
namespace Vortane;

/// <summary>A map that is stored as two parallel lists, the form a field serializer can write.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keys_ = new();
    public List<TValue> values_ = new();

    public void OnBeforeSerialize()
    {
        keys_.Clear();
        values_.Clear();
        foreach (var (key, value) in this)
        {
            keys_.Add(key);
            values_.Add(value);
        }
    }

    public void OnAfterDeserialize()
    {
        Clear();
        // The map is already cleared here, so a count mismatch throws and leaves it empty.
        if (keys_.Count != values_.Count)
            throw new InvalidOperationException(
                $"there are {keys_.Count} keys and {values_.Count} values after deserialization. Make sure that both key and value types are serializable.");
        // Add throws on a repeated key, keeping the pairs added before it.
        for (var i = 0; i < keys_.Count; i++)
            Add(keys_[i], values_[i]);
    }
}
