using Engine;
using ServiceKits.Backend;
using Vortane.QX;

namespace Vortane;

/// <summary>Awaits a row insert; on success the record takes the new row's id.</summary>
public sealed class BackendInsertCall(BackendEntity record) : IWaitable
{
    public BackendEntity Record { get; } = record;

    public bool Completed { get; private set; }

    public int StatusCode { get; private set; }

    bool IWaitable.IsCompleted => Completed;

    public void Complete(BackendReply reply)
    {
        StatusCode = reply.Status;
        if (reply.IsSuccess())
            Record.InDate = reply.Json.GetString("inDate");
        Completed = true;
    }
}
