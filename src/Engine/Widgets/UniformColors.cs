using System.Collections;

namespace Engine.Widgets;

/// <summary>
/// One colour for every character of a text, without a list of them. The white ones of short texts
/// are made once and shared: a label whose number changes every frame makes none.
/// </summary>
public sealed class UniformColors : IReadOnlyList<Color>
{
    private const int SharedLengths = 256;
    private static readonly UniformColors?[] whites = new UniformColors?[SharedLengths];

    private readonly Color color;

    private UniformColors(Color color, int count)
    {
        this.color = color;
        Count = count;
    }

    public int Count { get; }

    public Color this[int index] => (uint)index < (uint)Count ? color : throw new ArgumentOutOfRangeException(nameof(index));

    public static UniformColors Of(Color color, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (color != Color.White || count >= SharedLengths)
            return new UniformColors(color, count);
        return whites[count] ??= new UniformColors(color, count);
    }

    public IEnumerator<Color> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return color;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
