namespace Vortane.QX;

/// <summary>The defined values of an enumeration in ascending numeric order, with their names; made once per type.</summary>
public static class EnumValues<T> where T : struct, Enum
{
    public static IReadOnlyList<T> All { get; } = Enum.GetValues<T>().Distinct().OrderBy(v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static IReadOnlyList<string> Names { get; } = All.Select(v => EnumHelper.FastToString(v)).ToArray();
}
