/*
 * Reads and writes one on/off option, with settingType choosing where it lives: the sound manager,
 * the push setting or the option record. A click goes through Set, which stores the choice and
 * then calls Refresh; Refresh reads isOn again and frames both buttons from it. No copy of the
 * choice is kept here, so the highlight follows the stored value.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One option switch of the settings: an On and an Off button, the current choice highlighted.</summary>
public sealed class GameSettingBtn : UIParts
{
    public const string ChosenFrame = UIArt.ButtonMain;
    public const string OtherFrame = UIArt.ButtonGray;

    public enum GameSettingType
    {
        BGM = 0,
        SOUND = 1,
        PUSH = 2,
        SLEEP = 3,
    }

    public GameSettingType settingType;
    public UILabel? titleLabel;
    public UISprite? sprite_on;
    public UISprite? sprite_off;

    /// <summary>
    /// The sound options are stored as mutes, so on means not muted. Without a sound manager the
    /// pattern fails and the switch reads off, as sleep does without an option record.
    /// </summary>
    public bool isOn => settingType switch
    {
        GameSettingType.BGM => SoundManager.instance is { isMuteBGM: false },
        GameSettingType.SOUND => SoundManager.instance is { isMuteSFX: false },
        GameSettingType.PUSH => VNRecord.IsPushOn,
        _ => VNRecord.optionRecord?.isOnSleep ?? false,
    };

    public override void Refresh()
    {
        if (titleLabel is not null)
            titleLabel.Text = EnumHelper.FastToString(settingType);
        var on = isOn;
        if (sprite_on is not null)
            ButtonFrame.Set(sprite_on, on ? ChosenFrame : OtherFrame);
        if (sprite_off is not null)
            ButtonFrame.Set(sprite_off, on ? OtherFrame : ChosenFrame);
    }

    public void OnClickOn() => Set(true);

    public void OnClickOff() => Set(false);

    private void Set(bool on)
    {
        UISound.Button();
        // A guard that finds no manager or record matches no case: nothing is stored, and the
        // Refresh below shows the unchanged state.
        switch (settingType)
        {
            case GameSettingType.BGM when SoundManager.instance is { } sound:
                sound.isMuteBGM = !on;
                break;
            case GameSettingType.SOUND when SoundManager.instance is { } sound:
                sound.isMuteSFX = !on;
                break;
            case GameSettingType.PUSH:
                VNRecord.userInfo?.SetPush(on);
                break;
            case GameSettingType.SLEEP when VNRecord.optionRecord is { } option:
                option.isOnSleep = on;
                option.AddUpdateColumn(OptionRecord.SleepColumn);
                break;
        }
        Refresh();
    }
}
