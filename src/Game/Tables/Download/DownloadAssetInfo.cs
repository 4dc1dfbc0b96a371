namespace Vortane;

/// <summary>One file of the server's list: where to fetch it, what to call it, and its MD5 and size.</summary>
public sealed class DownloadAssetInfo
{
    public enum AssetType
    {
        Table = 0,
        AssetBundle = 1,
    }

    public DownloadAssetInfo(AssetType assetType, string version, string platform, string fileName, string url, int byteSize, string md5)
    {
        this.assetType = assetType;
        this.version = version;
        this.platform = platform;
        this.fileName = fileName;
        this.url = url;
        this.byteSize = byteSize;
        this.md5 = md5;
    }

    public AssetType assetType { get; set; }

    public string version { get; set; }

    public string platform { get; set; }

    /// <summary>The name the file is stored under in the table folder ("drop.txt" for "Table/drop").</summary>
    public string fileName { get; set; }

    public string url { get; set; }

    /// <summary>The file's size in bytes as the server lists it.</summary>
    public int byteSize { get; set; }

    /// <summary>The expected MD5, 32 lower-case hexadecimal digits.</summary>
    public string md5 { get; set; }

    /// <summary>A local path for loading the file as a resource package; never set by the game.</summary>
    public string? path { get; set; }

    /// <summary>A resource package loaded from the file's bytes; the game loads none (tables are read as text).</summary>
    public object? assetBundle { get; set; }

    /// <summary>Whether a package is held.</summary>
    public bool loaded => assetBundle is not null;

    /// <summary>The file name without folder and extension.</summary>
    public string assetName => Path.GetFileNameWithoutExtension(fileName);
}
