using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// A gateway request a routine can wait on: the kit's reply is stored, the request's own reading
/// (<see cref="callback"/>) runs, and only then is it completed, so a waiting routine sees what the
/// reading changed.
/// </summary>
public sealed class BackendRequestCallback(Action<BackendReply>? callback) : BackendReplyWait
{
    public Action<BackendReply>? callback { get; } = callback;

    /// <summary>The completion handed to the kit in place of the request's own.</summary>
    public void CompleteFunc(BackendReply result)
    {
        Keep(result);
        callback?.Invoke(result);
        SetComplete(true);
    }

    public void SetComplete(bool completed) => Completed = completed;
}
