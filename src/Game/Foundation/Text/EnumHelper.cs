namespace Vortane;

/// <summary>Text of enumeration values, computed once per value and cached per enumeration type.</summary>
public static class EnumHelper
{
    public static string FastToString<T>(T value) where T : notnull
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException($"Type {typeof(T).FullName} is not an enumeration.");
        // Callers on other threads (the service kit's workers) may ask too; one lock per enumeration type.
        lock (Cache<T>.Values)
        {
            if (!Cache<T>.Values.TryGetValue(value, out var text))
            {
                text = value.ToString()!;
                Cache<T>.Values.Add(value, text);
            }
            return text;
        }
    }

    private static class Cache<T> where T : notnull
    {
        public static readonly Dictionary<T, string> Values = new();
    }
}
