/*
 * Makes random tokens, hashes secrets for storage and comparison, and converts bytes to and from
 * URL-safe Base64 without padding.
 */
using System.Security.Cryptography;
using System.Text;

namespace Server.Backend;

/// <summary>Random tokens and their stored form: only hashes of tokens and secrets reach the database.</summary>
internal static class Secrets
{
    /// <summary>
    /// The default 32 bytes become 43 characters, as the one padding sign is dropped.
    /// </summary>
    public static string NewToken(int bytes = 32) => Base64Url(RandomNumberGenerator.GetBytes(bytes));

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>
    /// For hashes of equal length the comparison takes the same time wherever they first differ.
    /// </summary>
    public static bool SameHash(string storedHash, string secret) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(storedHash), Encoding.ASCII.GetBytes(Hash(secret)));

    public static string Base64Url(ReadOnlySpan<byte> bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static byte[]? FromBase64Url(string text)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        // Restores the padding Base64Url cut: 43 characters leave a remainder of 3, so one "=" is
        // added. A remainder of 1 fits no Base64 text and ends as null.
        padded += (padded.Length % 4) switch { 2 => "==", 3 => "=", _ => "" };
        try
        {
            return Convert.FromBase64String(padded);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
