namespace Engine.Skeletal;

/// <summary>One firing of a keyed event: where it is keyed in its animation and the values it carries.</summary>
public sealed class SkeletonEvent(EventData data, float time, int intValue, float floatValue, string stringValue)
{
    public EventData Data { get; } = data;

    public string Name => Data.Name;

    /// <summary>Seconds into the animation at which it is keyed.</summary>
    public float Time { get; } = time;

    public int Int { get; } = intValue;

    public float Float { get; } = floatValue;

    public string String { get; } = stringValue;
}
