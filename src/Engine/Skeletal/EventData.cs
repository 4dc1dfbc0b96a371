namespace Engine.Skeletal;

/// <summary>A named event of a skeleton with the values its keys carry unless they give their own.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;

    public int Int { get; set; }

    public float Float { get; set; }

    public string String { get; set; } = "";
}
