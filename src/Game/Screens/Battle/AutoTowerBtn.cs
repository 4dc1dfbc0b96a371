/*
 * Shows and flips the automatic-tower option during tower and laboratory runs. Subscribing follows
 * the battle record's stage-change event and redraws at once; later stage changes redraw through
 * Refresh. A tap flips the stored option, marks its column for update and calls Refresh itself.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The automatic next floor switch of the tower and laboratory; shown only in those runs.</summary>
public sealed class AutoTowerBtn : UIParts
{
    public SceneObject? btnObj;
    public UISprite? btnFrame;
    public UILabel? btnLabel;
    public string enableFrame = "btn_auto";
    public string disableFrame = "btn_auto_off";

    private readonly EventFollower<BattleRecord> recordEvents;

    public AutoTowerBtn()
    {
        recordEvents = new(r => r.OnChangeStage += Refresh, r => r.OnChangeStage -= Refresh);
    }

    protected override void OnSubscribe(bool on)
    {
        recordEvents.Follow(on ? VNRecord.battleRecord : null);
        if (on)
            Refresh();
    }

    public override void Refresh()
    {
        // Without a battle record the mode is null, matches neither stage type, and the button is
        // hidden.
        var mode = VNRecord.battleRecord?.selectMode;
        btnObj?.SetActive(mode is StageType.Tower or StageType.Labo);
        var on = VNRecord.optionRecord?.isOnAutoTower ?? false;
        if (btnFrame is not null)
            ShellArt.Use(btnFrame, on ? enableFrame : disableFrame);
        if (btnLabel is not null)
            btnLabel.Text = UIText.Term(on ? "AutoTowerBtnText_On" : "AutoTowerBtnText_Off");
    }

    public void OnClickBtn()
    {
        // A hidden button or a missing option record ends the tap before the sound plays.
        if (btnObj is { ActiveSelf: false } || VNRecord.optionRecord is not { } option)
            return;
        UISound.Button();
        option.isOnAutoTower = !option.isOnAutoTower;
        option.AddUpdateColumn(OptionRecord.AutoTowerColumn);
        Refresh();
    }
}
