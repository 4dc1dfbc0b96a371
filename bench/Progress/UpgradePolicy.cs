using Vortane;
using Vortane.QX;

namespace Bench.Progress;

/// <summary>
/// What a simple player does between fights: builds a robot for gold while a team place is empty or the
/// team is at its level cap, merges three spare robots of a grade, puts the highest-graded robots in the
/// team (a fresh one only in place of a capped member), levels the team lowest first while gold and stones last, wears the best held part in every slot,
/// and asks for the boss again after a wipe once anything was bought.
/// </summary>
public sealed class UpgradePolicy
{
    public int Merges { get; private set; }

    public int Built { get; private set; }

    public void Apply()
    {
        var robots = VNRecord.robotRecord!;
        var team = robots.mainEquipSlot;
        BuildRobots(robots, team);
        MergeSpares(robots, team);
        FillTeam(robots, team);
        var levelled = LevelTeam(team);
        var equipped = EquipBestParts(team);
        if ((levelled || equipped) && VNRecord.battleRecord is { isAutoBoss: false } battle)
            battle.ToggleAutoBoss();
    }

    private void BuildRobots(RobotRecord robots, RobotEquipSlot team)
    {
        var factory = robots.robotFactory;
        var capped = team.GetEquipRobots().All(r => r.IsMaxLevel);
        while ((team.GetEmptySlotIndex() >= 0 || capped) && !robots.robotInv.isMaxInventory
            && factory.CheckCreatePrice(VNWealth.WealthType.gold, 1) && factory.CreateRobot_ScrapIron(1) is { Count: > 0 })
        {
            Built++;
            if (team.GetEmptySlotIndex() >= 0)
                FillTeam(robots, team);
            else if (!capped)
                break;
        }
    }

    private void MergeSpares(RobotRecord robots, RobotEquipSlot team)
    {
        foreach (var group in Spares(robots, team).GroupBy(r => r.grade).Where(g => g.Key < Unit.MAX_GRADE))
        {
            var spares = group.OrderBy(r => r.level).ToList();
            if (spares.Count >= RobotRecord.MERGE_SPEND_COUNT && robots.MergeRobot(spares) is { Count: > 0 } made)
                Merges += made.Count;
        }
    }

    /// <summary>Empty places take the best spare; a spare of a higher grade replaces the weakest member once it is as high or that member is at its cap.</summary>
    private static void FillTeam(RobotRecord robots, RobotEquipSlot team)
    {
        foreach (var spare in Spares(robots, team).OrderByDescending(r => r.grade).ThenByDescending(r => r.level))
        {
            if (robots.EquipRobot(RobotEquipSlotType.Normal, spare))
                continue;
            var weakest = team.GetEquipRobots().OrderBy(r => r.grade).ThenBy(r => r.level).First();
            if (spare.grade <= weakest.grade || (spare.level < weakest.level && !weakest.IsMaxLevel))
                break;
            foreach (var slot in Robot.Slots)
                weakest.EquipParts(slot, null, true);
            team.Equip(team.GetEquipedSlotIndex(weakest), spare);
        }
    }

    private static List<Robot> Spares(RobotRecord robots, RobotEquipSlot team) =>
        [.. robots.robotInv.hasRobot.Values.Where(r => !team.isEquip(r))];

    private static bool LevelTeam(RobotEquipSlot team)
    {
        var any = false;
        for (var bought = true; bought;)
        {
            bought = false;
            foreach (var robot in team.GetEquipRobots().Where(r => !r.IsMaxLevel).OrderBy(r => r.level))
                bought |= robot.LevelUP(true);
            any |= bought;
        }
        return any;
    }

    private static bool EquipBestParts(RobotEquipSlot team)
    {
        var held = VNRecord.itemRecord!.partsInv.hasItems;
        var changed = false;
        foreach (var robot in team.GetEquipRobots())
        {
            foreach (var slot in Robot.Slots)
            {
                var worn = robot.GetParts(slot);
                var best = held.Where(p => p.data is not null && !p.isEquiped && p.partsType == slot && Fits(robot, p))
                    .OrderByDescending(Score).FirstOrDefault();
                if (best is null || (worn is not null && Score(best) <= Score(worn)))
                    continue;
                robot.EquipParts(slot, best, true);
                changed = true;
            }
        }
        return changed;
    }

    private static bool Fits(Robot robot, PartsItem part) =>
        part.partsType != ItemTable.PartsType.Weapon || part.weaponType is ItemTable.WeaponType.none or ItemTable.WeaponType.all || part.weaponType == robot.weaponType;

    private static float Score(PartsItem part) => part.grade * 1000 + part.itemLevel;
}
