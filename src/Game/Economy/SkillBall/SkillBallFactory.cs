using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// Turns time and soul drops into creation chances: the gauge fills one point a second (two while
/// the boost runs) and by the amounts added; every 120 points become a chance, at most five stored.
/// A chance is spent on a grade-1 ball of the owning skill record.
/// </summary>
public sealed class SkillBallFactory : BackendEntity
{
    public const float INCREASE_GAUGE_PER_SECOND = 1.0f;
    public const float MAX_GAUGE = 120.0f;
    public const int MAX_CHANCE = 5;
    public const string RecordKey = "SkillBallFactory";
    public const string BoostKey = "SkillBallBoostInfo";
    public const float BoostApplyTime = 180;
    public const float BoostCoolTime = 300;

    private readonly SkillRecord? owner;
    private float m_createGauge;
    private int chance;

    public SkillBallFactory(SkillRecord? owner)
    {
        this.owner = owner;
        key = RecordKey;
        boostInfo = new BoostInfo(BoostKey, BoostApplyTime, BoostCoolTime) { parentEntity = this };
    }

    public event Action? OnChangeGauge;

    public event Action? OnChangeCreateChance;

    public event Action? OnUseCreateChance;

    public BoostInfo boostInfo { get; set; }

    public int maxCreateChance => MAX_CHANCE;

    public float increaseGauge_PerSecond => INCREASE_GAUGE_PER_SECOND;

    public bool isMaxChance => createChance > MAX_CHANCE - 1;

    public float createGauge
    {
        get => m_createGauge;
        set
        {
            m_createGauge = Math.Min(value, MAX_GAUGE);
            OnChangeGauge?.Invoke();
        }
    }

    public int createChance
    {
        get => chance;
        set
        {
            chance = value;
            OnChangeCreateChance?.Invoke();
        }
    }

    /// <summary>The gauge bar: full while the chances are full.</summary>
    public float createGauge_Percent => isMaxChance ? 1 : Math.Clamp(createGauge / MAX_GAUGE, 0, 1);

    /// <summary>Adds points; points past a full gauge are lost, so one call yields at most one chance.</summary>
    public void IncreaseCreateGauge(float increase)
    {
        createGauge += increase;
        while (createChance < MAX_CHANCE && createGauge >= MAX_GAUGE)
        {
            createChance++;
            createGauge -= MAX_GAUGE;
        }
    }

    public void _IncreaseCreateChange() => createChance++;

    /// <summary>Spends a chance on a grade-1 ball; false without change when none is stored or the balls are full.</summary>
    public bool UseCreateChance()
    {
        if (createChance <= 0 || owner is null || !owner.CreateBall())
            return false;
        createChance--;
        OnUseCreateChance?.Invoke();
        return true;
    }

    public override void UpdateTimer()
    {
        boostInfo.UpdateTimer();
        if (createChance > MAX_CHANCE - 1)
            return;
        var rate = boostInfo.remainTime > 0 ? 2 : 1;
        createGauge += Time.DeltaTime * INCREASE_GAUGE_PER_SECOND * rate;
        if (createGauge >= MAX_GAUGE)
        {
            createChance++;
            createGauge -= MAX_GAUGE;
        }
    }

    /// <summary>A change here is also a change of the owner's factory column.</summary>
    public override void AddUpdateColumn(string column)
    {
        owner?.AddUpdateColumn(SkillRecord.FactoryColumn);
        base.AddUpdateColumn(column);
    }

    public override void ResetData()
    {
        base.ResetData();
        boostInfo.ResetData();
        createChance = 0;
        createGauge = 0;
    }

    /// <summary>Absent gauge and chance keys read as 0; an absent boost keeps its times.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return true;
        createGauge = Math.Min((float)data.GetDouble("createGauge"), MAX_GAUGE);
        createChance = data.GetInt("createChance");
        if (data.GetJSONObject(BoostKey) is { } boost)
            boostInfo.ImportData(boost);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => ToJson(false);

    public override JsonObject ExportData(bool isAll) => ServerRow.From(ToJson(true));

    public JsonObject ToJson(bool serverForm) => new()
    {
        ["createChance"] = createChance,
        ["createGauge"] = serverForm ? EntityJson.Round5(createGauge) : createGauge,
        [BoostKey] = boostInfo.ToJson(serverForm),
    };
}
