/*
 * Hands back whatever values a test has set, so that views can be checked against exact figures
 * without a real robot or item. Nothing is calculated from level, grade or reinforcement, and
 * total, normal and base status are the same number. It has no skills and accepts any skill
 * offered to it.
 */
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

/// <summary>A unit with set values, as a card, a model view or a grid reads it.</summary>
public sealed class FakeUnit : ListDataBase, IUnitGetter, IStatusGetter, IParamGetter, IModelGetter
{
    public string name { get; set; } = "Probe";

    public string desc { get; set; } = "";

    public string gradeText { get; set; } = "";

    public int grade { get; set; } = 1;

    public int level { get; set; } = 1;

    public float power { get; set; }

    public int reinforce { get; set; }

    public int extend { get; set; }

    public string icon { get; set; } = "icon_robot_01";

    public ClassType classType { get; set; } = ClassType.Robot;

    public ItemTable.WeaponType weaponType { get; set; } = ItemTable.WeaponType.sword;

    public string? model { get; set; } = "unit/robot_sword";

    public Dictionary<ParamType, string> Params { get; } = [];

    public Dictionary<StatusItem, float> Status { get; } = [];

    public List<Skill> GetSkillList(SkillType skillType, bool isMatch) => [];

    public bool IsCanEquip(ISkillGetter? skill) => true;

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    /// <summary>
    /// Power comes from its own property, so a power entry put in Status is ignored. Other kinds
    /// that were not set read as 0.
    /// </summary>
    public float GetStatus(StatusItem item) => item == StatusItem.power ? power : Status.GetValueOrDefault(item);

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    /// <summary>
    /// A missing parameter reads as empty text; ContainsParam tells it apart from one set to empty.
    /// </summary>
    public string GetParam(ParamType type) => Params.GetValueOrDefault(type, "");

    public bool ContainsParam(ParamType type) => Params.ContainsKey(type);

    public string? GetModelPrefab() => model;
}
