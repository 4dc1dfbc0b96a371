using System.Text;
using Vortane.Shared;

namespace Vortane;

// Reversible scrambling of user names under the key phrase of the shared settings ("textCipherKey").
public static partial class Util
{
    private static string? userNameKey;

    /// <summary>The key phrase, read from the settings on first use; a missing setting fails here, not at start-up.</summary>
    internal static string? UserNameKey
    {
        get => userNameKey ??= CheckKey(SharedSettings.Load(Aes.DataFolder).RequireTextCipherKey());
        set => userNameKey = value is null ? null : CheckKey(value);
    }

    /// <summary>Each UTF-16 unit XOR the key's unit at the same position, carried as Base64 of UTF-8; none gives "".</summary>
    public static string GetPlainToEnc64(string? a) =>
        string.IsNullOrEmpty(a) ? "" : Base64Encode(Scramble(a), Encoding.UTF8);

    /// <summary>The reverse of <see cref="GetPlainToEnc64"/>; text that is no Base64 raises "Not valid base64 string".</summary>
    public static string GetEnc64ToPlain(string a) => Scramble(Base64Decode(a, Encoding.UTF8));

    private static string CheckKey(string key) =>
        key.Length > 0 && key.All(char.IsAsciiLetter)
            ? key
            : throw new InvalidOperationException("Setting 'textCipherKey' must be ASCII letters.");

    // XOR with ASCII letters keeps surrogate units surrogates of the same half, so the UTF-8 round trip is exact.
    private static string Scramble(string text)
    {
        var key = UserNameKey!;
        return string.Create(text.Length, (text, key), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
                span[i] = (char)(state.text[i] ^ state.key[i % state.key.Length]);
        });
    }
}
