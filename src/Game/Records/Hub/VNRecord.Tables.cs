using Engine.Localization;
using Vortane.QX;

namespace Vortane;

public static partial class VNRecord
{
    public const string LanguageSheetFile = "Assets/Table/lang.csv";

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
        foreach (var (name, load) in TableLoadList.Tables)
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
