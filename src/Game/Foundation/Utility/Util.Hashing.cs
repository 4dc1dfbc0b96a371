using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vortane;

public static partial class Util
{
    private const int FileHashBuffer = 1200000;

    /// <summary>A new random id: 36 characters, lower-case hex in groups of 8-4-4-4-12.</summary>
    public static string GetUniqueID() => Guid.NewGuid().ToString("D");

    /// <summary>The local clock's ticks as decimal text.</summary>
    public static string GetDeviceKey() =>
        Engine.DeviceClock.UtcNow.ToLocalTime().Ticks.ToString(CultureInfo.InvariantCulture);

    public static string MD5(byte[] bytes) => Convert.ToHexString(System.Security.Cryptography.MD5.HashData(bytes));

    public static string MD5(string str) => MD5(Encoding.ASCII.GetBytes(str));

    public static string MD5(string str, Encoding encoding) => MD5(encoding.GetBytes(str));

    /// <summary>The file's MD5 in lower-case hex, as the download list gives it.</summary>
    public static string MD5File(string path) => Convert.ToHexStringLower(HashFile(path));

    public static string MD5File2(string path) => Convert.ToHexString(HashFile(path));

    private static byte[] HashFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileHashBuffer);
        return System.Security.Cryptography.MD5.HashData(stream);
    }

    public static string SHA256Hash(string data, string salt) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.Unicode.GetBytes(data + salt)));

    /// <summary>Plain Base64 of UTF-8 (the envelope's pass-through type).</summary>
    public static string Encrypt(string data) =>
        Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(data), Aes.Type.None));

    public static string Decrypt(string data)
    {
        Aes.Decrypt(Convert.FromBase64String(data), Aes.Type.None, out var plain);
        return Encoding.UTF8.GetString(plain);
    }

    public static string Base64Encode(string src, Encoding enc) => Convert.ToBase64String(enc.GetBytes(src));

    public static string Base64Decode(string src, Encoding enc)
    {
        if (!IsValidBase64String(src))
            throw new FormatException("Not valid base64 string");
        return enc.GetString(Convert.FromBase64String(src));
    }

    /// <summary>
    /// Whether text may be decoded: not empty, not starting with "{", and ending in a Base64 group. Only
    /// the end is anchored, so this screens out JSON replies rather than proving the whole text decodes.
    /// </summary>
    public static bool IsValidBase64String(string? text)
    {
        if (string.IsNullOrEmpty(text) || text[0] == '{')
            return false;
        return Base64Tail().IsMatch(text.Trim());
    }

    [GeneratedRegex("(?:[A-Za-z0-9+/]{4})*(?:[A-Za-z0-9+/]{2}==|[A-Za-z0-9+/]{3}=|[A-Za-z0-9+/]{4})$")]
    private static partial Regex Base64Tail();
}
