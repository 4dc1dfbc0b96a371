using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// A gateway request a routine can wait on: the kit's reply is stored, the request's own reading
/// (<see cref="callback"/>) runs, and only then is it completed, so a waiting routine sees what the
/// reading changed.
/// </summary>
public sealed class BackendRequestCallback(Action<BackendReply>? callback) : IWaitable
{
    public bool Completed { get; private set; }

    public int StatusCode { get; private set; }

    public bool IsSuccess { get; private set; }

    public BackendReply? Bro { get; private set; }

    public string ErrorCode { get; private set; } = "";

    public string Message { get; private set; } = "";

    public Action<BackendReply>? callback { get; } = callback;

    bool IWaitable.IsCompleted => Completed;

    /// <summary>The completion handed to the kit in place of the request's own.</summary>
    public void CompleteFunc(BackendReply result)
    {
        Bro = result;
        StatusCode = result.Status;
        IsSuccess = result.IsSuccess();
        ErrorCode = result.ErrorCode;
        Message = result.Message;
        callback?.Invoke(result);
        SetComplete(true);
    }

    public void SetComplete(bool completed) => Completed = completed;
}
