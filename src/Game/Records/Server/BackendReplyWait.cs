using Engine;
using ServiceKits.Backend;

namespace Vortane;

/// <summary>A gateway call a routine can wait on, holding what its reply said once it has come.</summary>
public abstract class BackendReplyWait : IWaitable
{
    public bool Completed { get; protected set; }

    public int StatusCode { get; private set; }

    public bool IsSuccess { get; private set; }

    public BackendReply? Bro { get; private set; }

    public string ErrorCode { get; private set; } = "";

    public string Message { get; private set; } = "";

    bool IWaitable.IsCompleted => Completed;

    /// <summary>Keeps the reply and its status, code and message; completing is the caller's step.</summary>
    protected void Keep(BackendReply reply)
    {
        Bro = reply;
        StatusCode = reply.Status;
        IsSuccess = reply.IsSuccess();
        ErrorCode = reply.ErrorCode;
        Message = reply.Message;
    }
}
