/*
 * Pairs each record with the change marks cloned at construction, and on success hands each clone
 * back to its own record by index.
 */
namespace Vortane;

/// <summary>Awaits a transaction write over several records; it succeeds or fails as a whole.</summary>
public sealed class BackendTransactionUpdateCall : BackendWriteCall
{
    /// <summary>
    /// RecordUploader closes a batch at this size, so 12 sendable records go out as 5, 5 and 2.
    /// </summary>
    public const int MaxRecords = 5;

    private readonly Dictionary<string, string>[] snapshots;

    public BackendTransactionUpdateCall(IReadOnlyList<BackendEntity> records)
    {
        Records = records.ToArray();
        snapshots = Records.Select(r => r.CloneUpdateInfo()).ToArray();
    }

    public BackendEntity[] Records { get; }

    public string TableNames => string.Join(",", Records.Select(r => r.TableName));

    protected override void DropSentMarks()
    {
        for (var i = 0; i < Records.Length; i++)
            Records[i].ApplyUpdateData(snapshots[i]);
    }
}
