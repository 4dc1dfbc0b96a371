namespace Vortane.QX;

/// <summary>The JSON name of a property of the attribution kit's records.</summary>
[System.AttributeUsage(System.AttributeTargets.Property)]
public sealed class JsonPropertyAttribute(string name) : System.Attribute
{
    public string Name { get; } = name;
}
