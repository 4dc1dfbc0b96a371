using System.Text.RegularExpressions;

namespace Server.Backend.Rows;

/// <summary>Table and column names from requests: letters, digits and underscores only, checked before use.</summary>
internal static partial class Names
{
    /// <summary>Members the service writes into every row it returns; a caller may not set them.</summary>
    public static readonly string[] Reserved = ["inDate", "owner_inDate", "updatedAt"];

    public static string Table(string? name) =>
        name is not null && Pattern().IsMatch(name) ? name : throw ApiErrors.Bad($"table name '{name}' is not allowed");

    public static string Column(string name)
    {
        if (!Pattern().IsMatch(name))
            throw ApiErrors.Bad($"column name '{name}' is not allowed");
        return Reserved.Contains(name) ? throw ApiErrors.Bad($"column '{name}' is set by the service") : name;
    }

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]{0,63}$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
