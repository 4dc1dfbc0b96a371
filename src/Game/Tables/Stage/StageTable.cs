namespace Vortane.QX;

/// <summary>
/// Every stage row by id, in file order. A stage id is an opaque key: chapter, difficulty, kind and
/// planet are columns, never read from the digits.
/// </summary>
public sealed class StageTable() : VNDataTable<int, StageData>(stageDatas, row => new StageData(row), d => d.id)
{
    public const string TableName = "Table/stage";

    public static Dictionary<int, StageData> stageDatas { get; } = new();

    public static void LoadTable() => new StageTable().Load(TableName);

    /// <summary>Rows with id 0 (or none) are left out.</summary>
    protected override bool Skips(JSONObject row) => HasNoId(row);

    public static StageData? GetStage(int id) => stageDatas.GetValueOrDefault(id);

    public static StageData? GetStage(int chapterNumber, int difficult, int planet) =>
        stageDatas.Values.FirstOrDefault(s => s.chapter == chapterNumber && s.difficult == difficult && PlanetMatches(s, planet));

    public static StageData? GetStage_Planet(StageType stageType, int planet, int difficult) =>
        stageDatas.Values.FirstOrDefault(s => s.stageType == stageType && s.difficult == difficult && PlanetMatches(s, planet));

    public static List<StageData> GetStageList_Chapter(int chapterNumber) =>
        stageDatas.Values.Where(s => s.chapter == chapterNumber).OrderBy(s => s.difficult).ToList();

    /// <summary>The rows of a planet and chapter; chapter -1 takes the chapter of the planet's first row.</summary>
    public static List<StageData> GetStageList_Planet(int planet, int chapterNumber)
    {
        if (chapterNumber == -1)
            chapterNumber = stageDatas.Values.FirstOrDefault(s => s.planet == planet)?.chapter ?? -1;
        return SortByChapter(stageDatas.Values.Where(s => s.planet == planet && s.chapter == chapterNumber));
    }

    public static List<StageData> GetStageList_Planet(int planet, StageType stageType) => GetStageList_Planet(stageType, planet);

    public static List<StageData> GetStageList_Planet(StageType stageType, int planet) =>
        SortByChapter(stageDatas.Values.Where(s => s.planet == planet && s.stageType == stageType));

    public static List<StageData> GetStageList_StageType(StageType stageType) =>
        stageDatas.Values.Where(s => s.stageType == stageType).OrderBy(s => s.difficult).ToList();

    /// <summary>-1 on either side matches anything; otherwise the planets must be equal.</summary>
    private static bool PlanetMatches(StageData stage, int planet) => planet == -1 || stage.planet == -1 || stage.planet == planet;

    private static List<StageData> SortByChapter(IEnumerable<StageData> rows) =>
        rows.OrderBy(s => s.chapter).ThenBy(s => s.difficult).ToList();
}
