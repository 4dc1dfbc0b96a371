namespace Vortane;

public static partial class VNRecord
{
    /// <summary>The app's page on the Android store; a setting, empty when the build has none.</summary>
    public static string PlayStoreURL { get; set; } = "";

    /// <summary>The app's page on every other store (the desktop's included); a setting, empty when the build has none.</summary>
    public static string AppStoreURL { get; set; } = DesktopStorePage;

    /// <summary>The game's store page the desktop build opens.</summary>
    public const string DesktopStorePage = "https://store.cogstorm.example/vortane";
}
