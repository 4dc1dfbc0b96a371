using System.Security.Cryptography;

namespace Vortane.Shared;

/// <summary>
/// Files of the data folder that the game and the local service both keep: secret keys as Base64 of
/// 32 random bytes, readable by the owner only, made once and reused. A file that does not hold a key,
/// or a folder in its place, stops the start with a message naming it; it is never replaced, since a
/// new key voids everything the old one signed. Linked into both programs.
/// </summary>
internal static class DataFolderFiles
{
    public const int KeyBytes = 32;

    /// <summary>Stops the start when a folder stands where one of the data folder's files belongs.</summary>
    public static void RequireNoFolderAt(string path, string what)
    {
        if (Directory.Exists(path))
        {
            throw new InvalidOperationException(
                $"'{path}' is a folder, where the {what} belongs. It was left as it is: move it away or start with another data folder (--data DIR).");
        }
    }

    /// <summary>The key in the file, or a new one made into it. <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the folder cannot be written.</summary>
    /// <param name="what">The key's name in messages.</param>
    /// <param name="voids">What making a new key would void, for the message of a damaged file.</param>
    public static byte[] ReadOrCreateKey(string path, string what, string voids)
    {
        RequireNoFolderAt(path, what);
        if (File.Exists(path))
            return ReadKey(path, what, voids);
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var temporary = $"{path}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(4))}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(new FileStream(temporary, options)))
            writer.Write(Convert.ToBase64String(key));
        try
        {
            File.Move(temporary, path, overwrite: false);
            return key;
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another program starting on the same folder made the key first: both use that one.
            File.Delete(temporary);
            return ReadKey(path, what, voids);
        }
    }

    private static byte[] ReadKey(string path, string what, string voids)
    {
        string text;
        try
        {
            text = File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"The {what} file '{path}' cannot be read: {e.Message}", e);
        }
        var key = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, key, out var length) || length < KeyBytes)
        {
            throw new InvalidOperationException(
                $"The {what} file '{path}' does not hold a key (Base64 text of at least {KeyBytes} bytes). " +
                $"It was left as it is: restore it from a backup, or move it away to make a new key, which {voids}.");
        }
        return key[..length];
    }
}
