/*
 * Passes each drop on to the record that owns it, looked up in VNRecord at the time of the call.
 * Require turns a missing record into an InvalidOperationException naming its type, so a drop paid
 * too early fails loudly instead of vanishing.
 */
using Vortane.QX;

namespace Vortane;

/// <summary>Pays rolled drops into the records of the hub; set while the records exist.</summary>
internal sealed class HubDropReceiver : IDropReceiver
{
    public void IncreaseWealth(VNWealth.WealthType type, long amount) =>
        Require(VNRecord.wealth).IncreaseWealth(type, amount, callEvent: true, increaseRecord: true);

    public void IncreaseCreateGauge(float increase) =>
        Require(VNRecord.skillRecord).skillBallFactory.IncreaseCreateGauge(increase);

    /// <summary>
    /// Unlike the other drops, this one is skipped silently while there is no battle record.
    /// </summary>
    public void IncreaseSearchBoss(float increase) => VNRecord.battleRecord?.IncreaseSearchBoss(increase);

    public object? AddOptionKit(ModOptionData option) => Require(VNRecord.itemRecord).AddItem(option, 1);

    public object? AddItem(ItemData item) => Require(VNRecord.itemRecord).AddItem(item);

    public object? AddSkillBall(SkillBallData skillBall, int count) =>
        Require(VNRecord.skillRecord).skillBallInv.AddSkillBall(skillBall, count);

    /// <summary>
    /// A param of another type than BackendParams reaches AddRobot as null, without an error.
    /// </summary>
    public object? AddRobot(UnitData unit, object? param) =>
        Require(VNRecord.robotRecord).robotInv.AddRobot(unit, param as ServiceKits.Backend.BackendParams);

    private static T Require<T>(T? record) where T : class =>
        record ?? throw new InvalidOperationException($"No {typeof(T).Name}: the player records are not created yet.");
}
