namespace Vortane.QX;

/// <summary>One upload waiting for its turn; a later request merges into it while it waits.</summary>
internal sealed class SaveRequest
{
    private readonly List<Action<bool, int>> callbacks = [];

    public SaveRequest(IEnumerable<BackendEntity> targets, bool isAll, bool showLoadingIndicator, int termSecond, Action<bool, int>? callback)
    {
        Records = targets.Distinct().ToList();
        IsAll = isAll;
        ShowLoadingIndicator = showLoadingIndicator;
        TermSecond = termSecond;
        if (callback is not null)
            callbacks.Add(callback);
    }

    public List<BackendEntity> Records { get; }

    public bool IsAll { get; private set; }

    public bool ShowLoadingIndicator { get; private set; }

    public int TermSecond { get; private set; }

    /// <summary>The union of the records, either flag, the shorter term and both callbacks.</summary>
    public void Merge(SaveRequest later)
    {
        foreach (var record in later.Records.Where(r => !Records.Contains(r)))
            Records.Add(record);
        IsAll |= later.IsAll;
        ShowLoadingIndicator |= later.ShowLoadingIndicator;
        TermSecond = Math.Min(TermSecond, later.TermSecond);
        callbacks.AddRange(later.callbacks);
    }

    /// <summary>The records that have something to send, in list order.</summary>
    public List<BackendEntity> Sendable() =>
        Records.Where(r => r.serverData && r.LoadStatus != 0 && (IsAll || r.CheckUpdate(TermSecond))).ToList();

    public void Answer(bool success, int code)
    {
        foreach (var callback in callbacks)
            callback(success, code);
    }
}
