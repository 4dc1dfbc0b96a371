namespace Vortane;

public static partial class VNRecord
{
    /// <summary>The app's page on the Android store; a setting, empty when the build has none.</summary>
    public static string PlayStoreURL { get; set; } = "";

    /// <summary>The app's page on every other store (the desktop's included); a setting, empty when the build has none.</summary>
    public static string AppStoreURL { get; set; } = DefaultAppStoreURL;

    private const string DefaultAppStoreURL = "https://store.cogstorm.example/vortane";

    private static void ResetStoreLinks()
    {
        PlayStoreURL = "";
        AppStoreURL = DefaultAppStoreURL;
    }
}
