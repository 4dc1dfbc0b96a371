/*
 * Holds one formation place as a robot key and answers unit, status and parameter queries by
 * resolving that key on each read, with neutral defaults when nothing resolves. RobotEquipSlot
 * creates the places, calls Equip to fill, swap or empty them, and does the saving itself. Equip
 * and ImportData both detach from the old robot, change the fields, then attach to the new one, so
 * level events come from the robot now held.
 */
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// One place of a formation, naming its robot by key. It reads as the robot it holds (an empty
/// place, or a key the inventory no longer knows, reads as nothing) and relays the robot's level event.
/// </summary>
public class EquipRobotSlotInfo : BackendEntity, IUnitGetter, IStatusGetter, IParamGetter, IModelGetter
{
    /// <summary>
    /// The instance subscribed to, kept because `robot` is looked up anew on each read and may no
    /// longer give the object that must be unsubscribed.
    /// </summary>
    private Robot? listened;

    public EquipRobotSlotInfo(RobotEquipSlotType slotType, string parentKey, int index, Robot? robot)
    {
        this.slotType = slotType;
        this.index = index;
        key = parentKey + index;
        if (robot is not null)
        {
            robotID = robot.key;
            ChangeCatchEvent(true);
        }
    }

    public event Action? OnChangeLevel;

    public int index { get; private set; }

    /// <summary>Key of the robot held; empty for an empty place.</summary>
    public string robotID { get; private set; } = "";

    /// <summary>A robot carried in the place's own saved data instead of the inventory.</summary>
    public Robot? m_robot { get; private set; }

    public RobotEquipSlotType slotType { get; }

    /// <summary>
    /// Whether listening is switched on, not whether a robot was found: it is also true after
    /// Equip(null).
    /// </summary>
    public bool mCachedEvent { get; private set; }

    /// <summary>
    /// A carried robot wins over the key, so the inventory is searched only when m_robot is null.
    /// </summary>
    public Robot? robot => m_robot ?? (robotID.Length == 0 ? null : VNRecord.robotRecord?.robotInv.FindItem(robotID));

    public bool isOpen => true;

    public string name => robot?.name ?? "";

    public string desc => robot?.desc ?? "";

    public string gradeText => robot?.gradeText ?? "";

    public string icon => robot?.icon ?? "";

    public int grade => robot?.grade ?? 1;

    public int level => robot?.level ?? 1;

    public float power => robot?.power ?? 0;

    public int reinforce => robot?.reinforce ?? 0;

    public int extend => robot?.extend ?? 0;

    public ClassType classType => ClassType.Robot;

    public ItemTable.WeaponType weaponType => robot?.weaponType ?? ItemTable.WeaponType.none;

    public void Equip(Robot? robot)
    {
        ChangeCatchEvent(false);
        // Left in place, a carried robot would hide the one named by the new key.
        m_robot = null;
        robotID = robot?.key ?? "";
        ChangeCatchEvent(true);
    }

    public void ChangeCatchEvent(bool isOn)
    {
        // Repeating the same state does nothing, which prevents double subscription; to follow
        // another robot, switch off and then on.
        if (mCachedEvent == isOn)
            return;
        mCachedEvent = isOn;
        if (isOn)
        {
            listened = robot;
            if (listened is not null)
                listened.OnChangeLevel += RelayLevel;
        }
        else if (listened is not null)
        {
            listened.OnChangeLevel -= RelayLevel;
            listened = null;
        }
    }

    public List<Skill> GetSkillList(SkillType skillType, bool isMatch) => robot?.GetSkillList(skillType, isMatch) ?? [];

    /// <summary>
    /// An empty place accepts any skill except null.
    /// </summary>
    public bool IsCanEquip(ISkillGetter? skill) => robot?.IsCanEquip(skill) ?? skill is not null;

    public float GetStatus(StatusItem item) => robot?.GetStatus(item) ?? 0;

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    public float GetBaseStatus(StatusItem item) => robot?.GetBaseStatus(item) ?? 0;

    public string GetParam(ParamType type) => robot?.GetParam(type) ?? "";

    public bool ContainsParam(ParamType type) => robot?.ContainsParam(type) ?? false;

    public string? GetModelPrefab() => null;

    public override bool ImportData(JsonNode? data)
    {
        ChangeCatchEvent(false);
        // Anything but a JSON object empties the place but keeps its index, and listening stays
        // off until the next Equip or successful import.
        if (data is not JsonObject)
        {
            m_robot = null;
            robotID = "";
            return false;
        }
        index = data.GetInt("index");
        robotID = data.GetString("robotID");
        m_robot = data.GetJSONObject("robot") is { } carried ? new Robot(carried, BattleCamp.Player) : null;
        // Must follow both assignments above, since they decide which robot is resolved and
        // listened to.
        ChangeCatchEvent(true);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["index"] = index,
        ["robotID"] = robotID,
    };

    private void RelayLevel() => OnChangeLevel?.Invoke();
}
