namespace Vortane.QX;

/// <summary>A myth blueprint: three material units, the unit it makes, its price and its card sprite.</summary>
public sealed class MythBlueprintData : VNData
{
    public const int MaterialCount = 3;

    public MythBlueprintData(JSONObject? row)
        : base(row)
    {
    }

    public int material_1 { get; private set; }

    public int material_2 { get; private set; }

    public int material_3 { get; private set; }

    public int result { get; private set; }

    public int spendType { get; private set; }

    public long spend { get; private set; }

    public string? card { get; private set; }

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        material_1 = data.GetInt("material_1", 0);
        material_2 = data.GetInt("material_2", 0);
        material_3 = data.GetInt("material_3", 0);
        result = data.GetInt("result", 0);
        card = data.GetString("card");
        spendType = data.GetInt("spendType", 0);
        spend = data.GetLong("spend");
    }

    /// <summary>The unit row of material slot 0, 1 or 2; null for another slot or a unit without row.</summary>
    public UnitData? GetMaterial(int index) => index switch
    {
        0 => BODataTable.GetUnitData(material_1),
        1 => BODataTable.GetUnitData(material_2),
        2 => BODataTable.GetUnitData(material_3),
        _ => null,
    };

    public UnitData? GetResult() => BODataTable.GetUnitData(result);

    public WealthInfo GetSpendInfo() => new((VNWealth.WealthType)spendType, spend);

    /// <summary>
    /// Whether the robot may be material <paramref name="index"/>: a held, fully extended robot of
    /// that very unit. An empty slot passes only for a material that does not exist.
    /// </summary>
    public bool CheckMeterial(int index, Robot? robot)
    {
        var material = GetMaterial(index);
        if (robot is null || material is null)
            return robot is null && material is null;
        // The keeper is the hub's robot record: ownership is its inventory holding this very robot
        // under its key, so a stale copy of a held robot is no material.
        return Robot.Keeper?.FindRobot(robot.key) == robot && robot.data == material && robot.isMaxExtend;
    }

    /// <summary>
    /// Whether the first three robots are acceptable materials, slot by slot; later entries are not
    /// looked at. One robot never fills two slots, since creation spends each material once.
    /// </summary>
    public bool CheckMeterials(Robot?[]? robotArray)
    {
        if (robotArray is null || robotArray.Length < MaterialCount)
            return false;
        var given = robotArray.Take(MaterialCount).OfType<Robot>().ToList();
        return given.DistinctBy(r => r.key).Count() == given.Count
            && Enumerable.Range(0, MaterialCount).All(i => CheckMeterial(i, robotArray[i]));
    }
}
