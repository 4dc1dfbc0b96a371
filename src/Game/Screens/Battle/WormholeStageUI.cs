/*
 * Shows stage name and search gauge during a wormhole stage. Refresh sets up the whole panel,
 * while OnIncreaseSearchBoss on the battle record calls GaugeStep alone, so progress moves the
 * gauge without rewriting the label.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The wormhole run's panel: the stage name with its difficulty and the animated search gauge.</summary>
public sealed class WormholeStageUI : BattleRecordPart
{
    public UILabel? nameLabel;
    public SceneObject? LimitTimeUI;
    public SceneObject? obj;
    public ChangeSliderAnimate? slider;

    private readonly EventFollower<BattleRecord> gaugeEvents;

    public WormholeStageUI()
    {
        gaugeEvents = new(r => r.OnIncreaseSearchBoss += GaugeStep, r => r.OnIncreaseSearchBoss -= GaugeStep);
    }

    protected override BattleRecordEvents events => BattleRecordEvents.ChangeStage | BattleRecordEvents.NextWave;

    protected override void OnSubscribe(bool on)
    {
        base.OnSubscribe(on);
        gaugeEvents.Follow(on ? VNRecord.battleRecord : null);
    }

    public override void ShowUI(object[] datas)
    {
        // Emptied before the base shows the panel, so the gauge animates up from 0 instead of from
        // the last run's value.
        slider?.SetValue(0);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (stage is not { } info || !SetVisible(obj, info.stageType == StageType.Wormhole))
            return;
        if (nameLabel is not null)
            nameLabel.Text = UIText.Format("{0} / {1}", info.name, info.difficultText);
        GaugeStep();
    }

    private void GaugeStep()
    {
        // The clamp keeps the bar at 1 when progress passes FullGauge.
        if (stage is { } info)
            slider?.ChangeValue(Math.Clamp(info.searchProgress / StageInfo.FullGauge, 0, 1));
    }
}
