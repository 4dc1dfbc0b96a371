using System.Security.Cryptography;
using System.Text;
using Vortane.Shared;
using Cipher = System.Security.Cryptography.Aes;

namespace Vortane;

/// <summary>
/// The cipher envelope shared with the game server and the table-file producer. <see cref="Type.None"/>
/// passes bytes through, <see cref="Type.Simple"/> is AES-128-CBC with PKCS#7 under a key and IV derived
/// by PBKDF2 (HMAC-SHA-1, 1000 rounds) from the envelope password and salt, and <see cref="Type.Default"/>
/// is "timestamp:Base64(cipher):tag" with tag = lower-case hex SHA-256 of Base64 + salt + timestamp.
/// </summary>
public static class Aes
{
    public enum Type
    {
        None = 0,
        Default = 1,
        Simple = 2,
    }

    private const int Iterations = 1000;
    private const int BlockBytes = 16;

    private static EnvelopeKeys? keys;
    private static byte[]? defaultKeyBytes;

    public static string DefaultKey => Keys.Password;
    public static string Salt => Keys.Salt;
    public static byte[] DefaultKeyBytes => getDefaultKey();
    public static byte[] SaltBytes => getSalt();

    private static EnvelopeKeys Keys => keys ??= EnvelopeKeys.Derive(SharedSettings.Load(DataFolder));

    /// <summary>The data folder whose settings.json may override the packaged settings; set at start-up.</summary>
    internal static string? DataFolder { get; set; }

    /// <summary>Replaces the password and salt (tests, or a host that loads settings itself).</summary>
    internal static void Configure(string password, string salt)
    {
        keys = EnvelopeKeys.Derive(password, salt);
        defaultKeyBytes = null;
    }

    /// <summary>Forgets the password and salt; the next use loads them from the settings again.</summary>
    internal static void Reset()
    {
        keys = null;
        defaultKeyBytes = null;
    }

    public static byte[] getDefaultKey() => defaultKeyBytes ??= Encoding.UTF8.GetBytes(DefaultKey);

    public static byte[] getSalt() => Keys.SaltBytes;

    /// <summary>A new AES object set up as the envelope's cipher.</summary>
    public static Cipher NewRijndaelManaged()
    {
        var cipher = Cipher.Create();
        cipher.KeySize = 128;
        cipher.BlockSize = 128;
        cipher.Mode = CipherMode.CBC;
        cipher.Padding = PaddingMode.PKCS7;
        cipher.Key = Keys.Key;
        cipher.IV = Keys.IV;
        return cipher;
    }

    public static byte[] Encrypt(byte[] textToEncrypt, Type type)
    {
        if (type == Type.None)
            return textToEncrypt;
        byte[] cipherBytes;
        using (var cipher = NewRijndaelManaged())
            cipherBytes = cipher.EncryptCbc(textToEncrypt, Keys.IV, PaddingMode.PKCS7);
        if (type != Type.Default)
            return cipherBytes;
        var timestamp = Timef.timestamp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var body = Convert.ToBase64String(cipherBytes);
        return Encoding.UTF8.GetBytes(timestamp + ":" + body + ":" + Tag(body, timestamp));
    }

    /// <summary>
    /// True with the plain bytes, or false with the input unchanged when the envelope does not check.
    /// Damaged cipher text (bad length or padding) and a non-Base64 body raise, as the caller must know.
    /// </summary>
    public static bool Decrypt(byte[] textToDecrypt, Type type, out byte[] decryptResult)
    {
        decryptResult = textToDecrypt;
        switch (type)
        {
            case Type.None:
                return true;
            case Type.Simple:
                if (textToDecrypt is null)
                    return false;
                decryptResult = DecryptCipher(textToDecrypt);
                return true;
            case Type.Default:
                var parts = Encoding.UTF8.GetString(textToDecrypt).Split(':');
                if (parts.Length < 3 || !SameTag(Tag(parts[1], parts[0]), parts[2]))
                    return false;
                decryptResult = DecryptCipher(Convert.FromBase64String(parts[1]));
                return true;
            default:
                return false;
        }
    }

    public static string ByteToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    private static byte[] DecryptCipher(byte[] cipherBytes)
    {
        using var cipher = NewRijndaelManaged();
        return cipher.DecryptCbc(cipherBytes, Keys.IV, PaddingMode.PKCS7);
    }

    // Constant time, so a peer cannot learn the tag a byte at a time.
    private static bool SameTag(string expected, string actual) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(actual));

    private static string Tag(string body, string timestamp) =>
        ByteToString(SHA256.HashData(Encoding.UTF8.GetBytes(body + Keys.Salt + timestamp)));

    /// <summary>The settings and what is derived from them; derived once, since they never change in a run.</summary>
    private sealed record EnvelopeKeys(string Password, string Salt, byte[] SaltBytes, byte[] Key, byte[] IV)
    {
        public static EnvelopeKeys Derive(SharedSettings settings) => Derive(settings.EnvelopePassword, settings.EnvelopeSalt);

        public static EnvelopeKeys Derive(string password, string salt)
        {
            var saltBytes = Encoding.UTF8.GetBytes(salt);
            var stream = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), saltBytes, Iterations, HashAlgorithmName.SHA1, 2 * BlockBytes);
            return new EnvelopeKeys(password, salt, saltBytes, stream[..BlockBytes], stream[BlockBytes..]);
        }
    }
}
