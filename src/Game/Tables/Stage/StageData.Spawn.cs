/*
 * Turns the spawn columns of a stage row into the per-kind lists and ranges that waves are drawn
 * from. SetDatas calls ReadSpawnData, which empties the shared dictionaries and refills them kind
 * by kind, then reads the wave ratios. Ids, weights and drops of a kind are matched by position.
 * Weights are stored as running totals, which Pick and CanPick depend on.
 */
using System.Globalization;
using RespawnType = Vortane.QX.StageData.RespawnData.RespawnType;

namespace Vortane.QX;

public sealed partial class StageData
{
    /// <summary>Ordinary, semi-boss and search waves, in that order of the "waveTypeRatio" cell.</summary>
    internal static readonly RespawnType[] RandomWaveKinds = [RespawnType.enemy, RespawnType.semiBoss, RespawnType.vestige];

    /// <summary>One list per spawn kind, enemy to vestige, possibly empty.</summary>
    public Dictionary<RespawnType, List<RespawnData>> respawnDatas { get; } = new();

    /// <summary>One level range per kind, enemy to hiddenBoss.</summary>
    public Dictionary<RespawnType, LevelRange> respawnLevelRange { get; } = new();

    /// <summary>One count range per kind, enemy to hiddenBoss.</summary>
    public Dictionary<RespawnType, AppearCountInfo> appearCountInfos { get; } = new();

    /// <summary>Percent weights of the random wave kinds: enemy, semiBoss, vestige.</summary>
    public Dictionary<RespawnType, float> waveTypeRatio { get; } = new();

    private void ReadSpawnData(JSONObject data)
    {
        // The dictionaries outlive a single read, so old entries must go first; an empty
        // "waveTypeRatio" cell would otherwise leave the previous ratios standing.
        respawnDatas.Clear();
        respawnLevelRange.Clear();
        appearCountInfos.Clear();
        waveTypeRatio.Clear();
        for (var type = RespawnType.enemy; type <= RespawnType.vestige; type++)
        {
            // The enum member's name is the column prefix, so renaming a member changes which
            // columns are read.
            var stem = EnumHelper.FastToString(type);
            var list = new List<RespawnData>();
            // Stored before the column check, so a kind without a column still has an empty list
            // and Pick with a roll can index it.
            respawnDatas[type] = list;
            if (type != RespawnType.vestige)
            {
                respawnLevelRange[type] = new LevelRange(ValueRange.Read(data, stem + "Lv"));
                appearCountInfos[type] = new AppearCountInfo(ValueRange.Read(data, stem + "AppearCount"));
            }
            if (data.Get(stem) is not null)
                ReadSpawnList(data, type, stem, list);
        }
        ReadWaveTypeRatio(data);
    }

    private void ReadSpawnList(JSONObject data, RespawnType type, string stem, List<RespawnData> list)
    {
        var idText = TableCell.Text(data, stem) ?? "";
        var ratioColumn = stem + "_appearRatio";
        var weightText = TableCell.Text(data, ratioColumn) ?? "";
        // A present but empty cell gives one entry with id 0, and the whole weight cell is then
        // its single weight.
        var ids = idText.Length == 0 ? [0] : idText.Split('/').Select(p => SpawnId(p, stem)).ToArray();
        var weights = idText.Length == 0 ? [LenientFloat(weightText)] : weightText.Split('/').Select(LenientFloat).ToArray();
        // Surplus weights are ignored, but three ids with "50/50" stop the read.
        if (weights.Length < ids.Length)
            throw new TableCellException(data, ratioColumn, $"{weights.Length} weights for {ids.Length} ids.");

        var drops = ReadDrops(data, stem, ids.Length);
        var total = 0f;
        for (var i = 0; i < ids.Length; i++)
        {
            // Weights 50/30/20 become 50, 80, 100, so a roll of 50 selects the second object. A
            // weight of 0 repeats the total before it and is never selected.
            total += weights[i];
            list.Add(new RespawnData(type, ids[i], total, drops[i]));
        }
    }

    /// <summary>With "|" in the list cell each object has its own part; otherwise one set serves all.</summary>
    private static DropInfo?[] ReadDrops(JSONObject data, string stem, int count)
    {
        var listText = TableCell.Text(data, stem + "_dropList") ?? "";
        var ratioText = TableCell.Text(data, stem + "_dropRatio") ?? "";
        var countText = TableCell.Text(data, stem + "_dropCount") ?? "";
        var result = new DropInfo?[count];
        if (!listText.Contains('|'))
        {
            Array.Fill(result, DropInfo.FromRow(data, stem + "_dropList", stem + "_dropRatio", stem + "_dropCount"));
            return result;
        }
        var lists = listText.Split('|');
        var ratios = ratioText.Split('|');
        var counts = countText.Split('|');
        // The shortest cell decides: three lists with ratios "5|5" give drops to two objects, and
        // the third stays null.
        var parts = Math.Min(lists.Length, Math.Min(ratios.Length, counts.Length));
        for (var i = 0; i < Math.Min(parts, count); i++)
            result[i] = new DropInfo(lists[i], ratios[i], counts[i]);
        return result;
    }

    private void ReadWaveTypeRatio(JSONObject data)
    {
        var text = TableCell.Text(data, "waveTypeRatio");
        // Leaves the dictionary without keys, not with zeros.
        if (string.IsNullOrEmpty(text))
            return;
        var pieces = text.Split('/');
        // "70/30" gives enemy 70, semiBoss 30 and vestige 0; further pieces are ignored.
        for (var i = 0; i < RandomWaveKinds.Length; i++)
            waveTypeRatio[RandomWaveKinds[i]] = i < pieces.Length ? TableCell.ParseFloat(data, "waveTypeRatio", pieces[i]) : 0;
    }

    /// <summary>A spawn id that is no integer reads 0, which names no unit or vestige; the cell is logged.</summary>
    private int SpawnId(string piece, string stem)
    {
        if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return value;
        // The 0 keeps its place in the list, so later ids stay aligned with their weights and
        // drops.
        Log.i(nameof(StageTable), $"stage {id}, column '{stem}': '{piece}' is not an id; it spawns nothing.");
        return 0;
    }

    /// <summary>
    /// A blank or unreadable piece, such as "1,5" with a comma, weighs 0.
    /// </summary>
    private static float LenientFloat(string piece) =>
        float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
