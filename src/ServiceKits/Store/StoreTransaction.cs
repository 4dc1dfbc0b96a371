namespace ServiceKits.Store;

/// <summary>
/// One store transaction. <see cref="Receipt"/> is the signed receipt the service validates;
/// <see cref="RawData"/> the store's JSON text around it. Neither is ever written to the log.
/// </summary>
public sealed record StoreTransaction(string TransactionId, string ProductId, TransactionState State, string Error, string Receipt, string RawData);
