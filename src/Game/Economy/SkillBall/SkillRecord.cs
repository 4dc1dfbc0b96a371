/*
 * Owns the player's held skill balls and their factory, and turns inventory changes into column
 * updates of the saved record. CreateBall marks the inventory column through the inventory's
 * change event, while Merge and OpenSkillBall use inventory calls that raise no event and so mark
 * the column themselves. Construction and reset both end with the start balls; a later import
 * replaces them when the saved inventory carries its ball list.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The player's skill balls and their factory, saved as one record. A new player starts with
/// <see cref="StartBallCount"/> balls of the first grade-1 kind.
/// </summary>
public sealed class SkillRecord : BackendEntity
{
    public const string RecordKey = "SkillRecord";
    public const string InventoryColumn = "skillBallInv";
    public const string FactoryColumn = "skillBallFactory";
    public const int StartBallCount = 5;

    public SkillRecord()
    {
        key = RecordKey;
        skillBallInv = new SkillBallInventory();
        skillBallFactory = new SkillBallFactory(this);
        // Subscribed before GiveStartBalls, so the start balls already mark the inventory column.
        skillBallInv.OnChangeInven += () => AddUpdateColumn(InventoryColumn);
        GiveStartBalls();
    }

    public SkillBallInventory skillBallInv { get; }

    public SkillBallFactory skillBallFactory { get; }

    /// <summary>
    /// False when 20 balls are held or the table has no grade-1 kind.
    /// </summary>
    public bool CreateBall() => skillBallInv.CreateBall(1);

    /// <summary>Two different held balls of one grade below the highest.</summary>
    public bool IsMerge(SkillBall? skillBall_1, SkillBall? skillBall_2) =>
        skillBall_1 is not null && skillBall_2 is not null && !ReferenceEquals(skillBall_1, skillBall_2)
        && Holds(skillBall_1) && Holds(skillBall_2)
        && skillBall_1.data is { } first && skillBall_2.data is { } second
        && first.grade == second.grade && first.grade < SkillBall.MAX_GRADE;

    /// <summary>
    /// Replaces the two balls with a random kind of the next grade. No inventory event: the skill-ball
    /// room animates the merge itself.
    /// </summary>
    public MergeResult Merge(SkillBall? skillBall_1, SkillBall? skillBall_2, bool callEvent)
    {
        if (!IsMerge(skillBall_1, skillBall_2))
            return MergeResult.Failed;
        var grade = Math.Min(skillBall_1!.grade + 1, SkillBall.MAX_GRADE);
        var kinds = SkillBallTable.FindDatas(grade, 0);
        // Checked before anything is removed, so a grade without kinds leaves both balls held.
        if (kinds.Count == 0)
        {
            Log.e("[SkillRecord] No skill-ball kind of grade " + grade + " to merge into");
            return MergeResult.Failed;
        }
        var kind = kinds.Count > 1 ? kinds[Util.Rand(0, kinds.Count - 1)] : kinds[0];
        var merged = new SkillBall(kind);
        skillBallInv.RemoveSkillBall(skillBall_1);
        skillBallInv.RemoveSkillBall(skillBall_2!);
        // Two balls out and one in needs no capacity check: 20 held balls become 19.
        skillBallInv.AddSkillBall(merged);
        AddUpdateColumn(InventoryColumn);
        return new MergeResult(1, merged);
    }

    /// <summary>Removes a held ball and pays what its kind rolls; null for a ball that is not held.</summary>
    public List<DropResult>? OpenSkillBall(SkillBall skillBall, bool callEvent)
    {
        // The ball leaves the inventory before its drop is rolled, so a repeated call with the
        // same ball returns null and pays nothing.
        if (!Holds(skillBall))
            return null;
        skillBallInv.RemoveSkillBall(skillBall);
        AddUpdateColumn(InventoryColumn);
        return skillBall.Drop();
    }

    public override void UpdateTimer()
    {
        skillBallInv.UpdateTimer();
        skillBallFactory.UpdateTimer();
    }

    public override void ResetData()
    {
        base.ResetData();
        skillBallInv.ResetData();
        skillBallFactory.ResetData();
        // Must follow the inventory reset, which would otherwise clear these balls too; that reset
        // raises no event, so creating the balls is what marks the column here.
        GiveStartBalls();
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        // A null column leaves its part untouched, so a record without a saved inventory keeps the
        // balls it holds.
        if (data.Get(InventoryColumn, this) is JsonNode inventory)
            skillBallInv.ImportData(LitJsonExtentions.Unwrap(inventory));
        if (data.Get(FactoryColumn, this) is JsonNode factory)
            skillBallFactory.ImportData(LitJsonExtentions.Unwrap(factory));
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        data[InventoryColumn] = skillBallInv.ExportDataDic(isAll);
        data[FactoryColumn] = skillBallFactory.ToJson(false);
        return data;
    }

    public override JsonObject ExportData(bool isAll)
    {
        // Calls the base export, not the override above, because the factory is written with
        // ToJson(true) here and ToJson(false) there.
        var data = base.ExportDataDic(isAll);
        data[InventoryColumn] = skillBallInv.ExportDataDic(isAll);
        data[FactoryColumn] = skillBallFactory.ToJson(true);
        return ServerRow.From(data);
    }

    private bool Holds(SkillBall ball) => skillBallInv.hasSkillBalls.Contains(ball);

    private void GiveStartBalls()
    {
        // Results are ignored: without a grade-1 kind each call only logs an error, so the
        // skill-ball table must be filled before a record is constructed.
        for (var i = 0; i < StartBallCount; i++)
            CreateBall();
    }
}
