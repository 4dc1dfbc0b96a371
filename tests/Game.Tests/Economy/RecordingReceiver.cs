/*
 * Stands in for the player when drops are paid out: each call is turned into a short text in
 * Calls, in order, so a test can compare the whole payout at once. With Skills set, skill balls
 * and soul are also passed to that record, so their effect there can be checked.
 */
namespace Game.Tests.Economy;

/// <summary>Records what drops pay; skill balls and soul go to a skill record when one is given.</summary>
public sealed class RecordingReceiver : IDropReceiver
{
    public List<string> Calls { get; } = [];

    public SkillRecord? Skills { get; set; }

    /// <summary>
    /// Sum of the gold payments only; other currencies appear just in Calls.
    /// </summary>
    public long Gold { get; private set; }

    public void IncreaseWealth(VNWealth.WealthType type, long amount)
    {
        if (type == VNWealth.WealthType.gold)
            Gold += amount;
        Calls.Add($"wealth {type} {amount}");
    }

    public void IncreaseCreateGauge(float increase)
    {
        // Without a skill record the increase is only noted.
        Skills?.skillBallFactory.IncreaseCreateGauge(increase);
        Calls.Add($"soul {increase}");
    }

    public void IncreaseSearchBoss(float increase) => Calls.Add($"search {increase}");

    public object? AddOptionKit(ModOptionData option) => Note($"kit {option.id}");

    public object? AddItem(ItemData item) => Note($"item {item.id}");

    public object? AddSkillBall(SkillBallData skillBall, int count)
    {
        Calls.Add($"balls {skillBall.id} x{count}");
        // Returns what the inventory returns, or null when no skill record is set; the call is
        // noted either way.
        return Skills?.skillBallInv.AddSkillBall(skillBall, count);
    }

    /// <summary>
    /// The extra parameter is left out of the text, so a test cannot see it here.
    /// </summary>
    public object? AddRobot(UnitData unit, object? param) => Note($"robot {unit.id}");

    /// <summary>
    /// The text doubles as the returned object, which gives callers a non-null result without a
    /// real item.
    /// </summary>
    private string Note(string call)
    {
        Calls.Add(call);
        return call;
    }
}
