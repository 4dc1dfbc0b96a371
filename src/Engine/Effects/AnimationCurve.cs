using System.Numerics;

namespace Engine.Effects;

/// <summary>A value over time given by keys, straight between them and held beyond the ends.</summary>
public sealed class AnimationCurve
{
    private readonly List<Vector2> keys = [];

    public AnimationCurve(params Vector2[] points)
    {
        foreach (var point in points)
            AddKey(point.X, point.Y);
    }

    public IReadOnlyList<Vector2> Keys => keys;

    public static AnimationCurve Linear(float from, float to) => new(new Vector2(0, from), new Vector2(1, to));

    public static AnimationCurve Constant(float value) => new(new Vector2(0, value));

    /// <summary>Adds a key, kept in time order (a key at an existing time replaces it).</summary>
    public void AddKey(float time, float value)
    {
        var index = keys.FindIndex(k => k.X >= time);
        if (index >= 0 && keys[index].X == time)
            keys[index] = new Vector2(time, value);
        else if (index >= 0)
            keys.Insert(index, new Vector2(time, value));
        else
            keys.Add(new Vector2(time, value));
    }

    /// <summary>The value at a time; 0 for a curve with no keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].X)
            return keys[0].Y;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].X)
            {
                var a = keys[i - 1];
                var b = keys[i];
                return a.Y + ((b.Y - a.Y) * (time - a.X) / (b.X - a.X));
            }
        }
        return keys[^1].Y;
    }
}
