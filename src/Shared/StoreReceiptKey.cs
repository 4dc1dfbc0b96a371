namespace Vortane.Shared;

/// <summary>
/// The key local store receipts are signed and checked with. It is never shipped: the shared setting
/// <c>storeReceiptKey</c> when given (the data folder's settings.json or VORTANE_STORE_RECEIPT_KEY),
/// else a secret made once per data folder, so the store kit and the service that share a folder
/// share a key and nobody else has it. Linked into both programs.
/// </summary>
internal static class StoreReceiptKey
{
    public const string FileName = "store-receipt.key";

    public static string Resolve(string dataFolder, Func<string, string?>? environment = null) =>
        SharedSettings.Load(dataFolder, environment).StoreReceiptKey ?? FromFolder(dataFolder);

    /// <summary>The data folder's own key, made on first use.</summary>
    public static string FromFolder(string dataFolder) =>
        Convert.ToBase64String(DataFolderFiles.ReadOrCreateKey(Path.Combine(dataFolder, FileName), "store receipt key",
            "refuses every receipt the store kit signed before"));
}
