using Engine;

namespace Vortane.QX;

/// <summary>
/// Resources named by table cells. A name is looked up only in the resource registry: a name with a
/// backslash, a ".." or empty segment, or a rooted path is treated as missing, with one log line.
/// </summary>
public static class BattleResources
{
    public const string WeaponPrefix = "weapon/";
    public const string EffectPrefix = "effect/";

    /// <summary>Whether the name can be a registry path (segments separated by '/', none of them "." or "..").</summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\\') || name.Contains(':') || name[0] == '/' || name[^1] == '/')
            return false;
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                return false;
        }
        return true;
    }

    /// <summary>The registry path of a table-named resource under a prefix; none (and a log line) for an unsafe name.</summary>
    public static string? PathOf(string prefix, string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (IsSafeName(name) && !name.Contains('/'))
            return prefix + name;
        Engine.Log.Warning($"[BattleResources] '{name}' is no resource name under '{prefix}'; nothing is shown.");
        return null;
    }

    /// <summary>An asset at a table-given registry path; none (and a log line) for an unsafe path.</summary>
    public static T? Load<T>(string? path) where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (IsSafeName(path))
            return Resources.Load<T>(path);
        Engine.Log.Warning($"[BattleResources] '{path}' is no resource path; nothing is shown.");
        return null;
    }

    /// <summary>Whether a template is registered for the table-named resource.</summary>
    public static bool HasTemplate(string prefix, string? name) => PathOf(prefix, name) is { } path && Resources.HasTemplate(path);
}
