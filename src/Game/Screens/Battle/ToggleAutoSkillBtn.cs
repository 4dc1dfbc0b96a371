/*
 * Draws the battle record's auto-skill state and flips it on a press; the press itself changes
 * only the record, and the frame follows in Refresh.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The auto-skill switch; locked, and shown on, while auto skill is locked or in duels.</summary>
public sealed class ToggleAutoSkillBtn : BattleRecordPart
{
    public UISprite? btnFrame;
    public SceneObject? lockObj;

    protected override BattleRecordEvents events => BattleRecordEvents.AutoSkill | BattleRecordEvents.NextWave;

    public override void Refresh()
    {
        var record = VNRecord.battleRecord;
        // A missing record counts as locked, so record is non-null wherever free is true.
        var free = record is { isAutoLock: false } && mode != StageType.PVP;
        lockObj?.SetActive(!free);
        if (btnFrame is not null)
            btnFrame.SpriteName = !free || record!.isAutoSkill ? ToggleAutoBossBtn.OnFrame : ToggleAutoBossBtn.OffFrame;
    }

    public void OnClickToggleBtn()
    {
        // In duels the press ends before the quest count, the sound and the toggle.
        if (mode == StageType.PVP)
            return;
        VNRecord.questRecord?.IncreaseBeginnerRecord(RecordType.skill_auto_button_active, 0, 1);
        UISound.Button();
        VNRecord.battleRecord?.ToggleAutoSkill();
    }
}
