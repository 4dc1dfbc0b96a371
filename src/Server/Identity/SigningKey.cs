using System.Security.Cryptography;
using System.Text;
using Server.Data;

namespace Server.Identity;

/// <summary>
/// The identity provider's signing key: the setting when given, else a key generated once into the data
/// folder (readable by the owner only) and reused on every start. A key that is too short or a file
/// that does not hold one stops the start: replacing it would void every identity token given out.
/// </summary>
internal static class SigningKey
{
    public const string FileName = "idp-signing.key";

    /// <summary>HMAC-SHA256 needs at least 256 bits.</summary>
    public const int MinBytes = 32;

    public static byte[] Resolve(string? setting, string dataFolder)
    {
        if (!string.IsNullOrEmpty(setting))
        {
            var bytes = Encoding.UTF8.GetBytes(setting);
            return bytes.Length >= MinBytes
                ? bytes
                : throw new InvalidOperationException($"Service setting 'signingKey' must be at least {MinBytes} bytes long.");
        }
        var path = Path.Combine(dataFolder, FileName);
        DataFolder.RequireNoFolderAt(path, "identity signing key");
        if (File.Exists(path))
            return Read(path);
        var key = RandomNumberGenerator.GetBytes(MinBytes);
        var temporary = $"{path}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(4))}.tmp";
        try
        {
            DataFolder.Ensure(dataFolder);
            DataFolder.WriteNewFile(temporary, Convert.ToBase64String(key));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw DataFolderError.Unwritable(dataFolder, e);
        }
        try
        {
            File.Move(temporary, path, overwrite: false);
            return key;
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another copy starting on the same folder made the key first: both use that one.
            File.Delete(temporary);
            return Read(path);
        }
    }

    private static byte[] Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"The signing key file '{path}' cannot be read: {e.Message}", e);
        }
        var key = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, key, out var length) || length < MinBytes)
        {
            throw new InvalidOperationException(
                $"The signing key file '{path}' does not hold a key (Base64 text of at least {MinBytes} bytes). " +
                "It was left as it is: restore it from a backup, or move it away to make a new key, which signs out every federated sign-in in progress.");
        }
        return key[..length];
    }
}
