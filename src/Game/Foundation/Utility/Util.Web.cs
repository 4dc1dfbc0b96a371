using System.Globalization;
using Engine;

namespace Vortane;

public static partial class Util
{
    private static readonly Dictionary<string, string> m_response_data = new();

    /// <summary>The URL with "key=value" added to its query (joined by "&amp;" when it already has one); nothing is escaped.</summary>
    public static string GeturlAppend(string url, string key, string value)
    {
        var parameter = string.Format(CultureInfo.InvariantCulture, "{0}={1}", key, value);
        var query = url.IndexOf('?');
        if (query < 0)
            return url + "?" + parameter;
        return query < url.Length - 1 ? url + "&" + parameter : url + parameter;
    }

    /// <summary>Opens the mail program on a message to the address; subject and body are escaped so they stay those fields.</summary>
    public static bool SendMail(string address, string subject, string body) =>
        Application.OpenUrl("mailto:" + address + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body));

    public static Dictionary<string, object?> CreateEntityReq(string name, int id, object? fieldNames, object? query)
    {
        var request = new Dictionary<string, object?> { ["name"] = name };
        if (id != -1)
            request["id"] = id;
        if (query is not null)
            request["query"] = query;
        if (fieldNames is not null)
            request["fields"] = fieldNames;
        return request;
    }

    /// <summary>Reads "k=v&amp;k=v" into the response map; a piece without "=" or a repeated key raises.</summary>
    public static void ParseData(string param)
    {
        m_response_data.Clear();
        foreach (var piece in param.Split('&'))
        {
            var parts = piece.Split('=');
            if (parts.Length < 2)
                throw new FormatException($"Parameter '{piece}' has no value.");
            m_response_data.Add(parts[0], parts[1]);
        }
    }

    public static string? GetParseData(string key) => m_response_data.GetValueOrDefault(key);

    public static void ResetParseData() => m_response_data.Clear();

    /// <summary>Creates the folder and every missing parent.</summary>
    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
