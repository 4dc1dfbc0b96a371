using Engine;
using ServiceKits.Backend;

namespace Vortane;

/// <summary>
/// Awaits a transaction write over several records, each snapshotted when the call is made. A
/// success drops each record's sent marks in order; a failure leaves every mark in place.
/// </summary>
public sealed class BackendTransactionUpdateCall : IWaitable
{
    public const int MaxRecords = 5;

    private readonly Dictionary<string, string>[] snapshots;

    public BackendTransactionUpdateCall(IReadOnlyList<BackendEntity> records)
    {
        Records = records.ToArray();
        snapshots = Records.Select(r => r.CloneUpdateInfo()).ToArray();
    }

    public BackendEntity[] Records { get; }

    public string TableNames => string.Join(",", Records.Select(r => r.TableName));

    public bool Completed { get; private set; }

    public int StatusCode { get; private set; }

    public bool IsSuccess { get; private set; }

    public BackendReply? Bro { get; private set; }

    public string ErrorCode { get; private set; } = "";

    public string Message { get; private set; } = "";

    bool IWaitable.IsCompleted => Completed;

    public void Complete(BackendReply reply)
    {
        Bro = reply;
        StatusCode = reply.Status;
        IsSuccess = reply.IsSuccess();
        ErrorCode = reply.ErrorCode;
        Message = reply.Message;
        if (IsSuccess)
        {
            for (var i = 0; i < Records.Length; i++)
                Records[i].ApplyUpdateData(snapshots[i]);
        }
        Completed = true;
    }
}
