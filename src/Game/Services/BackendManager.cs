using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The single gateway to the game-backend service. Every request goes through the client kit's
/// send queue, which the gateway polls once per frame, so replies are handled on the main thread.
/// </summary>
public sealed partial class BackendManager : Singleton<BackendManager>
{
    public const string TokenCheckBusy = "IsAccessTokenAlive";

    private BackendKit? kit;

    /// <summary>The connected client kit; requests made before one is connected are an error.</summary>
    public BackendKit Kit
    {
        get => kit ?? throw new InvalidOperationException("The backend gateway has no client kit connected.");
        set => kit = value;
    }

    public bool IsConnected => kit is not null;

    /// <summary>Queues one action-log row of the given type.</summary>
    public void SendLog(string logType, BackendParams param, Action<bool>? callback = null) =>
        Kit.InsertLog(logType, param, reply => callback?.Invoke(reply.IsSuccess()));

    /// <summary>
    /// Queues one transaction over at most five records: an update entry each (table, row id, the
    /// columns of <see cref="BackendEntity.ExportData"/>), awaited through the returned call.
    /// </summary>
    public BackendTransactionUpdateCall TransactionUpdate(IReadOnlyList<BackendEntity> records, bool isAll)
    {
        if (records.Count is 0 or > BackendTransactionUpdateCall.MaxRecords)
            throw new ArgumentException($"A transaction holds 1 to {BackendTransactionUpdateCall.MaxRecords} records.", nameof(records));
        var entries = records.Select(r => new TransactionEntry(r.TableName, r.InDate, r.ExportData(isAll))).ToList();
        var call = new BackendTransactionUpdateCall(records);
        Kit.TransactionWrite(entries, call.Complete);
        return call;
    }

    protected override void Update() => kit?.Poll();
}
