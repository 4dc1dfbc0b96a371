namespace Vortane.QX;

/// <summary>The challenge modes' settings of "Table/challengeConfig", keyed by stage kind.</summary>
public sealed class ChallengeTable() : VNDataTable<StageType, ChallengeData>(datas, row => new ChallengeData(row), d => d.stageType)
{
    public const string TableName = "Table/challengeConfig";

    public static Dictionary<StageType, ChallengeData> datas { get; } = new();

    public static void LoadTable() => new ChallengeTable().Load(TableName);

    /// <summary>The row of a mode; null means no opening condition and no paid resets.</summary>
    public static ChallengeData? GetData(StageType stageType) => datas.GetValueOrDefault(stageType);
}
