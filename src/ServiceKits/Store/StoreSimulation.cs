namespace ServiceKits.Store;

/// <summary>What the next confirmed purchase does, for trying the paths a real store can take.</summary>
public enum StoreSimulation
{
    /// <summary>The purchase completes.</summary>
    None,

    /// <summary>The payment is declined: the transaction fails.</summary>
    FailNext,

    /// <summary>The payment waits for approval: the transaction is deferred until <see cref="StoreKit.ApproveDeferred"/>.</summary>
    DeferNext,
}
