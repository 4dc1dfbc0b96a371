using System.Collections;
using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    private const int StatusOk = 200;

    /// <summary>Save requests waiting for the save process: at most one, since a new one merges into it.</summary>
    private readonly Queue<SaveRequestInfo> mRequestQueue = new();
    private Routine? mSaveRoutine;

    /// <summary>
    /// Uploads the changed columns of the targets (every column with <paramref name="isAll"/>) in
    /// transactions of at most five records, stopping at the first failure. Answers (true, 200) when
    /// every transaction sent succeeded, else false with the failing status; once, also when an
    /// invalid token or a blocked account ended the session.
    /// </summary>
    public void SaveDataToServer(Action<bool, int>? callBack, bool showLoadingIndicator, bool isAll, int termSecond, IReadOnlyList<BackendEntity> targets)
    {
        var request = new SaveRequestInfo(callBack, showLoadingIndicator, isAll, termSecond, targets.ToArray());
        if (mRequestQueue.TryDequeue(out var waiting))
            request = SaveRequestInfo.Merge(waiting, request);
        mRequestQueue.Enqueue(request);
        if (mSaveRoutine is null)
            mSaveRoutine = StartRoutine(SaveProcess());
        else if (showLoadingIndicator)
            IsLoading = true;
    }

    /// <summary>
    /// Queues one transaction over at most five records: an update entry each (table, row id, the
    /// columns of <see cref="BackendEntity.ExportData"/>), awaited through the returned call.
    /// </summary>
    public BackendTransactionUpdateCall TransactionUpdate(IReadOnlyList<BackendEntity> records, bool isAll) =>
        Send(records, records.Select(r => new TransactionEntry(r.TableName, r.InDate, r.ExportData(isAll))).ToList());

    private IEnumerator SaveProcess()
    {
        while (mRequestQueue.TryDequeue(out var request))
        {
            if (request.showLoadingIndicator)
                IsLoading = true;
            yield return TransactionRoutine(request);
            if (!(mRequestQueue.TryPeek(out var next) && next.showLoadingIndicator))
                IsLoading = false;
        }
        mSaveRoutine = null;
    }

    private IEnumerator TransactionRoutine(SaveRequestInfo request)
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
            SendLog("SaveDataException", new BackendParams().Add("tableName", failure.TableName).Add("Message", failure.Message));
        if (failedReply is not null)
        {
            SendLog("SaveDataFail", new BackendParams()
                .Add("tableName", failure.TableName)
                .Add("tableIndate", "")
                .Add("StatucCode", failure.Status)
                .Add("ErrorCode", failure.ErrorCode)
                .Add("Message", failure.Message));
            // An ended session is still answered: the caller learns the save failed.
            if (IsUnauthorized(failedReply, "accessToken"))
                VNRecord.InvalidToken();
            else if (IsBlocked(failedReply))
                VNRecord.InvalidToken(blocked: true);
        }
        request.callBack?.Invoke(success, failure.Status);
    }

    private BackendTransactionUpdateCall Send(IReadOnlyList<BackendEntity> records, IReadOnlyList<TransactionEntry> entries)
    {
        if (records.Count is 0 or > BackendTransactionUpdateCall.MaxRecords)
            throw new ArgumentException($"A transaction holds 1 to {BackendTransactionUpdateCall.MaxRecords} records.", nameof(records));
        var call = new BackendTransactionUpdateCall(records);
        Kit.TransactionWrite(entries, call.Complete);
        return call;
    }
}
