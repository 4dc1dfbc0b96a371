using System.Text;
using Engine.Localization;
using Aes = Vortane.Aes;

namespace Game.Tests.Tables;

/// <summary>
/// A temporary data folder for table files, the cipher settings, an English/Korean localisation
/// source and empty tables; everything is put back on dispose.
/// </summary>
public class TableFixture : IDisposable
{
    public const string Password = "TablePassword#16";
    public const string Salt = "table-salt-19chars!";

    public TableFixture()
    {
        // Every fixture resets the statics when it ends; the tables are emptied here too, as a test
        // without a fixture may have loaded some. A game started before this one keeps its gateway.
        TableLoadList.Clear();
        DataFolder = Path.Combine(Path.GetTempPath(), "vortane-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(DataFolder, "Assets", "Table"));
        Engine.Storage.Configure(DataFolder, Path.Combine(DataFolder, "cache"));
        Aes.Configure(Password, Salt);
        LocalizationManager.Source.AddLanguage("English", "en");
        LocalizationManager.Source.AddLanguage("Korean", "ko");
    }

    public string DataFolder { get; }

    /// <summary>Writes a table file as the service serves it: Base64 of the AES text of the rows.</summary>
    public string Write(string tableName, params string[] lines)
    {
        var path = TableStorage.GetTablePath(tableName);
        File.WriteAllText(path, Encrypt(string.Join("\n", lines)));
        return path;
    }

    /// <summary>
    /// Creates the player records over the tables written so far and sets the account's level; the
    /// records are dropped on dispose.
    /// </summary>
    public UserInfo SignIn(int level)
    {
        Assert.True(VNRecord.LoadTable().Success);
        VNRecord.Init();
        var account = VNRecord.userInfo!;
        Assert.True(account.ImportData(new System.Text.Json.Nodes.JsonObject { [UserInfo.LevelColumn] = level }));
        return account;
    }

    public static string Encrypt(string tsv) =>
        Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(tsv), Aes.Type.Simple));

    /// <summary>The authored content copied beside the tests.</summary>
    public static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Writes every authored table as the download leaves it in the current data folder.</summary>
    public static void WriteContentTables()
    {
        foreach (var source in Directory.GetFiles(Path.Combine(ContentFolder, "tables"), "*.tsv"))
        {
            var path = TableStorage.GetTablePath("Table/" + Path.GetFileNameWithoutExtension(source));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, Encrypt(File.ReadAllText(source)));
        }
    }

    /// <summary>Tab-joined cells, for writing rows readably.</summary>
    public static string Row(params object[] cells) => string.Join("\t", cells);

    public virtual void Dispose()
    {
        GameManagers.Reset();
        Engine.Storage.Configure(null);
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere only leaves a temporary folder behind.
        }
    }

    /// <summary>Empties the further tables a load of every table in the fixed order fills, some of which load only once per run.</summary>
    internal static void UnloadFullLoad()
    {
        ActionTable.UnloadTable();
        SkillTable.Clear();
        ProductTable.Clear();
        RandomShopTable.s_datas.Clear();
        LaboTable.Clear();
        QuestTable.Reset();
    }
}
