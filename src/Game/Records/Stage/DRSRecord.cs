/*
 * Adds two chapter-keyed maps to the stage progress that the base class handles. Setters fill them
 * during play, a reset check zeroes them, and export and import carry them as extra columns beside
 * the base record's data.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// A damage-score dungeon progress record keeping, per chapter, the best damage score and the
/// difficulty reached; both are set back to 0 at every synchronised reset check.
/// </summary>
public sealed class DRSRecord : StageRecord
{
    public DRSRecord(StageType stageType)
        : base(stageType, 0, 3)
    {
    }

    public Dictionary<int, int> dpsScore { get; } = [];

    public Dictionary<int, int> dpsDifficult { get; } = [];

    /// <summary>
    /// The chapter is looked up as given, without the setters' -1 rule; one with no entry reads 0.
    /// </summary>
    public int GetDPSScore(int chapter) => dpsScore.GetValueOrDefault(chapter);

    public int GetDPSDifficult(int chapter) => dpsDifficult.GetValueOrDefault(chapter);

    /// <summary>Chapter -1 is the selected stage's chapter.</summary>
    public void SetDPSScore(int score, int chapter) => dpsScore[Chapter(chapter)] = score;

    /// <summary>
    /// Overwrites without comparing, so a caller that wants to keep the higher value must check
    /// first.
    /// </summary>
    public void SetDPSDifficult(int difficult, int chapter) => dpsDifficult[Chapter(chapter)] = difficult;

    public void ResetDPSScore() => Zero(dpsScore);

    public void ResetDPSDifficult() => Zero(dpsDifficult);

    public bool ResetCheck_DPS()
    {
        if (Timef.Synced)
        {
            ResetDPSScore();
            ResetDPSDifficult();
        }
        return false;
    }

    public override bool ResetCheck(VNResetFlag flag) => ResetCheck_DPS();

    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = base.ExportDataDic(isAll);
        json["dpsScore"] = Pairs(dpsScore);
        json["dpsDifficult"] = Pairs(dpsDifficult);
        return json;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        ReadPairs(data, "dpsScore", dpsScore);
        ReadPairs(data, "dpsDifficult", dpsDifficult);
        return true;
    }

    private int Chapter(int chapter) => chapter == -1 ? selectChapter : chapter;

    /// <summary>
    /// Keys stay in place, so a reset chapter is still exported, with value 0.
    /// </summary>
    private static void Zero(Dictionary<int, int> map)
    {
        foreach (var chapter in map.Keys.ToList())
            map[chapter] = 0;
    }

    /// <summary>
    /// A list of k/v objects keeps the integer keys as numbers: chapter 3 with 1200 becomes
    /// {"k":3,"v":1200}.
    /// </summary>
    private static JsonArray Pairs(Dictionary<int, int> map) =>
        new([.. map.Select(p => (JsonNode)new JsonObject { ["k"] = p.Key, ["v"] = p.Value })]);

    private static void ReadPairs(JsonNode? data, string column, Dictionary<int, int> map)
    {
        // A missing or null column leaves the held values; a present one replaces them all, and
        // the last duplicate k wins.
        if (data.Get(column) is null)
            return;
        map.Clear();
        foreach (var item in data.GetJSONList(column))
            map[item.GetInt("k")] = item.GetInt("v");
    }
}
