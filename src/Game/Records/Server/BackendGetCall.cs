using Engine;
using ServiceKits.Backend;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// Awaits a read of the player's rows; on success hands the reply to the record's completion, at once
/// or, for a held call, when <see cref="Release"/> says the record's turn has come.
/// </summary>
public sealed class BackendGetCall : IWaitable
{
    private readonly Action<BackendReply> completion;
    private BackendReply? heldReply;
    private bool holds;

    public BackendGetCall(BackendEntity record, Action<BackendReply> completion, bool held = false)
    {
        Record = record;
        this.completion = completion;
        holds = held;
    }

    public BackendEntity Record { get; }

    public bool Completed { get; private set; }

    public int StatusCode { get; private set; }

    public bool HasFirstKey { get; private set; }

    public string FirstKey { get; private set; } = "";

    public string ErrorCode { get; private set; } = "";

    /// <summary>Whether the reply held at least one row, whatever its import did.</summary>
    public bool HadRows { get; private set; }

    bool IWaitable.IsCompleted => Completed;

    /// <summary>
    /// Takes the reply. An exception of the completion is sent to the action log as "TableGetError";
    /// the call completes in every case.
    /// </summary>
    public void Complete(BackendReply reply)
    {
        StatusCode = reply.Status;
        ErrorCode = reply.ErrorCode;
        if (reply.IsSuccess())
        {
            HasFirstKey = reply.HasFirstKey;
            if (HasFirstKey)
                FirstKey = reply.FirstKey;
            HadRows = reply.Rows.Count > 0;
            if (holds)
                heldReply = reply;
            else
                Import(reply);
        }
        Completed = true;
    }

    /// <summary>Hands a held reply to the completion; afterwards the call completes as an ordinary one would have.</summary>
    public void Release()
    {
        holds = false;
        if (heldReply is { } reply)
        {
            heldReply = null;
            Import(reply);
        }
    }

    private void Import(BackendReply reply)
    {
        try
        {
            completion(reply);
        }
        catch (Exception e)
        {
            Log.e("[BackendGetCall] Import of " + Record.TableName + " failed: " + e.Message);
            if (BackendManager.HasInstance && BackendManager.Instance is { IsConnected: true } gateway)
            {
                gateway.SendLog("TableGetError", new BackendParams()
                    .Add("Table", Record.TableName)
                    .Add("BRO", reply.ToString())
                    .Add("Exception", e.ToString()));
            }
        }
    }
}
