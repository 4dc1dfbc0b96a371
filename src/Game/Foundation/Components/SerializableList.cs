namespace Vortane;

/// <summary>A list with a stored copy of its elements, the form a field serializer can write.</summary>
public class SerializableList<T> : List<T>
{
    public List<T> values = new();

    public void OnBeforeSerialize()
    {
        values.Clear();
        values.AddRange(this);
    }

    public void OnAfterDeserialize()
    {
        Clear();
        AddRange(values);
    }
}
