namespace Vortane.QX;

/// <summary>The challenge modes' settings of "Table/challengeConfig", keyed by stage kind.</summary>
public sealed class ChallengeTable : DataTable
{
    public const string TableName = "Table/challengeConfig";

    public static Dictionary<StageType, ChallengeData> datas { get; } = new();

    public static void LoadTable()
    {
        datas.Clear();
        new ChallengeTable().LoadFile(TableName);
    }

    /// <summary>A repeated stage kind re-reads the later row into the first.</summary>
    public override void InsertData(List<JSONObject> rows)
    {
        foreach (var row in rows)
        {
            var data = new ChallengeData(row);
            if (datas.TryGetValue(data.stageType, out var existing))
                existing.SetDatas(row, true);
            else
                datas.Add(data.stageType, data);
        }
    }

    /// <summary>The row of a mode; null means no opening condition and no paid resets.</summary>
    public static ChallengeData? GetData(StageType stageType) => datas.GetValueOrDefault(stageType);
}
