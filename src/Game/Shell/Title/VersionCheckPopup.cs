using Engine;

namespace Vortane.QX;

/// <summary>The forced update: its buttons open the store page and quit, or just quit; the back key does nothing.</summary>
public sealed class VersionCheckPopup : UIPopup
{
    public void OnOkButtonPressed()
    {
        UISound.Button();
        var store = Application.Platform == RuntimePlatform.Android ? VNRecord.PlayStoreURL : VNRecord.AppStoreURL;
        if (!string.IsNullOrEmpty(store))
            Application.OpenUrl(store);
        Application.Quit();
    }

    public void OnNoButtonPressed()
    {
        UISound.Button();
        Application.Quit();
    }

    public override bool BackBtnAction() => true;
}
