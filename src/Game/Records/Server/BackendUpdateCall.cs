using Engine;
using ServiceKits.Backend;

namespace Vortane;

/// <summary>
/// Awaits a row update. The record's marks are snapshotted when the call is made; a success drops
/// exactly those, so marks renewed meanwhile go with the next upload.
/// </summary>
public sealed class BackendUpdateCall : IWaitable
{
    private readonly Dictionary<string, string> snapshot;

    public BackendUpdateCall(BackendEntity record)
    {
        Record = record;
        snapshot = record.CloneUpdateInfo();
    }

    public BackendEntity Record { get; }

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
            Record.ApplyUpdateData(snapshot);
        Completed = true;
    }
}
