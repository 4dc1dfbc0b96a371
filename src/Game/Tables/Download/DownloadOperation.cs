using Engine;

namespace Vortane;

/// <summary>The running download: progress reports, then an end with true or with an error text.</summary>
public sealed class DownloadOperation : IWaitable
{
    public bool IsCompleted { get; private set; }

    /// <summary>True once every listed file is in place.</summary>
    public bool Result { get; private set; }

    /// <summary>Why the download ended without its files; none on success.</summary>
    public string? Error { get; private set; }

    public event Action<Progress>? ProgressChanged;

    public event Action<DownloadOperation>? Completed;

    internal void Report(Progress progress) => ProgressChanged?.Invoke(progress);

    internal void Succeed() => End(true, null);

    internal void Fail(string error) => End(false, error);

    private void End(bool result, string? error)
    {
        if (IsCompleted)
            return;
        Result = result;
        Error = error;
        IsCompleted = true;
        Completed?.Invoke(this);
    }
}
