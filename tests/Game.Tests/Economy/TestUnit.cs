using System.Text.Json.Nodes;

namespace Game.Tests.Economy;

/// <summary>The unit base with the subclass answers left empty, to test the shared formulas.</summary>
public sealed class TestUnit : Unit
{
    public TestUnit(int dataID, int level, int extend = 0)
        : base(JsonNode.Parse($$"""{"did":{{dataID}},"lv":{{level}},"e":{{extend}}}"""))
    {
    }

    public TestUnit(JsonNode? data)
        : base(data)
    {
    }

    public void Heal() => currentHP = GetTotalStatus(StatusItem.hp);

    public override bool IsCanEquip(ISkillGetter? skill) => skill is not null;

    public override string GetParam(ParamType type) => "";

    public override bool ContainsParam(ParamType type) => false;
}
