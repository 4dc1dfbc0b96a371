using System.Globalization;
using Engine.Localization;

namespace Vortane.QX;

/// <summary>
/// One stage: its rewards, its place in the campaign, its kind and clear condition, its map and music,
/// the modifiers it puts on both camps, and the spawn lists its waves are made from.
/// </summary>
public sealed partial class StageData : VNData
{
    public const string DefaultBgm = "bgm_war_1";

    public StageData(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>Account experience for won waves.</summary>
    public int clearExp { get; private set; }

    public int clearGold { get; private set; }

    public int clearSoul { get; private set; }

    public int clearCash { get; private set; }

    public int clearLS { get; private set; }

    /// <summary>Boss-search gauge points a clear adds.</summary>
    public int clearBossGauge { get; private set; } = 1;

    /// <summary>Kept with the row; nothing rolls it.</summary>
    public DropInfo? clearDropInfo { get; private set; }

    /// <summary>Fixed rewards added on clear; null when the row names none.</summary>
    public List<RewardData>? clearRewards { get; private set; }

    public int chapter { get; private set; }

    /// <summary>Difficulty step in the chapter; also the floor index of tower, laboratory and wormhole floors.</summary>
    public int difficult { get; private set; }

    public int prevStage { get; private set; }

    public int nextStage { get; private set; }

    public StageType stageType { get; private set; }

    /// <summary>Planet or wormhole index; -1 belongs to no particular planet.</summary>
    public int planet { get; private set; } = -1;

    public VictoryCondition victoryCondition { get; private set; }

    public int mapType { get; private set; } = 1;

    public string bgm { get; private set; } = DefaultBgm;

    /// <summary>Stage modifier ids on the player's camp.</summary>
    public List<int> playerAddStatus { get; } = [];

    /// <summary>Stage modifier ids on the enemy camp.</summary>
    public List<int> enemyAddStatus { get; } = [];

    /// <summary>The weapon type the stage asks robots to have.</summary>
    public ItemTable.WeaponType needAttribute { get; private set; }

    public int needAttributeCount { get; private set; }

    /// <summary>Seconds; always the absolute value of the cell, whose sign gives the victory condition.</summary>
    public int limitTime { get; private set; }

    /// <summary>Number of waves; negative means endless.</summary>
    public int waveCount { get; private set; } = -1;

    /// <summary>Kept with the row; nothing consults it.</summary>
    public int openWeek { get; private set; } = -1;

    /// <summary>Reward ids shown as the stage's possible rewards; null when the cell is empty.</summary>
    public List<int>? rewardInfo { get; private set; }

    public int floor => difficult + 1;

    public string floorText => "B" + floor.ToString(CultureInfo.InvariantCulture);

    public bool isInfinityWave => waveCount < 0;

    /// <summary>The 1-based chapter position within the kind and planet.</summary>
    public int chapterIndex => chapter - (StageTable.GetStage_Planet(stageType, planet, 0)?.chapter ?? chapter) + 1;

    public StageData? prevStageData => StageTable.GetStage(prevStage);

    public StageData? nextStageData => StageTable.GetStage(nextStage);

    /// <summary>Whether the player has cleared a stage; the record hub points it at the battle record.</summary>
    public static Func<StageData, bool> Cleared { get; set; } = _ => false;

    /// <summary>Whether a stage is open to the player; without records, a stage with no previous one.</summary>
    public static Func<StageData, bool> Opened { get; set; } = stage => stage.prevStageData is null;

    public bool IsClear => Cleared(this);

    public bool IsOpenStage => Opened(this);

    public string difficultText => stageType switch
    {
        StageType.Normal or StageType.Tower or StageType.Labo => planet == 0
            ? Translate("Difficult_" + Number(difficult))
            : Translate("Difficult_" + Number(planet) + "_" + Number(difficult)),
        StageType.Wormhole => Format(Translate("WormholeDifficult"), difficult + 1),
        _ => Translate(EnumHelper.FastToString(stageType) + "_Difficult_" + Number(difficult)),
    };

    public string victoryConditionText => victoryCondition switch
    {
        VictoryCondition.TimeAttack => Format(Translate("ClearConditionText_1"), limitTime),
        VictoryCondition.Defense => Format(Translate("ClearConditionText_3"), limitTime),
        _ => Translate("ClearConditionText_2"),
    };

    /// <summary>The part rows (ids 10000 to 10999) among the shown reward ids.</summary>
    public List<ItemData> rewardPartsList =>
        (rewardInfo ?? []).Where(i => i is >= 10000 and <= 10999).Select(ItemTable.GetItem).OfType<ItemData>().ToList();

    /// <summary>The shown reward ids as rewards, each of the kind its id's range names, with no amount.</summary>
    public List<RewardData> rewardList => (rewardInfo ?? []).Select(i => new RewardData(i, 0)).ToList();

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        clearExp = data.GetInt("clearExp", 0);
        clearGold = data.GetInt("clearGold", 0);
        clearSoul = data.GetInt("clearSoul", 0);
        clearCash = data.GetInt("clearCash", 0);
        clearLS = data.GetInt("clearLS", 0);
        clearBossGauge = data.GetInt("clearBossGauge", 1);
        chapter = data.GetInt("chapter", 0);
        difficult = data.GetInt("difficult", 0);
        prevStage = data.GetInt("prevStage", 0);
        nextStage = data.GetInt("nextStage", 0);
        stageType = (StageType)data.GetInt("stageType", 0);
        planet = data.GetInt("planet", -1);
        mapType = data.GetInt("mapType", 1);
        bgm = data.Get("bgm") is null ? DefaultBgm : data.GetString("bgm") ?? "";
        needAttributeCount = data.GetInt("needAttributeCount", 0);
        waveCount = data.GetInt("waveCount", -1);
        openWeek = data.GetInt("openWeek", -1);

        var time = data.GetInt("limitTime", 0);
        victoryCondition = time < 0 ? VictoryCondition.Defense : time > 0 ? VictoryCondition.TimeAttack : VictoryCondition.Normal;
        limitTime = Math.Abs(time);
        needAttribute = ReadWeaponType(data);

        rewardInfo = TableCell.IsEmpty(data, "rewardInfo") ? null : LenientInts(TableCell.Text(data, "rewardInfo"));
        if (data.Get("reward_type") is not null && RewardCells.Read(data, "reward_type", "reward_id", "reward_value", typeNames: true) is { } rewards)
            clearRewards = rewards;
        clearDropInfo = DropInfo.FromRow(data, "clearDropList", "clearDropRatio", "clearDropCount");
        ReadSpawnData(data);
        ReadIds(data, "playerAddStatus", playerAddStatus);
        ReadIds(data, "enemyAddStatus", enemyAddStatus);
    }

    /// <summary>Whether the stage before this one is cleared; true when there is none.</summary>
    public bool CheckPrevStageClear() => prevStageData?.IsClear ?? true;

    public List<StageDebuff> GetPlayerAddStatus() => Modifiers(playerAddStatus);

    public List<StageDebuff> GetEnemyAddStatus() => Modifiers(enemyAddStatus);

    public List<IStatusGetter> GetPlayerAddStatusGetter() => [.. GetPlayerAddStatus()];

    public List<IStatusGetter> GetEnemyAddStatusGetter() => [.. GetEnemyAddStatus()];

    /// <summary>Player and enemy modifier ids together, unknown ids included.</summary>
    public int GetAddStatusCount() => playerAddStatus.Count + enemyAddStatus.Count;

    /// <summary>The modifier names, player camp first, one per line; at most <paramref name="maxCnt"/> (-1: all).</summary>
    public string GetAddStatusTextList(int maxCnt)
    {
        var names = GetPlayerAddStatus().Concat(GetEnemyAddStatus()).Select(m => m.name ?? "");
        return string.Join("\n", maxCnt < 0 ? names : names.Take(maxCnt));
    }

    private static List<StageDebuff> Modifiers(List<int> ids) =>
        ids.Select(StageDebuffTable.GetData).OfType<StageDebuff>().ToList();

    private static ItemTable.WeaponType ReadWeaponType(JSONObject data)
    {
        var text = TableCell.Text(data, "needAttribute");
        if (string.IsNullOrEmpty(text))
            throw new TableCellException(data, "needAttribute", "Input is undefined");
        return Util.TryParse<ItemTable.WeaponType>(text, out var weapon)
            ? weapon
            : throw new TableCellException(data, "needAttribute", $"'{text}' is not a weapon type.");
    }

    private static void ReadIds(JSONObject data, string column, List<int> target)
    {
        target.Clear();
        target.AddRange(LenientInts(TableCell.Text(data, column)));
    }

    /// <summary>The entries of a "/"-joined cell that are integers; the rest are dropped.</summary>
    private static List<int> LenientInts(string? text) =>
        string.IsNullOrEmpty(text)
            ? []
            : text.Split('/')
                .Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? (int?)v : null)
                .OfType<int>()
                .ToList();

    private static string Translate(string term) => LocalizationManager.GetTranslation(term) ?? term;

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
