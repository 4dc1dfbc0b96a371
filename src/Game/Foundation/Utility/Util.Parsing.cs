namespace Vortane;

public static partial class Util
{
    /// <summary>The member whose name matches ignoring case (digits and comma-joined names too); anything else raises.</summary>
    public static T Parse<T>(string? input) where T : struct
    {
        CheckParseArguments<T>(input);
        return (T)Enum.Parse(typeof(T), input!, ignoreCase: true);
    }

    /// <summary>As <see cref="Parse{T}"/>, answering false for an unknown name (output then the zero value).</summary>
    public static bool TryParse<T>(string? input, out T output) where T : struct
    {
        CheckParseArguments<T>(input);
        return Enum.TryParse(input, ignoreCase: true, out output);
    }

    private static void CheckParseArguments<T>(string? input)
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException("Generic Type 'T' must be an Enum");
        if (string.IsNullOrEmpty(input))
            throw new ArgumentException("Input is undefined");
    }
}
