using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// Every robot the player holds, by key and split by grade (highest grade first), sorted lazily per
/// grade for the robot screens; also the bought capacity, the robot kinds ever held with their
/// one-time reward, and the repair timer of destroyed robots. Saved inside the robot record's row as
/// the column "robotInv".
/// </summary>
public partial class RobotInventory : BackendEntity
{
    public const string RecordKey = "RobotInvetory";
    public const string Column = "robotInv";
    public const int UnlockRewardPerGrade = 10;

    private readonly Dictionary<int, bool> mSorted = [];

    /// <summary>The record whose row holds this inventory; it carries the inventory's change marks.</summary>
    private readonly BackendEntity? keeper;

    /// <param name="keeper">
    /// The record that saves the inventory inside its row, or none for an inventory saved alone. A kept
    /// inventory is never loaded itself: its changes are marked on the keeper, under the keeper's loaded
    /// state, and travel in the keeper's device copy and uploads.
    /// </param>
    public RobotInventory(BackendEntity? keeper = null)
    {
        this.keeper = keeper;
        key = RecordKey;
        BuildGradeLists();
    }

    public enum EquipFlag
    {
        Equiped = 0,
        UnEquiped = 1,
        All = 2,
    }

    [Flags]
    public enum RobotFilterMask
    {
        None = 0,
        MaxExtend = 1,
        Equiped_Normal = 2,
        Extend = 4,
    }

    public event Action? OnChangeInven;

    /// <summary>Adds (on) or removes (off) a handler of <see cref="OnChangeInven"/>.</summary>
    public void FollowChanges(Action handler, bool on)
    {
        if (on)
            OnChangeInven += handler;
        else
            OnChangeInven -= handler;
    }

    public event Action? OnChangeInventorySize;

    public event Action? OnChangeUnLockInfo;

    public event Action? OnAccepeUnlockReward;

    public Dictionary<string, Robot> hasRobot { get; } = [];

    public Dictionary<int, List<Robot>> hasRobotDic { get; } = [];

    public List<Unit> repairList { get; } = [];

    public int buyCount { get; private set; }

    public float updateTimer { get; private set; }

    public bool isActiveRepair { get; private set; } = true;

    public List<int> unLockRobotIDList { get; private set; } = [];

    public List<int> newUnLockRobotIDList { get; private set; } = [];

    public int hasRobotCount => hasRobot.Count;

    public bool isMaxInventory => hasRobotCount >= GetInventorySize();

    public bool IsMaxBuy => buyCount >= GameConfig.robotInventoryMaxBuyCount;

    public bool isNewUnlockRobot => newUnLockRobotIDList.Count > 0;

    public int GetInventorySize() => GameConfig.robotInventorySize + buyCount * GameConfig.robotInventoryIncrease;

    public WealthInfo GetInventoryPrice() => new(VNWealth.WealthType.cash, GameConfig.robotInventoryPrice);

    public bool IsShortInventorySizePrice() => VNRecord.wealth?.CheckWealth(GetInventoryPrice()) != true;

    public bool IsBuyInventory() => !IsMaxBuy && !IsShortInventorySizePrice();

    public bool BuyInventory()
    {
        if (!IsBuyInventory())
            return false;
        VNRecord.wealth!.SpendWealth(GetInventoryPrice());
        buyCount++;
        AddUpdateColumn(Column);
        OnChangeInventorySize?.Invoke();
        return true;
    }

    /// <summary>Takes a robot made elsewhere: held, its kind unlocked, marked new; no inventory event.</summary>
    public void AddRobot(Robot? robot, BackendParams? param)
    {
        if (robot is null)
            return;
        AddInventory(robot);
        robot.isNew = true;
        UnLockRobot(robot.dataID);
        AddUpdateColumn(Column);
    }

    public Robot AddRobot(UnitData data, BackendParams? param)
    {
        var robot = new Robot(data, 1, BattleCamp.Player);
        AddRobot(robot, param);
        OnChangeInven?.Invoke();
        return robot;
    }

    public List<Robot> AddRobot(UnitData data, int addCount, BackendParams? param)
    {
        var robots = new List<Robot>();
        for (var i = 0; i < addCount; i++)
        {
            var robot = new Robot(data, 1, BattleCamp.Player);
            AddRobot(robot, param);
            robots.Add(robot);
        }
        OnChangeInven?.Invoke();
        return robots;
    }

    public void AddInventory(Robot robot)
    {
        if (hasRobot.ContainsKey(robot.key))
            return;
        robot.OnChangeState += Robot_OnChangeState;
        hasRobot[robot.key] = robot;
        GradeList(robot.grade).Add(robot);
        NeedSorting(robot.grade);
    }

    public void RemoveRobot(Robot robot, bool isSave)
    {
        RemoveInventory(robot);
        AddUpdateColumn(Column);
        OnChangeInven?.Invoke();
        if (isSave)
            Save();
    }

    public void RemoveRobot(List<Robot> robots, bool isSave)
    {
        foreach (var robot in robots)
            RemoveRobot(robot, false);
        OnChangeInven?.Invoke();
        if (isSave)
            Save();
    }

    public void RemoveInventory(Robot robot)
    {
        if (!hasRobot.Remove(robot.key))
            return;
        robot.OnChangeState -= Robot_OnChangeState;
        hasRobotDic.GetValueOrDefault(robot.grade)?.Remove(robot);
        repairList.Remove(robot);
    }

    public void NeedSorting(int grade)
    {
        if (mSorted.ContainsKey(grade))
            mSorted[grade] = false;
    }

    public void NeedSorting()
    {
        foreach (var grade in mSorted.Keys.ToList())
            mSorted[grade] = false;
    }

    public Robot? FindItem(string key) => key.Length == 0 ? null : hasRobot.GetValueOrDefault(key);

    public bool IsUnlockRobot(UnitData data) => unLockRobotIDList.Contains(data.id);

    public void UnLockRobot(int id)
    {
        if (unLockRobotIDList.Contains(id))
            return;
        unLockRobotIDList.Add(id);
        if (!newUnLockRobotIDList.Contains(id))
            newUnLockRobotIDList.Add(id);
        OnChangeUnLockInfo?.Invoke();
    }

    public WealthInfo GetUnlockReward(UnitData unit) => new(VNWealth.WealthType.cash, (long)unit.grade * UnlockRewardPerGrade);

    public bool IsCanAcceptUnlockReward(UnitData unit) => unLockRobotIDList.Contains(unit.id) && newUnLockRobotIDList.Contains(unit.id);

    /// <summary>Pays the kind's reward once; a second claim answers false.</summary>
    public bool AcceptUnlockReward(UnitData unit)
    {
        if (!IsCanAcceptUnlockReward(unit) || VNRecord.wealth is not { } wealth)
            return false;
        wealth.IncreaseWealth(GetUnlockReward(unit), true, true);
        newUnLockRobotIDList.Remove(unit.id);
        AddUpdateColumn(Column);
        OnAccepeUnlockReward?.Invoke();
        return true;
    }

    public void _DebugNewUnlockPrint() =>
        Engine.Log.Info("newUnLockRobotIDList : " + string.Join(", ", newUnLockRobotIDList.Select(id => "ID : " + id)));

    public void SetActiveRepair(bool isActive) => isActiveRepair = isActive;

    /// <summary>Gathers frame time and, past a second, hands the whole of it to every repairing robot.</summary>
    public override void UpdateTimer()
    {
        if (!isActiveRepair)
            return;
        updateTimer += Engine.Time.DeltaTime;
        if (updateTimer <= 1)
            return;
        foreach (var unit in repairList.ToList())
            unit.Repair(updateTimer);
        var left = repairList.RemoveAll(u => u.unitState != Unit.UnitState.Die);
        updateTimer = 0;
        if (left > 0)
            AddUpdateColumn(Column);
    }

    public void RepairComplete()
    {
        foreach (var unit in repairList.ToList())
            unit.Recovery(unit.GetTotalStatus(StatusItem.hp), true);
        repairList.Clear();
        AddUpdateColumn(Column);
    }

    public void Robot_OnChangeState(Unit unit, Unit.UnitState state)
    {
        if (state != Unit.UnitState.Die || repairList.Contains(unit))
            return;
        repairList.Add(unit);
        AddUpdateColumn(Column);
    }

    public void RefreshRobotEquipInfo()
    {
        foreach (var robot in hasRobot.Values.ToList())
            robot.RefreshEquipPartsInfo();
    }

    /// <summary>Marks go under the single column of the robot record: on the keeper when there is one, else on this inventory's own list.</summary>
    public override void AddUpdateColumn(string column)
    {
        if (keeper is null)
        {
            base.AddUpdateColumn(Column);
            return;
        }
        NoteContentChange();
        keeper.AddUpdateColumn(Column);
    }

    private List<Robot> GradeList(int grade)
    {
        if (!hasRobotDic.TryGetValue(grade, out var list))
            hasRobotDic[grade] = list = [];
        return list;
    }

    /// <summary>One list per grade from the highest down, so whole listings run from the best grade.</summary>
    private void BuildGradeLists()
    {
        hasRobotDic.Clear();
        mSorted.Clear();
        for (var grade = GameConfig.robotMaxGrade; grade >= 1; grade--)
        {
            hasRobotDic[grade] = [];
            mSorted[grade] = false;
        }
    }
}
