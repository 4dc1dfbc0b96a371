using Engine;
using ServiceKits.Backend;

namespace Vortane;

/// <summary>
/// Awaits a write of records whose change marks were snapshotted when the call was made. A success
/// drops exactly the sent marks, so marks renewed meanwhile go with the next upload; a failure keeps
/// every mark.
/// </summary>
public abstract class BackendWriteCall : IWaitable
{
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
            DropSentMarks();
        Completed = true;
    }

    protected abstract void DropSentMarks();
}
