/*
 * Exercises the settings popup against a real preference folder: sound switches, language choice
 * and version text. Each test gets its own temporary folder, which the constructor makes the
 * storage root before opening the popup and Dispose deletes. To prove that a choice was saved, a
 * test calls Preferences.Reset, which drops the values in memory, and reads the choice again.
 */
using Engine.Localization;
using Game.Tests.UI;
using W = Vortane.QX.UIManager.UIWindowType;
using T = Vortane.QX.GameSettingBtn.GameSettingType;

namespace Game.Tests.Shell;

public sealed class SettingPopupTests : WindowFixture
{
    /// <summary>
    /// The random suffix keeps tests from reading each other's saved settings.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-settings-" + Guid.NewGuid().ToString("N"));

    public SettingPopupTests()
    {
        // Storage has to point at the folder before the preferences are reset and the sound
        // manager starts, or they would work with settings from another place.
        Storage.Configure(folder);
        Preferences.Reset();
        SoundManager.Reset();
        SoundBank.RegisterAll();
        LocalizationManager.Source.ImportCsv("Key,English (en),Korean (ko)\nSetting,Settings,설정\n");
        WindowCatalogue.Register();
        Popup = Open(W.SettingPopup).GetComponent<SettingPopup>()!;
        Settle();
    }

    private SettingPopup Popup { get; }

    public override void Dispose()
    {
        // Preferences and storage let go of the folder before it is deleted, so later tests do not
        // keep using a path that is gone.
        Preferences.Reset();
        Storage.Configure(null);
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private GameSettingBtn Option(T type) => Popup.parts.OfType<GameSettingBtn>().Single(o => o.settingType == type);

    [Theory]
    [InlineData(T.BGM)]
    [InlineData(T.SOUND)]
    public void A_sound_switch_mutes_at_once_marks_its_choice_and_is_on_the_device_after_closing(T type)
    {
        var option = Option(type);
        Assert.True(option.isOn);

        option.OnClickOff();

        var sound = SoundManager.instance!;
        Assert.True(type == T.BGM ? sound.isMuteBGM : sound.isMuteSFX);
        Assert.Equal(GameSettingBtn.ChosenFrame, option.sprite_off!.SpriteName);
        Assert.Equal(GameSettingBtn.OtherFrame, option.sprite_on!.SpriteName);

        // Closing the popup is what this test relies on for the write; the reset then makes GetInt
        // read the stored value, 1 for muted.
        Popup.OnClickCloseBtn();
        Preferences.Reset();
        Assert.Equal(1, Preferences.GetInt(type == T.BGM ? SoundManager.MuteBgmKey : SoundManager.MuteSfxKey));

        // The second press on the same side must change nothing: the buttons set a state and do
        // not toggle it.
        option.OnClickOn();
        option.OnClickOn();
        Assert.True(option.isOn);
        Assert.Equal(GameSettingBtn.ChosenFrame, option.sprite_on.SpriteName);
    }

    [Fact]
    public void Every_switch_keeps_exactly_one_choice_marked_after_the_pointer_passes_over_its_buttons()
    {
        foreach (var option in Popup.parts.OfType<GameSettingBtn>())
        {
            foreach (var sprite in new[] { option.sprite_on!, option.sprite_off! })
            {
                var at = UI.uiCamera.WorldToScreenPoint(sprite.Transform.Position);
                Host.PointerMove(new System.Numerics.Vector2(at.X, at.Y));
                Host.Step(3, 0.05f);
            }
            // The pointer is parked near the screen corner so that the frames are read after the
            // hover has ended, when a hover effect might have restored the wrong sprite.
            Host.PointerMove(new System.Numerics.Vector2(2, 2));
            Host.Step(3, 0.05f);

            var chosen = option.isOn ? option.sprite_on! : option.sprite_off!;
            var other = option.isOn ? option.sprite_off! : option.sprite_on!;
            // The setting type stands on both sides only so that a failure names the switch it
            // happened on.
            Assert.Equal((option.settingType, GameSettingBtn.ChosenFrame, GameSettingBtn.OtherFrame), (option.settingType, chosen.SpriteName, other.SpriteName));
        }
    }

    [Fact]
    public void A_language_press_makes_it_current_and_the_next_start_restores_it()
    {
        var row = Popup.parts.OfType<LangSettingUI>().Single();
        var names = LocalizationManager.Source.Languages.Select(l => l.Name).ToArray();
        Assert.Equal(names, row.langNames);

        row.SelectLanguage(1);

        Assert.Equal(names[1], LocalizationManager.CurrentLanguage);
        Assert.Equal(GameSettingBtn.ChosenFrame, row.langButtons[1].SpriteName);
        Assert.Equal(GameSettingBtn.OtherFrame, row.langButtons[0].SpriteName);

        // The first language is made current again without the settings row, so only ApplySaved
        // reading the stored choice can bring the second one back.
        LocalizationManager.CurrentLanguage = names[0];
        Preferences.Reset();
        LangSettingUI.ApplySaved();
        Assert.Equal(names[1], LocalizationManager.CurrentLanguage);
    }

    [Theory]
    [InlineData("https://test.example/api", "1.2.3", "TEST VER.1.2.3")]
    [InlineData("http://127.0.0.1:5000", "1.2.3", "VER.1.2.3")]
    public void The_version_is_marked_on_a_test_service(string url, string version, string shown) =>
        Assert.Equal(shown, SettingPopup.VersionText(url, version));
}
