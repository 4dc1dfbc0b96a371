using System.Collections;
using Engine;
using ServiceKits.Backend;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// The one way records reach the service: the save buttons, the timers and every other save go
/// through <see cref="BackendManager.SaveDataToServer"/> to the gateway's uploader. Requests wait in
/// one queue (a new one merges into the waiting one); the save process sends the changed columns of
/// each request's records in transactions of at most five, on the gateway's routines and kit.
/// </summary>
public sealed class RecordUploader
{
    private const int StatusOk = 200;

    private readonly BackendManager gateway;

    /// <summary>Save requests waiting for the save process: at most one, since a new one merges into it.</summary>
    private readonly Queue<BackendManager.SaveRequestInfo> mRequestQueue = new();
    private bool saving;

    public RecordUploader(BackendManager gateway) => this.gateway = gateway;

    /// <summary>True while the save process sends requests.</summary>
    public bool IsSaving => saving;

    /// <summary>
    /// Uploads the changed columns of the targets (every column with <paramref name="isAll"/>) in
    /// transactions of at most five records, stopping at the first failure. Answers (true, 200) when
    /// every transaction sent succeeded, else false with the failing status; once, also when an
    /// invalid token or a blocked account ended the session.
    /// </summary>
    public void Upload(Action<bool, int>? callBack, bool showLoadingIndicator, bool isAll, int termSecond, IReadOnlyList<BackendEntity> targets)
    {
        var request = new BackendManager.SaveRequestInfo(callBack, showLoadingIndicator, isAll, termSecond, targets.ToArray());
        if (mRequestQueue.TryDequeue(out var waiting))
            request = BackendManager.SaveRequestInfo.Merge(waiting, request);
        mRequestQueue.Enqueue(request);
        // A process with nothing to send ends inside StartRoutine, so the flag, not the routine, says one runs.
        if (!saving)
        {
            saving = true;
            gateway.StartRoutine(SaveProcess());
        }
        else if (showLoadingIndicator)
            gateway.IsLoading = true;
    }

    private IEnumerator SaveProcess()
    {
        while (mRequestQueue.TryDequeue(out var request))
        {
            if (request.showLoadingIndicator)
                gateway.IsLoading = true;
            yield return TransactionRoutine(request);
            if (!(mRequestQueue.TryPeek(out var next) && next.showLoadingIndicator))
                gateway.IsLoading = false;
        }
        saving = false;
    }

    private IEnumerator TransactionRoutine(BackendManager.SaveRequestInfo request)
    {
        var failure = (TableName: "", Status: StatusOk, ErrorCode: "", Message: "");
        var success = true;
        var exported = false;
        BackendReply? failedReply = null;
        var batch = new List<BackendEntity>();
        var entries = new List<TransactionEntry>();
        var sendable = request.targets.Where(r => r.serverData && r.LoadStatus > 0 && (request.isAll || r.CheckUpdate(request.termSecond))).ToList();
        for (var i = 0; i < sendable.Count && success; i++)
        {
            var record = sendable[i];
            try
            {
                entries.Add(new TransactionEntry(record.TableName, record.InDate, record.ExportData(request.isAll)));
                batch.Add(record);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException)
            {
                success = false;
                exported = true;
                failure = (record.TableName, StatusOk, "", e.Message);
                break;
            }
            if (batch.Count < BackendTransactionUpdateCall.MaxRecords && i < sendable.Count - 1)
                continue;
            var call = Send(batch, entries);
            yield return call;
            if (!call.IsSuccess)
            {
                success = false;
                failure = (call.TableNames, call.StatusCode, call.ErrorCode, call.Message);
                failedReply = call.Bro;
            }
            batch = [];
            entries = [];
        }
        // Records already in the batch when an export failed still go.
        if (batch.Count > 0)
        {
            var call = Send(batch, entries);
            yield return call;
            if (!call.IsSuccess)
            {
                failure = (call.TableNames, call.StatusCode, call.ErrorCode, call.Message);
                failedReply = call.Bro;
            }
        }
        if (exported)
            gateway.SendLog("SaveDataException", new BackendParams().Add("tableName", failure.TableName).Add("Message", failure.Message));
        if (failedReply is not null)
        {
            gateway.SendLog("SaveDataFail", new BackendParams()
                .Add("tableName", failure.TableName)
                .Add("tableIndate", "")
                .Add("StatucCode", failure.Status)
                .Add("ErrorCode", failure.ErrorCode)
                .Add("Message", failure.Message));
            // An ended session is still answered: the caller learns the save failed.
            if (BackendManager.IsUnauthorized(failedReply, "accessToken"))
                VNRecord.InvalidToken();
            else if (BackendManager.IsBlocked(failedReply))
                VNRecord.InvalidToken(blocked: true);
        }
        request.callBack?.Invoke(success, failure.Status);
    }

    private BackendTransactionUpdateCall Send(IReadOnlyList<BackendEntity> records, IReadOnlyList<TransactionEntry> entries)
    {
        if (records.Count is 0 or > BackendTransactionUpdateCall.MaxRecords)
            throw new ArgumentException($"A transaction holds 1 to {BackendTransactionUpdateCall.MaxRecords} records.", nameof(records));
        var call = new BackendTransactionUpdateCall(records);
        gateway.Kit.TransactionWrite(entries, call.Complete);
        return call;
    }
}
