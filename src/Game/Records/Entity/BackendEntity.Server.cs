using System.Collections;
using System.Text.Json.Nodes;
using ServiceKits.Backend;
using Vortane.QX;

namespace Vortane;

public partial class BackendEntity
{
    public const int SubDataPageSize = 100;
    public const string BusyGetData = "GetData";
    public const string BusyInsert = "Insert";
    public const string BusyGetSubData = "GetSubData";

    private const int StatusOk = 200;

    /// <summary>The record JSON shape as the service's parameter set.</summary>
    public virtual JsonObject ExportData(bool isAll) => ServerRow.From(ExportDataDic(isAll));

    public virtual BackendGetCall GetData()
    {
        var call = new BackendGetCall(this, GetDataComplete);
        Gateway.Kit.GetMyData(TableName, new BackendParams(), null, null, call.Complete);
        return call;
    }

    /// <summary>Asks for the record's row now and holds the reply until <see cref="StartGetData(BackendGetCall?)"/> takes it in turn.</summary>
    public BackendGetCall RequestData()
    {
        var call = new BackendGetCall(this, GetDataComplete, held: true);
        Gateway.Kit.GetMyData(TableName, new BackendParams(), null, null, call.Complete);
        return call;
    }

    public virtual BackendGetCall GetSubData(BackendParams? where, string? firstKey)
    {
        var call = new BackendGetCall(this, GetSubDataComplete);
        Gateway.Kit.GetMyData(SubTableName, where ?? new BackendParams(), SubDataPageSize, firstKey, call.Complete);
        return call;
    }

    public virtual BackendInsertCall InsertData()
    {
        var call = new BackendInsertCall(this);
        Gateway.Kit.Insert(TableName, ExportData(true), call.Complete);
        return call;
    }

    /// <summary>Sends the record's changed columns (every column with <paramref name="isAll"/>) through the one uploader.</summary>
    public virtual BackendUpdateCall UpdateData(bool isAll)
    {
        Log.Info("UpdateData");
        var update = new BackendUpdateCall(this);
        Gateway.Uploader.Upload(update.Complete, false, isAll, 0, [this]);
        return update;
    }

    /// <summary>
    /// The player's row arrived: the record takes its row id, imports it and counts as having a row.
    /// The row id is taken before the import, so a failing import still keeps it.
    /// </summary>
    public virtual void GetDataComplete(BackendReply reply)
    {
        if (!reply.IsSuccess() || reply.Rows.Count == 0)
            return;
        var row = reply.Rows[0];
        InDate = row.GetString("inDate");
        ImportData(row);
        LoadStatus = 2;
    }

    public virtual void GetSubDataComplete(BackendReply reply)
    {
    }

    /// <summary>
    /// The sign-in sequence of one record: read its row (asking to retry on failure), insert one when
    /// the player has none, then page through the sub table when it has one.
    /// </summary>
    public virtual IEnumerator StartGetData() => StartGetData(null);

    /// <summary>The same sequence on a read already asked for (<see cref="RequestData"/>), or a new one.</summary>
    public IEnumerator StartGetData(BackendGetCall? requested)
    {
        Loading.Enable(BusyGetData);
        var get = requested ?? GetData();
        yield return get;
        get.Release();
        while (get.StatusCode != StatusOk)
        {
            Loading.Disable(BusyGetData);
            var prompt = RetryPrompt.Show();
            yield return prompt;
            if (!prompt.Retry)
                yield break;
            Loading.Enable(BusyGetData);
            get = GetData();
            yield return get;
        }
        Loading.Disable(BusyGetData);

        // A row that was read but failed to import still exists: never give the player a second one.
        if (get.HadRows)
            LoadStatus = 2;
        if (LoadStatus != 2)
        {
            Loading.Enable(BusyInsert);
            var insert = InsertData();
            yield return insert;
            while (insert.StatusCode != StatusOk)
            {
                Loading.Disable(BusyInsert);
                var prompt = RetryPrompt.Show();
                yield return prompt;
                if (!prompt.Retry)
                    yield break;
                Loading.Enable(BusyInsert);
                insert = InsertData();
                yield return insert;
            }
            Loading.Disable(BusyInsert);
            LoadStatus = 2;
        }

        if (SubTableName.Length == 0)
            yield break;
        Loading.Enable(BusyGetSubData);
        string? firstKey = null;
        while (true)
        {
            var page = GetSubData(null, firstKey);
            yield return page;
            if (page.StatusCode != StatusOk && !(page.StatusCode == 404 && page.ErrorCode == "NotFoundException"))
            {
                Loading.Disable(BusyGetSubData);
                var prompt = RetryPrompt.Show();
                yield return prompt;
                if (!prompt.Retry)
                    yield break;
                Loading.Enable(BusyGetSubData);
                continue;
            }
            if (!page.HasFirstKey)
                break;
            firstKey = page.FirstKey;
        }
        Loading.Disable(BusyGetSubData);
    }

    /// <summary>
    /// Updates the row, asking to retry on failure; a rejected sign-in (401) ends the session (once: the
    /// uploader has ended it already when the token was refused).
    /// </summary>
    public virtual IEnumerator StartUpdateData(bool isAll)
    {
        while (true)
        {
            var update = UpdateData(isAll);
            yield return update;
            if (update.IsSuccess)
                yield break;
            if (update.StatusCode == 401)
            {
                if (!update.SessionEndedMeanwhile)
                    VNRecord.InvalidToken();
                yield break;
            }
            var prompt = RetryPrompt.Show();
            yield return prompt;
            if (!prompt.Retry)
                yield break;
        }
    }

    private static BackendManager Gateway =>
        BackendManager.Instance ?? throw new InvalidOperationException("The backend gateway is gone (the application is quitting).");
}
