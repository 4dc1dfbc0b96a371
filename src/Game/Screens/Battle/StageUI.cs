using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The stage panel: the stage's name and difficulty (the floor and victory condition in the tower and
/// laboratory) and the time holder; hidden in damage-score and wormhole stages, which have their own.
/// </summary>
public sealed class StageUI : BattleRecordPart
{
    public UILabel? nameLabel;
    public UILabel? difficultLabel;
    public SceneObject? LimitTimeUI;
    public SceneObject? packageBtn;
    public UILabel? waveLabel;
    public SceneObject? difficultSelectBtn;
    public SceneObject? obj;

    protected override BattleRecordEvents events => BattleRecordEvents.ChangeStage | BattleRecordEvents.NextWave;

    public override void Refresh()
    {
        if (stage is not { } info)
            return;
        if (!SetVisible(obj, info.stageType is not (StageType.DPS or StageType.Wormhole)))
        {
            difficultSelectBtn?.SetActive(false);
            packageBtn?.SetActive(false);
            return;
        }
        var (name, difficult, buttons) = info.stageType switch
        {
            StageType.Tower or StageType.Labo => (info.floorText, info.victoryConditionText, false),
            StageType.Dungeon or StageType.MecanicGrave or StageType.CorestoneMine => (info.name, info.difficultText, false),
            _ => (info.name + " / " + info.difficultText, "", true),
        };
        if (nameLabel is not null)
            nameLabel.Text = name;
        if (difficultLabel is not null)
            difficultLabel.Text = difficult;
        difficultSelectBtn?.SetActive(buttons);
        packageBtn?.SetActive(buttons);
        LimitTimeUI?.SetActive(ShowsTime(info));
    }

    /// <summary>The time holder shows for a stage with a time limit and an end to its waves.</summary>
    public static bool ShowsTime(StageInfo info) => info.data is not { isInfinityWave: true } && info.limitTime > 0;
}
