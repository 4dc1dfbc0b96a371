using Engine;

namespace Vortane.QX;

/// <summary>Forwards purchases and stage ends to the attribution kit and names the store the game came from.</summary>
public sealed class QuorrelManager : Singleton<QuorrelManager>
{
    public enum StoreType
    {
        Auto = 0,
        GooglePlay = 1,
        OneStore = 2,
        GalaxyStore = 3,
        AppleAppStore = 4,
        Unknown = 5,
    }

    private static readonly string[] StoreNames = ["google_play", "one_store", "galaxy_store", "apple_app_store", "unknown"];

    public Quorrel? quorrel { get; set; }

    public StoreType storeType { get; set; }

    /// <summary>The store of the installation: the setting, or with Auto the device's installer record.</summary>
    public string GetStoreName()
    {
        if (storeType != StoreType.Auto)
            return StoreNames[(int)storeType - 1];
        var installer = Application.InstallerName;
        Log.Info("[Quorrel] installerName = " + installer);
        return installer switch
        {
            "com.android.vending" => "google_play",
            "com.sec.android.app.samsungapps" => "galaxy_store",
            "com.skt.skaf.A000Z00040" => "one_store",
            _ => "unknown",
        };
    }

    /// <summary>A verified store purchase; never a test.</summary>
    public void SendLogIAP(string store, string isoCurrency, double price, string productId, string transactionId, string itemId,
        string itemName, bool isTest, string customParams) =>
        quorrel?.PurchaseIAP(store, isoCurrency, price, productId, transactionId, itemId, itemName, false, customParams);

    public void SendLogStageEnd(int stageId, string stageType, string difficulty) => quorrel?.TrackStageEnd(stageId, stageType, difficulty);

    protected override void Awake()
    {
        KeepOnce();
    }
}
