namespace Vortane;

/// <summary>
/// Receives one transfer into "{target}.tmp", chunk by chunk, and replaces the target only once the
/// whole body is there and its size and MD5 match the list; the old copy is never truncated first.
/// </summary>
public sealed class DownloadAssetHandler : IDisposable
{
    private readonly string targetPath;
    private FileStream? fileStream;

    public DownloadAssetHandler(string fileName, DownloadAssetInfo assetInfo, Action<DownloadAssetInfo>? completAction = null)
    {
        targetPath = fileName;
        this.assetInfo = assetInfo;
        this.completAction = completAction;
        tmpFileInfo = fileName + ".tmp";
        if (File.Exists(tmpFileInfo))
            File.Delete(tmpFileInfo);
        Engine.Storage.CreateOwnerOnlyFolder(Path.GetDirectoryName(Path.GetFullPath(fileName))!);
        fileStream = new FileStream(tmpFileInfo, FileMode.CreateNew, FileAccess.Write);
    }

    public DownloadAssetInfo assetInfo { get; }

    /// <summary>Kept for the caller that made the handler; the handler does not call it.</summary>
    public Action<DownloadAssetInfo>? completAction { get; }

    public string tmpFileInfo { get; }

    /// <summary>The announced content length; -1 until it arrives.</summary>
    public long totalSize { get; private set; } = -1;

    public long completedSize { get; private set; }

    public void ReceiveContentLength(long contentLength) => totalSize = contentLength;

    /// <summary>Writes and flushes the first <paramref name="dataLength"/> bytes of a chunk; false for no data, which stops the transfer.</summary>
    public bool ReceiveData(ReadOnlySpan<byte> data, int dataLength)
    {
        if (data.IsEmpty || fileStream is null)
            return false;
        var received = data[..Math.Clamp(dataLength, 0, data.Length)];
        fileStream.Write(received);
        fileStream.Flush();
        completedSize += received.Length;
        return true;
    }

    public float GetProgress() => totalSize > 0 ? (float)completedSize / totalSize : 0;

    /// <summary>
    /// Closes the temporary file and, when its size and MD5 match the list, moves it over the target.
    /// On a mismatch the temporary file is deleted and the answer is the reason; none on success.
    /// </summary>
    public string? CompleteContent()
    {
        Close();
        var size = new FileInfo(tmpFileInfo).Length;
        var md5 = Util.MD5File(tmpFileInfo);
        if (size != assetInfo.byteSize || !string.Equals(md5, assetInfo.md5, StringComparison.OrdinalIgnoreCase))
        {
            Discard();
            return $"Table file '{assetInfo.fileName}' arrived damaged ({size} bytes, MD5 {md5}; listed {assetInfo.byteSize} bytes, MD5 {assetInfo.md5}).";
        }
        File.Move(tmpFileInfo, targetPath, overwrite: true);
        return null;
    }

    /// <summary>Drops the temporary file; the target stays as it was.</summary>
    public void Discard()
    {
        Close();
        if (File.Exists(tmpFileInfo))
            File.Delete(tmpFileInfo);
    }

    public void Dispose() => Close();

    private void Close()
    {
        fileStream?.Dispose();
        fileStream = null;
    }
}
