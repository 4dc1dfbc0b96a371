using ServiceKits.Backend;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// Awaits a write of records whose change marks were snapshotted when the call was made. A success
/// drops exactly the sent marks, so marks renewed meanwhile go with the next upload; a failure keeps
/// every mark.
/// </summary>
public abstract class BackendWriteCall : BackendReplyWait
{
    public void Complete(BackendReply reply)
    {
        Keep(reply);
        if (IsSuccess)
            DropSentMarks();
        Completed = true;
    }

    protected abstract void DropSentMarks();
}
