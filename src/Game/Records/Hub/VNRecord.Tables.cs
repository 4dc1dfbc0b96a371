using Engine.Localization;
using Vortane.QX;

namespace Vortane;

public static partial class VNRecord
{
    public const string LanguageSheetFile = "Assets/Table/lang.csv";

    // The fixed load order; the records' constructors read these tables.
    private static readonly (string Name, Action Load)[] tableLoaders =
    [
        (nameof(GameConfig), GameConfig.LoadTable),
        (nameof(ChallengeTable), ChallengeTable.LoadTable),
        (nameof(RandomShopTable), RandomShopTable.LoadTable),
        (nameof(UnitGrowthTable), UnitGrowthTable.LoadTable),
        (nameof(IntroTable), IntroTable.LoadTable),
        (nameof(BODataTable), BODataTable.LoadTable),
        (nameof(DailyRewardTable), DailyRewardTable.LoadTable),
        (nameof(VestigeTable), VestigeTable.LoadTable),
        (nameof(ActionTable), ActionTable.LoadTable),
        (nameof(SkillTable), SkillTable.LoadTable),
        (nameof(ItemTable), ItemTable.LoadTable),
        (nameof(DropTable), DropTable.LoadTable),
        (nameof(ProductTable), ProductTable.LoadTable),
        (nameof(QuestTable), QuestTable.LoadTable),
        (nameof(SkillBallTable), SkillBallTable.LoadTable),
        (nameof(StageTable), StageTable.LoadTable),
        (nameof(LaboTable), LaboTable.LoadTable),
        (nameof(LevelUpRewardTable), LevelUpRewardTable.LoadTable),
        (nameof(UnitLevelUpTable), UnitLevelUpTable.LoadTable),
        (nameof(PartsReinforceTable), PartsReinforceTable.LoadTable),
        (nameof(QualityResetTable), QualityResetTable.LoadTable),
        (nameof(DPSDGTable), DPSDGTable.LoadTable),
        (nameof(BuffTable), BuffTable.LoadTable),
        (nameof(EventTable), EventTable.LoadTable),
        (nameof(ModOptionTable), ModOptionTable.LoadTable),
        (nameof(StageDebuffTable), StageDebuffTable.LoadTable),
        (nameof(AttendanceTable), AttendanceTable.LoadTable),
        (nameof(MythBlueprintTable), MythBlueprintTable.LoadTable),
    ];

    /// <summary>Whether the last <see cref="LoadTable"/> loaded every table; records are only created after one that did.</summary>
    public static bool TablesLoaded { get; private set; }

    /// <summary>
    /// Imports the language sheet, then loads every table in the fixed order. A table that fails to
    /// decode stops the sequence: its file is deleted so the next attempt downloads it again, and the
    /// report names the table and the error.
    /// </summary>
    public static TableLoadReport LoadTable()
    {
        TablesLoaded = false;
        var sheet = Path.Combine(TableStorage.PersistentDataPath, LanguageSheetFile);
        try
        {
            if (File.Exists(sheet))
            {
                LocalizationManager.Source.ImportCsv(File.ReadAllText(sheet));
                LocalizationManager.LocalizeAll();
            }
        }
        catch (FormatException e)
        {
            return Failed(LanguageSheetFile, sheet, e.Message);
        }
        foreach (var (name, load) in tableLoaders)
        {
            try
            {
                load();
            }
            catch (TableLoadException e)
            {
                return Failed(name, TableStorage.GetTablePath(e.TableName), e.Message);
            }
        }
        TablesLoaded = true;
        return TableLoadReport.Loaded;
    }

    private static TableLoadReport Failed(string name, string file, string error)
    {
        Log.e("[VNRecord] LoadTable failed at " + name + ": " + error);
        try
        {
            File.Delete(file);
        }
        catch (IOException e)
        {
            Log.e("[VNRecord] The damaged table file could not be deleted: " + e.Message);
        }
        return new TableLoadReport(false, name, error);
    }

    /// <summary>Points the tables' reads of the player's state at the records.</summary>
    private static void ConnectTables()
    {
        AccountLevel.Source = () => userInfo?.level ?? 1;
        ChallengeData.QuestCleared = quest => questRecord?.IsClearQuest(quest) ?? false;
        StageData.Cleared = stage => battleRecord?.IsClearStage(stage) ?? false;
        StageData.Opened = stage => battleRecord?.IsOpenStage(stage) ?? stage.prevStageData is null;
    }
}
