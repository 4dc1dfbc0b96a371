namespace Vortane;

/// <summary>
/// Number conversions of the JSON getters: 32- and 64-bit integers count as integer numbers, floats and
/// doubles as fractional ones. Conversion to an integer type rounds halves to even and raises
/// <see cref="OverflowException"/> outside the type's range.
/// </summary>
internal static class JsonNumber
{
    public static bool IsNumber(object? value) => value is int or long or float or double;

    /// <summary>Converts a number to int, long, float or double; false for any other target type.</summary>
    public static bool TryConvert<T>(object number, out T result)
    {
        result = default!;
        if (number is T same)
        {
            result = same;
            return true;
        }
        object? converted = null;
        if (typeof(T) == typeof(int))
            converted = number is double or float ? Convert.ToInt32(Convert.ToDouble(number)) : checked((int)Convert.ToInt64(number));
        else if (typeof(T) == typeof(long))
            converted = number is double or float ? Convert.ToInt64(Convert.ToDouble(number)) : Convert.ToInt64(number);
        else if (typeof(T) == typeof(float))
            converted = Convert.ToSingle(number);
        else if (typeof(T) == typeof(double))
            converted = Convert.ToDouble(number);
        if (converted is null)
            return false;
        result = (T)converted;
        return true;
    }

    /// <summary>Invariant text of a number: integers as plain digits, fractions in general format (15 or 7 digits).</summary>
    public static string ToText(object number) => number switch
    {
        int i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
        long l => l.ToString(System.Globalization.CultureInfo.InvariantCulture),
        float f => f.ToString("G7", System.Globalization.CultureInfo.InvariantCulture),
        double d => d.ToString("G15", System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new ArgumentException("Not a number.", nameof(number)),
    };
}
