using System.Text;
using Server.Data;
using Vortane.Shared;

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
    public const int MinBytes = DataFolderFiles.KeyBytes;

    public static byte[] Resolve(string? setting, string dataFolder)
    {
        if (!string.IsNullOrEmpty(setting))
        {
            var bytes = Encoding.UTF8.GetBytes(setting);
            return bytes.Length >= MinBytes
                ? bytes
                : throw new InvalidOperationException($"Service setting 'signingKey' must be at least {MinBytes} bytes long.");
        }
        try
        {
            DataFolder.Ensure(dataFolder);
            return DataFolderFiles.ReadOrCreateKey(Path.Combine(dataFolder, FileName), "signing key", "signs out every federated sign-in in progress");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw DataFolderError.Unwritable(dataFolder, e);
        }
    }
}
