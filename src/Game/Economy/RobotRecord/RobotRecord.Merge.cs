using ServiceKits.Backend;

namespace Vortane.QX;

// Robots into robots: merge, recreation, mythic creation and reinforcement by spent robots. A robot
// to spend is counted once however often it is listed, must be held, and never is the target; every
// refusal pays and changes nothing.
public partial class RobotRecord
{
    public const string MergeLog = "merge_mechanic";
    public const string RecreateLog = "recreate_mechanic";
    public const string MythCreateLog = "myth_create";

    /// <summary>Results from this grade up are logged.</summary>
    public const int LoggedGrade = 5;

    /// <summary>The chance, in percent, that a merge result is one grade higher.</summary>
    public const float MergeUpgradeChance = 40;

    public bool IsAvailableMerge(List<Robot>? spendRobot)
    {
        if (spendRobot is null)
            return false;
        var robots = DistinctByKey(spendRobot);
        return robots.Count >= MERGE_SPEND_COUNT
            && robots[0].grade != Unit.MAX_GRADE
            && robots.TrueForAll(r => r.grade == robots[0].grade && IsHeld(r));
    }

    /// <summary>
    /// Three robots of one grade into a random robot of that grade or the next, per group of three.
    /// The caller's list loses its repeats and the robots beyond the last full group, which stay held.
    /// </summary>
    public List<Robot>? MergeRobot(List<Robot>? spendRobot)
    {
        if (!IsAvailableMerge(spendRobot))
            return null;
        var distinct = DistinctByKey(spendRobot!);
        spendRobot!.Clear();
        spendRobot.AddRange(distinct.Take(distinct.Count - distinct.Count % MERGE_SPEND_COUNT));
        var results = new List<Robot>();
        for (var group = 0; group < spendRobot.Count / MERGE_SPEND_COUNT; group++)
        {
            var grade = spendRobot[group * MERGE_SPEND_COUNT].grade;
            if (Util.RandFloat(0, 100) < MergeUpgradeChance)
                grade++;
            if (Pick(BODataTable.FindUnits(ClassType.Robot, grade, 0, ItemTable.WeaponType.all)) is { } unit)
                results.Add(NewRobot(unit));
        }
        if (results.Count == 0)
            return null;
        if (results[0].grade >= LoggedGrade)
        {
            EconomyLog.Send(MergeLog, new BackendParams()
                .Add("spend", spendRobot.Select(r => r.ExportData(true)))
                .Add("result", results.Select(r => r.ExportData(true))));
        }
        foreach (var robot in spendRobot)
            Retire(robot, true);
        foreach (var robot in results)
        {
            robotInv.AddRobot(robot, null);
            VNRecord.questRecord?.IncreaseRecord(RecordType.unit_combine, 0, 1);
        }
        return results;
    }

    public WealthInfo GetRecreatePrice(Robot robot) => new(VNWealth.WealthType.cash, GameConfig.GetRecreatePrice(robot.grade));

    /// <summary>A held robot into a random other kind of its grade, for cash.</summary>
    public Robot? RecreateRobot(Robot? spendRobot)
    {
        if (spendRobot is null || !IsHeld(spendRobot) || VNRecord.wealth is not { } wealth)
            return null;
        var price = GetRecreatePrice(spendRobot);
        if (!wealth.CheckWealth(price))
            return null;
        var kinds = BODataTable.FindUnits(ClassType.Robot, spendRobot.grade, 0, ItemTable.WeaponType.all)
            .FindAll(u => u.id != spendRobot.dataID);
        if (Pick(kinds) is not { } unit)
            return null;
        var (prev, remain) = EconomyLog.Pay(wealth, price);
        var robot = NewRobot(unit);
        if (robot.grade >= LoggedGrade)
        {
            EconomyLog.Send(RecreateLog, EconomyLog.AddSpend(new BackendParams().Add("spend", spendRobot.ExportData(true)), price, prev, remain)
                .Add("result", robot.ExportData(true)));
        }
        Retire(spendRobot, true);
        robotInv.AddRobot(robot, null);
        return robot;
    }

    /// <summary>A mythic robot from a blueprint and its fully extended materials, for the blueprint's price.</summary>
    public Robot? MythCreateRobot(MythBlueprintData bluePrint, Robot?[]? spendRobot)
    {
        if (!bluePrint.CheckMeterials(spendRobot) || VNRecord.wealth is not { } wealth)
            return null;
        var price = bluePrint.GetSpendInfo();
        if (!wealth.CheckWealth(price) || bluePrint.GetResult() is not { } unit)
            return null;
        var (prev, remain) = EconomyLog.Pay(wealth, price);
        var robot = NewRobot(unit);
        var spends = new BackendParams();
        for (var i = 0; i < MYTH_CREATE_MATERIAL_COUNT; i++)
        {
            if (spendRobot![i] is { } material)
                spends.Add("robot_" + (i + 1), material.ExportData(true));
        }
        EconomyLog.Send(MythCreateLog, EconomyLog.AddSpend(new BackendParams().Add("spends", spends), price, prev, remain)
            .Add("result", robot.ExportData(true)));
        foreach (var material in spendRobot!.Take(MYTH_CREATE_MATERIAL_COUNT).OfType<Robot>())
            Retire(material, true);
        robotInv.AddRobot(robot, null);
        return robot;
    }

    public bool IsAvailableReinfoce(Robot? target, List<Robot>? spendRobot) =>
        target is not null && !target.isMaxReinforce && spendRobot is { Count: > 0 }
        && spendRobot.TrueForAll(r => r is not null && IsAvailableReinfoce(target, r) && IsHeld(r));

    public bool IsAvailableReinfoce(Robot target, Robot spendRobot) => spendRobot.key != target.key && spendRobot.grade <= target.grade;

    public WealthInfo CalcReinforcePrice(Robot target, List<Robot> spendRobot) =>
        new(VNWealth.WealthType.gold, DistinctByKey(spendRobot).Sum(r => r.GetReinforcePrice().wealth));

    public int CalcReinforceGauge(Robot target, List<Robot> spendRobot) => DistinctByKey(spendRobot).Sum(r => r.ExportReinforceGauge());

    /// <summary>Spends the robots (their parts stay on them) and feeds their gauge to the target, for gold.</summary>
    public bool ReinforceRobot(Robot? target, List<Robot>? spendRobot)
    {
        if (!IsAvailableReinfoce(target, spendRobot) || VNRecord.wealth is not { } wealth)
            return false;
        var spent = DistinctByKey(spendRobot!);
        var price = CalcReinforcePrice(target!, spent);
        if (!wealth.CheckWealth(price))
            return false;
        var gauge = CalcReinforceGauge(target!, spent);
        foreach (var robot in spent)
            Retire(robot, false);
        wealth.SpendWealth(price);
        target!.AddReinforceGauge(gauge);
        return true;
    }

    private static Robot NewRobot(UnitData unit) => new(unit, 1, BattleCamp.Player);

    private static UnitData? Pick(List<UnitData> kinds) => kinds.Count switch
    {
        0 => null,
        1 => kinds[0],
        _ => kinds[Util.Rand(0, kinds.Count - 1)],
    };

    private static List<Robot> DistinctByKey(List<Robot> robots) => [.. robots.Where(r => r is not null).DistinctBy(r => r.key)];

    private bool IsHeld(Robot robot) => robotInv.FindItem(robot.key) == robot;

    /// <summary>Out of every formation, optionally out of its parts, then out of the inventory.</summary>
    private void Retire(Robot robot, bool unequipParts)
    {
        foreach (var type in EnumValues<RobotEquipSlotType>.All)
        {
            var formation = equipSlotDic[type];
            if (formation.GetEquipedSlot(robot) is { } slot)
                formation.Equip(slot, null);
        }
        if (unequipParts)
            robot.UnequipAllParts();
        robotInv.RemoveRobot(robot, false);
    }
}
