/*
 * Answers the robot screens' queries from the per-grade lists in hasRobotDic. Sorted listings call
 * SortRobot first, which reorders only grades whose mSorted flag is false; AddInventory and
 * NeedSorting clear that flag. The filtered results are new lists, so changing one leaves the
 * inventory alone, though the robots in it are shared. Formation checks ask the robot record, and
 * without a record no robot counts as placed.
 */
namespace Vortane.QX;

// The filtered lists of the robot screens. Every listing but FindItems_Grade and FindSameRobot sorts
// the grades marked unsorted first: power descending, then unit id descending.
public partial class RobotInventory
{
    /// <summary>
    /// A grade selector: -1 is every grade; above 10, tens are the lowest and units the highest grade
    /// (36 = grades 3 to 6); any other value is that one grade.
    /// </summary>
    public static bool InGradeSelector(int selector, int grade) => selector switch
    {
        -1 => true,
        > 10 => grade >= selector / 10 && grade <= selector % 10,
        _ => grade == selector,
    };

    /// <summary>
    /// Gives 999 when there is no record, no such formation or a negative index, so an unplaced
    /// robot orders after slots with smaller indexes.
    /// </summary>
    public int GetSlotIndex(RobotEquipSlotType slotType, Robot robot) =>
        VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(slotType)?.GetEquipedSlotIndex(robot) is { } index and >= 0 ? index : 999;

    public List<Robot> GetEquipRobots(RobotEquipSlotType slotType) =>
        VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(slotType)?.GetEquipRobots() ?? [];

    /// <summary>
    /// The filter bits remove robots: MaxExtend drops those at the extend limit, Extend drops those
    /// not at it, so both together leave none. Weapon type all or none, and id -1, switch their
    /// tests off; a null ignore list excludes nobody.
    /// </summary>
    public List<Robot> FindRobotList(RobotFilterMask filter, List<Robot>? ingoreList, int targetGrade, ItemTable.WeaponType weaponType, int id)
    {
        SortRobot();
        var list = new List<Robot>();
        foreach (var (grade, robots) in hasRobotDic)
        {
            // With selector 36, the lists of grades 3 to 6 pass and grade 7 is skipped whole.
            if (!InGradeSelector(targetGrade, grade))
                continue;
            list.AddRange(robots.Where(r =>
                ingoreList?.Contains(r) != true
                && !(filter.HasFlag(RobotFilterMask.MaxExtend) && r.extend == Unit.MAX_EXTEND_COUNT)
                && !(filter.HasFlag(RobotFilterMask.Extend) && r.extend != Unit.MAX_EXTEND_COUNT)
                && !(filter.HasFlag(RobotFilterMask.Equiped_Normal) && IsInNormal(r))
                && MatchesWeapon(weaponType, r)
                && (id == -1 || r.dataID == id)));
        }
        return list;
    }

    /// <summary>
    /// Without a selection, the arguments -1, none and -1 let any grade, weapon and kind through.
    /// </summary>
    public List<Robot> GetRobotList(RobotFilterMask filter, List<Robot>? ingoreList, IRobotFilter? selectFilter) =>
        selectFilter is null
            ? FindRobotList(filter, ingoreList, -1, ItemTable.WeaponType.none, -1)
            : FindRobotList(filter, ingoreList, selectFilter.grade, selectFilter.weaponType, selectFilter.id);

    /// <summary>The formation's robots in slot order, then every other robot the filters keep.</summary>
    public List<Robot> GetRobotList_SortingEquip(RobotEquipSlotType equipType, RobotFilterMask filter, IRobotFilter? selectFilter)
    {
        var placed = GetEquipRobots(equipType);
        // The placed robots double as the ignore list, so none appears twice; they are shown even
        // when the filter or the selection would drop them.
        return [.. placed, .. GetRobotList(filter, placed, selectFilter)];
    }

    /// <summary>Exactly one grade; only the MaxExtend and Equiped_Normal bits are read.</summary>
    public List<Robot> GetRobotList(RobotFilterMask filter, int grade, List<Robot>? ingoreList)
    {
        SortRobot();
        // A grade that has no list gives an empty result rather than null.
        return hasRobotDic.GetValueOrDefault(grade)?.Where(r =>
            ingoreList?.Contains(r) != true
            && !(filter.HasFlag(RobotFilterMask.MaxExtend) && r.extend == Unit.MAX_EXTEND_COUNT)
            && !(filter.HasFlag(RobotFilterMask.Equiped_Normal) && IsInNormal(r))).ToList() ?? [];
    }

    public List<Robot> GetRobotList(int grade, ItemTable.WeaponType weaponType)
    {
        SortRobot();
        return hasRobotDic.GetValueOrDefault(grade)?.Where(r => MatchesWeapon(weaponType, r)).ToList() ?? [];
    }

    /// <summary>
    /// Runs from the lowest grade up, both ends included, and does not sort: within a grade the
    /// order is whatever the last sort and later additions left. A minimum above the maximum gives
    /// an empty list.
    /// </summary>
    public List<Robot> FindItems_Grade(int minGrade, int maxGrade, EquipFlag equipflag)
    {
        var list = new List<Robot>();
        for (var grade = minGrade; grade <= maxGrade; grade++)
        {
            // For UnEquiped the right-hand comparison is false, so only robots whose isEquiped is
            // false match.
            if (hasRobotDic.TryGetValue(grade, out var robots))
                list.AddRange(robots.Where(r => equipflag == EquipFlag.All || r.isEquiped == (equipflag == EquipFlag.Equiped)));
        }
        return list;
    }

    /// <summary>
    /// Finds other held robots of the same kind with extend up to and including maxExtend. Equipped
    /// here means placed in the one given formation, unlike FindItems_Grade, which reads isEquiped;
    /// with All, slotType has no effect.
    /// </summary>
    public List<Robot> FindSameRobot(Robot robot, EquipFlag equipflag, RobotEquipSlotType slotType, int maxExtend) =>
        hasRobotDic.GetValueOrDefault(robot.grade)?.Where(r =>
            r != robot && r.dataID == robot.dataID && r.extend <= maxExtend
            && (equipflag == EquipFlag.All || VNRecord.robotRecord?.IsEquipedRobot(slotType, r) == true == (equipflag == EquipFlag.Equiped))).ToList() ?? [];

    private static bool MatchesWeapon(ItemTable.WeaponType weaponType, Robot robot) =>
        weaponType is ItemTable.WeaponType.all or ItemTable.WeaponType.none || robot.weaponType == weaponType;

    private static bool IsInNormal(Robot robot) => VNRecord.robotRecord?.IsEquipedRobot(RobotEquipSlotType.Normal, robot) == true;

    private void SortRobot()
    {
        // Walks a copy of the keys because the loop writes to mSorted.
        foreach (var grade in mSorted.Keys.ToList())
        {
            // A grade already flagged as sorted is skipped, so a robot whose power changes keeps
            // its old place until NeedSorting is called for its grade.
            if (mSorted[grade] || !hasRobotDic.TryGetValue(grade, out var robots))
                continue;
            // A stable sort: equal robots keep their order of arrival.
            var sorted = robots.OrderByDescending(r => r.power).ThenByDescending(r => r.dataID).ToList();
            // Refills the same list object that hasRobotDic holds. The sorted copy must be
            // complete before this Clear, since a lazy query would then read an emptied list.
            robots.Clear();
            robots.AddRange(sorted);
            mSorted[grade] = true;
        }
    }
}
