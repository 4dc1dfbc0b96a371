using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;
using Server.Envelope;

namespace Server.GameServer;

/// <summary>
/// The table files, built at start from the table folder: each "name.tsv" is served as "name.txt",
/// the Base64 text of its bytes in the <c>Simple</c> envelope, with the MD5 of that text in the list.
/// </summary>
internal sealed class TableFileCatalog
{
    private readonly Dictionary<string, TableFile> files;

    private TableFileCatalog(IEnumerable<TableFile> files) =>
        this.files = files.ToDictionary(f => f.FileName, StringComparer.Ordinal);

    public IEnumerable<TableFile> Files => files.Values.OrderBy(f => f.FileName, StringComparer.Ordinal);

    public TableFile? Find(string fileName) => files.GetValueOrDefault(fileName);

    public static TableFileCatalog Build(string folder, EnvelopeCodec codec, ILogger logger)
    {
        if (!Directory.Exists(folder))
        {
            logger.LogWarning("[Service] Table folder {Folder} does not exist; no table files are served", folder);
            return new TableFileCatalog([]);
        }
        var built = Directory.EnumerateFiles(folder, "*.tsv")
            .Select(path => Encode(Path.GetFileNameWithoutExtension(path) + ".txt", File.ReadAllBytes(path), codec))
            .ToList();
        logger.LogInformation("[Service] {Count} table files built from {Folder}", built.Count, folder);
        return new TableFileCatalog(built);
    }

    private static TableFile Encode(string fileName, byte[] source, EnvelopeCodec codec)
    {
        var content = Encoding.ASCII.GetBytes(Convert.ToBase64String(codec.EncryptSimple(source)));
        return new TableFile(fileName, content, Convert.ToHexStringLower(MD5.HashData(content)));
    }
}
