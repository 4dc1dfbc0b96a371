/*
 * Writes the current stage's three dropped-parts counts into their labels when the stage changes
 * or an item drops, and shows the panel in dungeon mode alone.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The dungeon run's dropped-parts counts by tier: low, middle and high.</summary>
public sealed class BattleDropPartsUI : BattleRecordPart
{
    public SceneObject? activeObj;
    public UILabel? lowLabel;
    public UILabel? midLabel;
    public UILabel? highLabel;

    protected override BattleRecordEvents events => BattleRecordEvents.ChangeStage | BattleRecordEvents.DropItem;

    public override void Refresh()
    {
        // SetVisible runs first, so the panel is shown or hidden even when there is no stage to
        // read.
        if (!SetVisible(activeObj, mode == StageType.Dungeon) || stage is not { } info)
            return;
        foreach (var (label, count) in new[] { (lowLabel, info.dropPartsCount_Low), (midLabel, info.dropPartsCount_Mid), (highLabel, info.dropPartsCount_High) })
        {
            if (label is not null)
                label.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
