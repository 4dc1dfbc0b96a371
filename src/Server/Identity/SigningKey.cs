using System.Security.Cryptography;
using Server.Data;

namespace Server.Identity;

/// <summary>
/// The identity provider's signing key: the setting when given, else a key generated once into the data
/// folder (readable by the owner only) and reused on every start.
/// </summary>
internal static class SigningKey
{
    public const string FileName = "idp-signing.key";

    public static byte[] Resolve(string? setting, string dataFolder)
    {
        if (!string.IsNullOrEmpty(setting))
            return System.Text.Encoding.UTF8.GetBytes(setting);
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
            return Convert.FromBase64String(File.ReadAllText(path).Trim());
        var key = RandomNumberGenerator.GetBytes(32);
        DataFolder.Ensure(dataFolder);
        var temporary = path + ".tmp";
        File.Delete(temporary);
        DataFolder.WriteNewFile(temporary, Convert.ToBase64String(key));
        File.Move(temporary, path, overwrite: true);
        return key;
    }
}
