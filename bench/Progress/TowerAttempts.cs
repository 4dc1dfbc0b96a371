using Vortane;
using Vortane.QX;

namespace Bench.Progress;

/// <summary>
/// The first tower floor as a player who follows the guide tries it: once it is open, with the floor's
/// automatic team of every owned robot, again a few minutes after a loss, back to the campaign after each try.
/// </summary>
public sealed class TowerAttempts
{
    private const float RetrySeconds = 240;

    private float lastTry = float.MinValue;

    /// <summary>When the first floor was won, in seconds of play; null while it is not.</summary>
    public float? ClearedAt { get; private set; }

    public int Tries { get; private set; }

    public void Observe(float seconds)
    {
        var battle = VNRecord.battleRecord!;
        var stage = BattleStage.Instance!;
        if (battle.selectMode == StageType.Tower)
        {
            if (battle.selectStageInfo is not { IsEndStage: true })
                return;
            if (battle.towerRecord?.clearTowerFloor >= 1)
                ClearedAt ??= seconds;
            battle.StartStage(StageType.Normal, -1, -1, true);
            stage.LoadStage(true);
            return;
        }
        // Only from a running fight: a stage's end still moves the campaign on to the next stage.
        if (ClearedAt is not null || seconds - lastTry < RetrySeconds || stage.state != BattleStage.StageState.Battle
            || battle.towerRecord?.currentFloorStageData is not { IsOpenStage: true } floor)
            return;
        var robots = VNRecord.robotRecord!;
        robots.equipSlotDic[RobotEquipSlotType.Tower].AutoEquip(robots.robotInv.GetRobotList(RobotInventory.RobotFilterMask.None, null, null),
            floor.needAttribute, floor.needAttributeCount);
        lastTry = seconds;
        if (!battle.StartCurrentTower())
            return;
        Tries++;
        stage.LoadStage(true);
    }
}
