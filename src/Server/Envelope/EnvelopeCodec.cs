using System.Security.Cryptography;
using System.Text;

namespace Server.Envelope;

/// <summary>
/// The cipher envelope the game speaks with its server: AES-128-CBC with PKCS#7, key and IV from one
/// PBKDF2 (HMAC-SHA1, 1000 iterations) derivation over the shared password and salt. <c>Simple</c> is
/// the bare cipher bytes; <c>Default</c> is UTF-8 "timestamp:Base64:tag" with a SHA-256 check tag.
/// </summary>
internal sealed class EnvelopeCodec
{
    private const int Iterations = 1000;
    private readonly byte[] key;
    private readonly byte[] iv;
    private readonly string salt;

    public EnvelopeCodec(string password, string salt)
    {
        this.salt = salt;
        // The password and salt never change, so one derivation serves every call.
        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(salt), Iterations, HashAlgorithmName.SHA1, 32);
        key = derived[..16];
        iv = derived[16..];
    }

    public byte[] EncryptSimple(byte[] plain)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(plain, iv, PaddingMode.PKCS7);
    }

    /// <summary>Raises <see cref="CryptographicException"/> for a wrong length or bad padding.</summary>
    public byte[] DecryptSimple(byte[] cipher)
    {
        using var aes = CreateCipher();
        return aes.DecryptCbc(cipher, iv, PaddingMode.PKCS7);
    }

    public byte[] EncryptDefault(byte[] plain, long timestampMilliseconds)
    {
        var time = timestampMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var body = Convert.ToBase64String(EncryptSimple(plain));
        return Encoding.UTF8.GetBytes(time + ":" + body + ":" + Tag(body, time));
    }

    /// <summary>
    /// Opens a <c>Default</c> envelope. False for too few parts, a tag that does not match, a middle part
    /// that is not Base64 or cipher text that does not decrypt: a peer's bad input is refused, not thrown.
    /// </summary>
    public bool TryDecryptDefault(byte[] envelope, out byte[] plain)
    {
        plain = [];
        var parts = Encoding.UTF8.GetString(envelope).Split(':');
        if (parts.Length < 3 || !string.Equals(Tag(parts[1], parts[0]), parts[2], StringComparison.Ordinal))
            return false;
        try
        {
            plain = DecryptSimple(Convert.FromBase64String(parts[1]));
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return false;
        }
    }

    private string Tag(string base64, string time) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(base64 + salt + time)));

    private System.Security.Cryptography.Aes CreateCipher()
    {
        var aes = System.Security.Cryptography.Aes.Create();
        aes.KeySize = 128;
        aes.Key = key;
        return aes;
    }
}
