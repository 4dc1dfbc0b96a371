namespace Vortane;

/// <summary>
/// The names a server list may give a table file: a bare name of letters, digits, "_", "-" and "."
/// ending in the table extension, so no entry can reach outside the table folder.
/// </summary>
public static class TableFileName
{
    public static bool IsValid(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(fileName))
            return false;
        if (!fileName.EndsWith(TableStorage.FileExtension, StringComparison.Ordinal) || fileName.Length == TableStorage.FileExtension.Length)
            return false;
        return fileName.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
    }
}
