namespace ServiceKits.Store;

public enum TransactionState
{
    Purchasing,
    Purchased,
    Failed,
    Restored,
    Deferred,
    Refunded,
}
