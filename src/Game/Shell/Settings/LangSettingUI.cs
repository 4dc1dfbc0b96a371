using Engine;
using Engine.Localization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The language row of the settings: one button per language, the current one highlighted.</summary>
public sealed class LangSettingUI : UIParts
{
    public const string LanguageKey = "Language";

    public UISprite[] langButtons = [];
    public string[] langNames = [];

    /// <summary>Makes the language chosen last current again; a name the sheet no longer has is ignored.</summary>
    public static void ApplySaved()
    {
        var saved = Preferences.GetString(LanguageKey, "");
        if (saved.Length > 0 && LocalizationManager.Source.GetLanguageIndex(saved) >= 0)
            LocalizationManager.CurrentLanguage = saved;
    }

    public override void Refresh()
    {
        var current = LocalizationManager.CurrentLanguage;
        for (var i = 0; i < langButtons.Length; i++)
        {
            var chosen = i < langNames.Length && string.Equals(current, langNames[i], StringComparison.OrdinalIgnoreCase);
            ButtonFrame.Set(langButtons[i], chosen ? GameSettingBtn.ChosenFrame : GameSettingBtn.OtherFrame);
            langButtons[i].SceneObject.SetActive(i < GameConfig.settingLangBtnCnt);
        }
    }

    /// <summary>The button's language switch: makes the language current and remembers it on the device.</summary>
    public void SelectLanguage(int index)
    {
        UISound.Button();
        if (index >= langNames.Length || LocalizationManager.Source.GetLanguageIndex(langNames[index]) < 0)
            return;
        LocalizationManager.CurrentLanguage = langNames[index];
        Preferences.SetString(LanguageKey, langNames[index]);
        Preferences.Save();
        OnClickLangBtn();
    }

    public void OnClickLangBtn()
    {
        Refresh();
        if (BackendManager.HasInstance)
            BackendManager.Instance?.UpdateCountryCode(null);
    }
}
