/*
 * Keeps a player's robots together with the formations that place them, and moves both between
 * memory and saved JSON. Construction and ResetData build a new inventory and one formation per
 * slot type. EquipRobot and UnequipRobot change a formation, and each OnEquip event a formation
 * raises comes back to OnFormationEquip, which notes the change, tells listeners and saves the
 * record. ImportData reads the factory, then the inventory, then the formations; both exports
 * build their columns in Columns.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The player's robots: the inventory, the factory and one formation per kind, saved as one row
/// ("RobotRecord") with the inventory as a JSON text column and a column per formation. The merge,
/// recreation, mythic creation and reinforcement operations are in the other parts of this class.
/// </summary>
public partial class RobotRecord : BackendEntity
{
    public const string RecordKey = "RobotRecord";
    public const string FactoryColumn = "robotFactory";
    public const string SlotColumnFormat = "Slot_{0}";
    public const int MAX_ROBOT_SKILL_SLOT = 5;
    /// <summary>
    /// MergeRobot works in groups of this size: 7 distinct robots make two groups, and 7 % 3 = 1
    /// robot is left held.
    /// </summary>
    public const int MERGE_SPEND_COUNT = 3;

    /// <summary>The starting robots a new player owns in the Normal formation.</summary>
    public static readonly int[] DefaultRobotIds = [1002, 1023, 1034];

    public RobotRecord()
    {
        key = RecordKey;
        robotInv = new RobotInventory(this);
        BuildFormations();
    }

    public event Action? OnChangeEquipSlot;

    public static int MYTH_CREATE_MATERIAL_COUNT { get; } = MythBlueprintData.MaterialCount;

    public RobotFactory robotFactory { get; } = new();

    /// <summary>
    /// ResetData replaces this object, so a reference kept across a reset still points at the old
    /// inventory.
    /// </summary>
    public RobotInventory robotInv { get; private set; }

    public Dictionary<RobotEquipSlotType, RobotEquipSlot> equipSlotDic { get; } = [];

    public RobotEquipSlot mainEquipSlot => equipSlotDic[RobotEquipSlotType.Normal];

    public RobotEquipSlot towerEquipSlot => equipSlotDic[RobotEquipSlotType.Tower];

    public RobotEquipSlot pvpEquipSlot => equipSlotDic[RobotEquipSlotType.PVP];

    /// <summary>The dungeon formation of the day: Sunday is Dungeon_1, Saturday Dungeon_7.</summary>
    public RobotEquipSlot dailyEquipSlot => equipSlotDic[RobotEquipSlotType.Dungeon_1 + (int)Timef.time.DayOfWeek];

    /// <summary>The formation of the stage kind being played.</summary>
    public RobotEquipSlot? selectEquipSlot => VNRecord.battleRecord is { } battle
        ? equipSlotDic.GetValueOrDefault(battle.ConvertStageTypeToRobotEquipSlotType(battle.selectMode))
        : mainEquipSlot;

    /// <summary>
    /// Import and export both name a formation's column here, so a changed format would leave the
    /// formations in existing rows unread.
    /// </summary>
    public static string SlotColumn(RobotEquipSlotType type) => string.Format(System.Globalization.CultureInfo.InvariantCulture, SlotColumnFormat, EnumHelper.FastToString(type));

    public bool IsEquipedRobot(Robot robot) => equipSlotDic.Values.Any(f => f.isEquip(robot));

    public bool IsEquipedRobot(RobotEquipSlotType slotType, Robot? robot) =>
        robot is not null && equipSlotDic.TryGetValue(slotType, out var formation) && formation.isEquip(robot);

    /// <summary>Places the robot in the formation's first empty place.</summary>
    public bool EquipRobot(RobotEquipSlotType slotType, Robot? robot)
    {
        if (robot is null || !equipSlotDic.TryGetValue(slotType, out var formation))
            return false;
        var index = formation.GetEmptySlotIndex();
        if (index < 0 || !formation.Equip(index, robot))
            return false;
        RefreshTeamPower(slotType);
        return true;
    }

    public bool UnequipRobot(RobotEquipSlotType slotType, Robot? robot)
    {
        // A robot that is not in this formation gives no slot, so the call returns false and team
        // power is not recalculated.
        if (robot is null || !equipSlotDic.TryGetValue(slotType, out var formation) || formation.GetEquipedSlot(robot) is not { } slot)
            return false;
        if (!formation.Equip(slot, null))
            return false;
        RefreshTeamPower(slotType);
        return true;
    }

    /// <summary>The three starting robots in places 0 to 2 of the Normal formation.</summary>
    public void AddDefaultData()
    {
        for (var i = 0; i < DefaultRobotIds.Length; i++)
        {
            // The index picks both the id and the place, so an id without unit data leaves its own
            // place empty: if 1023 were missing, places 0 and 2 would still be filled.
            if (BODataTable.GetUnitData(DefaultRobotIds[i]) is { } unit)
                mainEquipSlot.equipSlots[i].Equip(robotInv.AddRobot(unit, null));
        }
    }

    public override void ResetData()
    {
        base.ResetData();
        robotInv = new RobotInventory(this);
        // Detached first, because an old formation still referenced elsewhere could otherwise go
        // on saving this record.
        foreach (var formation in equipSlotDic.Values)
            formation.OnEquip -= OnFormationEquip;
        BuildFormations();
        // Needs the new inventory and formations, as it adds robots to the one and places them in
        // the other.
        AddDefaultData();
    }

    public override void UpdateTimer() => robotInv.UpdateTimer();

    /// <summary>Writes every formation, the factory and the inventory under their own keys, then the record.</summary>
    public override void Save(string saveID)
    {
        foreach (var formation in equipSlotDic.Values)
            formation.Save();
        robotFactory.Save();
        robotInv.Save();
        base.Save(saveID);
    }

    public override bool ImportData(JsonNode? data)
    {
        var robots = data.Has(RobotInventory.Column) ? data.GetString(RobotInventory.Column) : "";
        // The inventory column is JSON text inside the row. It is parsed before anything is
        // imported, so malformed text throws while the record is still unchanged; missing or empty
        // text gives null and leaves the inventory as it is.
        var parsed = robots.Length > 0 ? JsonNode.Parse(robots) : null;
        if (!base.ImportData(data))
        {
            robotInv.RefreshRobotEquipInfo();
            return false;
        }
        if (data.Get(FactoryColumn) is { } factory)
            robotFactory.ImportData(factory);
        if (parsed is not null)
            robotInv.ImportData(parsed);
        foreach (var (type, formation) in equipSlotDic)
        {
            if (data.GetJSONObject(SlotColumn(type)) is { } saved)
                formation.ImportData(saved);
        }
        return true;
    }

    /// <summary>The record's own changes, the inventory's stamp and the formations as saved.</summary>
    protected override string? DeviceContentStamp =>
        robotInv.ContentStamp is { } robots
            ? ContentVersion.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + robots + ":"
                + FormationsHash().ToString(System.Globalization.CultureInfo.InvariantCulture)
            : null;

    private int FormationsHash()
    {
        // HashCode is seeded per process and depends on order, so the result can be compared
        // within one run but not stored.
        var hash = new HashCode();
        foreach (var formation in equipSlotDic.Values)
            hash.Add(formation.SavedStateHash());
        return hash.ToHashCode();
    }

    public override JsonObject ExportDataDic(bool isAll) => Logged("222ExportDataDic 222 Save ", Columns(robotInv.ExportDataDic(true).ToJsonString(), f => f.ExportDataDic(true)));

    public override JsonObject ExportData(bool isAll)
    {
        var columns = Columns(robotInv.ExportDataDic(true).ToJsonString(), f => f.ExportDataDic(true));
        Logged("111ExportData 111 Save ", columns);
        return ServerRow.From(columns);
    }

    private JsonObject Columns(string robots, Func<RobotEquipSlot, JsonObject> formationForm)
    {
        var columns = base.ExportDataDic(true);
        columns[FactoryColumn] = robotFactory.ExportDataDic(true);
        // Stored as text, not as a nested object, because ImportData reads it as a string and
        // parses it.
        columns[RobotInventory.Column] = robots;
        foreach (var type in EnumValues<RobotEquipSlotType>.All)
            columns[SlotColumn(type)] = formationForm(equipSlotDic[type]);
        return columns;
    }

    /// <summary>The whole export on a developer's line, made only when such lines are taken.</summary>
    private JsonObject Logged(string prefix, JsonObject columns)
    {
        if (Engine.Log.IsOn(Engine.LogLevel.Debug))
            Engine.Log.Write(Engine.LogLevel.Debug, prefix + TableName + " SaveTime : " + RecordTime.ToText(SaveTime) + " : \n" + columns.ToJsonString());
        return columns;
    }

    private void BuildFormations()
    {
        equipSlotDic.Clear();
        // An entry for each listed type lets mainEquipSlot, Columns and Retire index the
        // dictionary directly, with no check for a missing key.
        foreach (var type in EnumValues<RobotEquipSlotType>.All)
        {
            var formation = new RobotEquipSlot(type);
            formation.OnEquip += OnFormationEquip;
            equipSlotDic[type] = formation;
        }
    }

    private void OnFormationEquip(EquipRobotSlotInfo slot)
    {
        NoteContentChange();
        // Listeners run before the save, so what they change on the record is still written by it.
        OnChangeEquipSlot?.Invoke();
        Save(key);
    }

    private void RefreshTeamPower(RobotEquipSlotType slotType)
    {
        // Only the Normal formation counts towards team power; a change to another one, such as
        // Tower, does nothing here.
        if (slotType == RobotEquipSlotType.Normal)
            VNRecord.userInfo?.RefreshTeamPower(mainEquipSlot.GetTotalTeamPower(), null);
    }
}
