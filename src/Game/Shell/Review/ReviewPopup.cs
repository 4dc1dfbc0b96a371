/*
 * Asks for a store review and remembers on the device that it did. ShowUI stores the flag, and
 * both buttons close the popup.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The store review request; shown at most once per device. OK opens the game's store page.</summary>
public sealed class ReviewPopup : UIPopup
{
    public const string ShownPreference = "ReviewPopup_IsShow";
    public const string ShowSound = "samaran_thanks";

    public static bool ReviewPopup_IsShow
    {
        get => Preferences.GetInt(ShownPreference, 0) == 1;
        private set => Preferences.SetInt(ShownPreference, value ? 1 : 0);
    }

    public override void ShowUI(object[] datas)
    {
        UISound.Play(ShowSound);
        // Stored and saved on showing, not on an answer, so closing the game with the popup open
        // still counts as shown.
        ReviewPopup_IsShow = true;
        Preferences.Save();
        base.ShowUI(datas);
    }

    public void OnOkButtonPressed()
    {
        UISound.Button();
        var store = Application.Platform == RuntimePlatform.Android ? VNRecord.PlayStoreURL : VNRecord.AppStoreURL;
        // Every platform but Android takes the App Store address. An empty one opens nothing, yet
        // the popup still closes.
        if (store.Length > 0)
            Application.OpenUrl(store);
        HideUI();
    }

    public void OnNoButtonPressed()
    {
        UISound.Button();
        HideUI();
    }
}
