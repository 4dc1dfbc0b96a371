namespace Vortane;

/// <summary>Awaits a row update of one record.</summary>
public sealed class BackendUpdateCall : BackendWriteCall
{
    private readonly Dictionary<string, string> snapshot;

    public BackendUpdateCall(BackendEntity record)
    {
        Record = record;
        snapshot = record.CloneUpdateInfo();
    }

    public BackendEntity Record { get; }

    protected override void DropSentMarks() => Record.ApplyUpdateData(snapshot);
}
