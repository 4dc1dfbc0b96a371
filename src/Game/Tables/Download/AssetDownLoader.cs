using System.Collections;
using Engine;

namespace Vortane;

/// <summary>
/// Brings the table files on the device up to date with the server's list: files whose local MD5
/// matches are skipped, the others are fetched (at most <see cref="MaxTaskCount"/> at once) into
/// temporary files that replace the old copies only when whole and checked. Runs as a routine that
/// looks at its transfers once per frame.
/// </summary>
public sealed class AssetDownLoader
{
    /// <summary>How long one transfer may take before it counts as failed.</summary>
    public static TimeSpan TransferTimeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Starts one transfer; the engine's web request unless a test replaces it.</summary>
    public static Func<string, TimeSpan, ITableTransfer> TransferFactory { get; set; } = WebRequestTransfer.Start;

    internal static void Reset()
    {
        TransferTimeout = TimeSpan.FromSeconds(60);
        TransferFactory = WebRequestTransfer.Start;
    }

    private readonly List<DownloadAssetInfo> bundles;
    private readonly Action<DownloadAssetInfo>? completeAction;
    private int maxTaskCount;

    public AssetDownLoader(List<DownloadAssetInfo> bundles, string? downloadDir, Action<DownloadAssetInfo>? completeAction, int maxTaskCount)
    {
        this.bundles = bundles;
        this.completeAction = completeAction;
        MaxTaskCount = maxTaskCount;
        storableDirectory = persistentDataPath + "/" + (string.IsNullOrEmpty(downloadDir) ? "" : downloadDir + "/");
    }

    public static string persistentDataPath => TableStorage.PersistentDataPath;

    public string storableDirectory { get; }

    /// <summary>The most transfers at once; 0 or less means twice the processor count.</summary>
    public int MaxTaskCount
    {
        get => maxTaskCount;
        set => maxTaskCount = Math.Max(1, value <= 0 ? Environment.ProcessorCount * 2 : value);
    }

    /// <summary>Starts the download as a routine of <paramref name="runner"/> and returns its result at once.</summary>
    public DownloadOperation DownloadAsset(Component runner)
    {
        var operation = new DownloadOperation();
        runner.StartRoutine(Guarded(Download(operation), operation), nameof(DownloadAsset));
        return operation;
    }

    /// <summary>True when the stored file exists and its MD5 is exactly the listed text.</summary>
    public bool CheckMD5(DownloadAssetInfo assetInfo)
    {
        var path = storableDirectory + assetInfo.fileName;
        return File.Exists(path) && string.Equals(Util.MD5File(path), assetInfo.md5, StringComparison.Ordinal);
    }

    private IEnumerator Download(DownloadOperation operation)
    {
        if (bundles.FirstOrDefault(b => !TableFileName.IsValid(b.fileName)) is { } refused)
        {
            operation.Fail($"Refused table file name '{refused.fileName}' from the server's list.");
            yield break;
        }
        long downloaded = 0;
        var progress = new Progress();
        var work = new List<DownloadAssetInfo>();
        long total = 0;
        foreach (var entry in bundles)
        {
            total += entry.byteSize;
            if (CheckMD5(entry))
            {
                downloaded += entry.byteSize;
                completeAction?.Invoke(entry);
            }
            else
                work.Add(entry);
        }
        progress.TotalCount = bundles.Count;
        progress.TotalSize = total;
        progress.CompletedCount = bundles.Count - work.Count;
        progress.CompletedSize = downloaded;
        yield return null;

        var inFlight = new List<(DownloadAssetInfo Entry, ITableTransfer Transfer, DownloadAssetHandler Handler)>();
        try
        {
            for (var i = 0; i < work.Count; i++)
            {
                inFlight.Add(Begin(work[i]));
                while (inFlight.Count >= maxTaskCount || (i == work.Count - 1 && inFlight.Count > 0))
                {
                    long inFlightBytes = 0;
                    for (var j = inFlight.Count - 1; j >= 0; j--)
                    {
                        var (entry, transfer, handler) = inFlight[j];
                        if (!transfer.IsCompleted)
                        {
                            inFlightBytes += Math.Max(0, transfer.BytesReceived);
                            continue;
                        }
                        progress.CompletedCount++;
                        inFlight.RemoveAt(j);
                        downloaded += entry.byteSize;
                        if (Finish(entry, transfer, handler) is { } failure)
                        {
                            operation.Fail(failure);
                            yield break;
                        }
                    }
                    progress.CompletedSize = downloaded + inFlightBytes;
                    operation.Report(progress);
                    yield return null;
                }
            }
        }
        finally
        {
            // Whatever ends the routine early leaves the old copies as they were.
            foreach (var (_, transfer, handler) in inFlight)
            {
                transfer.Abort();
                handler.Discard();
            }
        }
        operation.Succeed();
    }

    private (DownloadAssetInfo, ITableTransfer, DownloadAssetHandler) Begin(DownloadAssetInfo entry)
    {
        var handler = new DownloadAssetHandler(storableDirectory + entry.fileName, entry);
        var transfer = TransferFactory(entry.url, TransferTimeout);
        transfer.ChunkReceived += chunk =>
        {
            if (handler.totalSize < 0 && transfer.ContentLength is { } length)
                handler.ReceiveContentLength(length);
            if (!handler.ReceiveData(chunk.Span, chunk.Length))
                transfer.Abort();
        };
        return (entry, transfer, handler);
    }

    // The reason a finished transfer cannot stand (its temporary file then deleted); none when its file is in place.
    private static string? Finish(DownloadAssetInfo entry, ITableTransfer transfer, DownloadAssetHandler handler)
    {
        string? failure = transfer.Error;
        if (failure is null && transfer.StatusCode is < 200 or >= 300)
            failure = $"Table file '{entry.fileName}': the server answered {transfer.StatusCode}.";
        if (failure is not null)
        {
            handler.Discard();
            return failure;
        }
        return handler.CompleteContent();
    }

    // Ends the result with the error of anything the routine raises (a temporary file that cannot be made).
    private static IEnumerator Guarded(IEnumerator body, DownloadOperation operation)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!body.MoveNext())
                    yield break;
                current = body.Current;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                (body as IDisposable)?.Dispose();
                operation.Fail(e.Message);
                yield break;
            }
            yield return current;
        }
    }
}
