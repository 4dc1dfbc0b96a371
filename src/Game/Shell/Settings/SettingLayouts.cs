using Engine;
using Engine.Localization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The settings popup: nickname and copy button, the four option switches, the language row, the version.</summary>
internal static class SettingLayouts
{
    public const int Width = 700;
    public const int Height = 520;
    public const int MaxLanguages = 5;

    public static SceneObject Setting()
    {
        var layout = WindowLayout.Popup<SettingPopup>("SettingPopup", Width, Height, out var popup, out var content);
        var title = layout.Label(content, "Title", UIText.Term("Setting"), 0, 226, 28, 3);
        title.Color = UIManager.TextColor_Yellow;
        popup.idLabel = layout.Label(content, "Nickname", "", -90, 170, 22, 3);
        // A player's own name is shown as written, never as colour markup.
        popup.idLabel.SupportEncoding = false;
        layout.Button(content, "CopyBtn", UIText.Term("btn_copy"), 200, 170, 120, UIArt.ButtonBlue, popup.OnClickCopyBtn);

        var types = Enum.GetValues<GameSettingBtn.GameSettingType>();
        for (var i = 0; i < types.Length; i++)
            Option(layout, content, types[i], 100 - i * 58);

        var row = layout.Add(content, "Language", 0, -140);
        var lang = row.AddComponent<LangSettingUI>();
        var languages = LocalizationManager.Source.Languages.Take(MaxLanguages).ToArray();
        lang.langNames = [.. languages.Select(l => l.Name)];
        lang.langButtons = new UISprite[languages.Length];
        for (var i = 0; i < languages.Length; i++)
        {
            var index = i;
            var button = layout.Button(row, "Lang" + i, languages[i].Code.ToUpperInvariant(), -240 + i * 120, 0, 110, GameSettingBtn.OtherFrame, () => lang.SelectLanguage(index));
            lang.langButtons[i] = button.GetComponent<UISprite>()!;
        }

        popup.verLabel = layout.Label(content, "Version", "", 0, -226, 18, 3);
        popup.verLabel.Color = new Color(150, 160, 180);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        return layout.Root;
    }

    private static void Option(WindowLayout layout, SceneObject parent, GameSettingBtn.GameSettingType type, float y)
    {
        var row = layout.Add(parent, EnumHelper.FastToString(type), 0, y);
        var option = row.AddComponent<GameSettingBtn>();
        option.settingType = type;
        option.titleLabel = layout.Label(row, "Title", "", -180, 0, 22, 3);
        option.sprite_on = layout.Button(row, "OnBtn", "ON", 60, 0, 130, GameSettingBtn.OtherFrame, option.OnClickOn).GetComponent<UISprite>();
        option.sprite_off = layout.Button(row, "OffBtn", "OFF", 210, 0, 130, GameSettingBtn.OtherFrame, option.OnClickOff).GetComponent<UISprite>();
    }
}
