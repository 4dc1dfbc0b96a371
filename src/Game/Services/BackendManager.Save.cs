using System.Collections;
using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    private const string BusySaveData = "SaveData";
    private const int StatusOk = 200;

    private SaveRequest? waitingSave;
    private bool saving;

    /// <summary>
    /// Uploads the changed columns of the records, at most five per transaction, stopping at the first
    /// failure. A request made while another waits is merged into it.
    /// </summary>
    public void SaveDataToServer(Action<bool, int>? callBack, bool showLoadingIndicator, bool isAll, int termSecond, IReadOnlyList<BackendEntity> targets)
    {
        var request = new SaveRequest(targets, isAll, showLoadingIndicator, termSecond, callBack);
        if (waitingSave is null)
            waitingSave = request;
        else
            waitingSave.Merge(request);
        if (!saving)
            StartRoutine(SaveQueue(), nameof(SaveQueue));
    }

    private IEnumerator SaveQueue()
    {
        saving = true;
        while (waitingSave is { } request)
        {
            waitingSave = null;
            if (request.ShowLoadingIndicator)
                Loading.Enable(BusySaveData);
            var upload = Upload(request);
            while (upload.MoveNext())
                yield return upload.Current;
            if (request.ShowLoadingIndicator)
                Loading.Disable(BusySaveData);
        }
        saving = false;
    }

    private IEnumerator Upload(SaveRequest request)
    {
        var records = request.Sendable();
        for (var start = 0; start < records.Count; start += BackendTransactionUpdateCall.MaxRecords)
        {
            var chunk = records.GetRange(start, Math.Min(BackendTransactionUpdateCall.MaxRecords, records.Count - start));
            BackendTransactionUpdateCall call;
            try
            {
                call = TransactionUpdate(chunk, request.IsAll);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
            {
                SendLog("SaveDataException", new BackendParams().Add("tableName", TableNames(chunk)).Add("Message", e.Message));
                request.Answer(false, -1);
                yield break;
            }
            yield return call;
            if (call.IsSuccess)
                continue;
            SendLog("SaveDataFail", new BackendParams()
                .Add("tableName", call.TableNames)
                .Add("StatucCode", call.StatusCode)
                .Add("ErrorCode", call.ErrorCode)
                .Add("Message", call.Message));
            if (call.Bro is { } reply && _CheckDefaultError(reply))
                yield break;
            request.Answer(false, call.StatusCode);
            yield break;
        }
        request.Answer(true, StatusOk);
    }

    private static string TableNames(IEnumerable<BackendEntity> records) => string.Join(",", records.Select(r => r.TableName));
}
