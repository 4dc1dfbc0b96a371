using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The held skill balls in the order received, and every kind ever received. Creation stops at
/// <see cref="MAX_INVENTORY_SIZE"/> balls; drops and rewards add past it.
/// </summary>
public sealed class SkillBallInventory : BackendEntity
{
    public const int MAX_INVENTORY_SIZE = 20;
    public const string RecordKey = "SkillBallInventory";

    public SkillBallInventory()
    {
        key = RecordKey;
    }

    public event Action? OnChangeInven;

    public List<SkillBall> hasSkillBalls { get; } = [];

    public List<int> unLockSkillBallIDList { get; } = [];

    public bool isMaxInventory => hasSkillBalls.Count >= MAX_INVENTORY_SIZE;

    /// <summary>Whether any held ball is new; setting it marks every held ball.</summary>
    public bool isNew
    {
        get => hasSkillBalls.Exists(b => b.isNew);
        set => hasSkillBalls.ForEach(b => b.isNew = value);
    }

    public int GetInventorySize() => MAX_INVENTORY_SIZE;

    public bool IsUnlockSkillBall(SkillBallData data) => unLockSkillBallIDList.Contains(data.id);

    /// <summary>Adds a ball of the first kind of the grade in table order; false when full or no kind has the grade.</summary>
    public bool CreateBall(int grade)
    {
        if (isMaxInventory)
            return false;
        var kinds = SkillBallTable.FindDatas(grade, 0);
        if (kinds.Count == 0)
        {
            Log.e("[SkillBallInventory] No skill-ball kind of grade " + grade);
            return false;
        }
        AddSkillBall(new SkillBall(kinds[0]));
        OnChangeInven?.Invoke();
        return true;
    }

    /// <summary>Takes a ball in: unlocks its kind and marks it new. No event and no capacity check.</summary>
    public void AddSkillBall(SkillBall ball)
    {
        if (hasSkillBalls.Contains(ball))
            return;
        hasSkillBalls.Add(ball);
        if (!unLockSkillBallIDList.Contains(ball.dataID))
            unLockSkillBallIDList.Add(ball.dataID);
        ball.isNew = true;
    }

    /// <summary>Makes and adds balls of a kind, one event for all; the last one made, none for a count below 1.</summary>
    public SkillBall? AddSkillBall(SkillBallData data, int addCount)
    {
        SkillBall? last = null;
        for (var i = 0; i < addCount; i++)
        {
            last = new SkillBall(data);
            AddSkillBall(last);
        }
        OnChangeInven?.Invoke();
        return last;
    }

    public SkillBall? FindSkillBall(string ballKey) => hasSkillBalls.Find(b => b.key == ballKey);

    public SkillBall? FindSkillBall(int id) => hasSkillBalls.Find(b => b.dataID == id);

    public List<SkillBall> FindSkillBalls(int id) => hasSkillBalls.FindAll(b => b.dataID == id);

    public void RemoveSkillBall(SkillBall ball) => hasSkillBalls.Remove(ball);

    /// <summary>Removes every ball of the kind and forgets that it was ever received.</summary>
    public void RemoveSkillBall(SkillBallData kind)
    {
        unLockSkillBallIDList.Remove(kind.id);
        hasSkillBalls.RemoveAll(b => b.dataID == kind.id);
    }

    public void RemoveAllSkillBall()
    {
        foreach (var kind in SkillBallTable.s_datas.Values)
            RemoveSkillBall(kind);
        OnChangeInven?.Invoke();
    }

    public override void ResetData()
    {
        base.ResetData();
        hasSkillBalls.Clear();
        unLockSkillBallIDList.Clear();
    }

    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        if (data.Has("hasSkillBalls"))
        {
            hasSkillBalls.Clear();
            foreach (var ball in data.GetJSONList("hasSkillBalls"))
                hasSkillBalls.Add(new SkillBall(ball));
        }
        if (data.Has("unLockSkillBallIDList"))
        {
            unLockSkillBallIDList.Clear();
            unLockSkillBallIDList.AddRange(data.GetIntList("unLockSkillBallIDList"));
        }
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["hasSkillBalls"] = new JsonArray(hasSkillBalls.Select(b => (JsonNode)b.ExportDataDic(isAll)).ToArray()),
        ["unLockSkillBallIDList"] = new JsonArray(unLockSkillBallIDList.Select(id => (JsonNode)id).ToArray()),
    };
}
