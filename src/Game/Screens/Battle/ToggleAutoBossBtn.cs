using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The auto-boss switch: calls the boss by itself once the gauge is full while on.</summary>
public sealed class ToggleAutoBossBtn : BattleRecordPart
{
    public const string OnFrame = "btn_auto";
    public const string OffFrame = "btn_auto_off";

    public UISprite? btnFrame;

    protected override BattleRecordEvents events => BattleRecordEvents.AutoBoss;

    public override void Refresh()
    {
        if (btnFrame is not null)
            btnFrame.SpriteName = VNRecord.battleRecord?.isAutoBoss == true ? OnFrame : OffFrame;
    }

    public void OnClickToggleBtn()
    {
        UISound.Button();
        VNRecord.battleRecord?.ToggleAutoBoss();
    }
}
