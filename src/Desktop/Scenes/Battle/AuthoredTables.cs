using System.Text;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>The authored tables, written to the data folder as a download leaves them and loaded.</summary>
public static class AuthoredTables
{
    private static readonly string[] Names = ["unit", "enemy", "unitGrowth", "basicAction", "StatusAction", "OtherAction", "skill", "enemySkill", "drop", "parts", "productReceipt", "useItem", "relic", "vestige"];

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "tables");

    /// <summary>The unit, action and skill tables only.</summary>
    public static void Install()
    {
        foreach (var name in Names)
            Write(name);
        BODataTable.LoadTable();
        UnitGrowthTable.LoadTable();
        ActionTable.UnloadTable();
        ActionTable.LoadTable();
        SkillTable.LoadTable();
        DropTable.LoadTable();
        ItemTable.LoadTable();
        VestigeTable.LoadTable();
    }

    /// <summary>Every authored table, loaded as the title sequence loads them; false when one failed.</summary>
    public static bool InstallAll()
    {
        foreach (var file in Directory.GetFiles(Folder, "*.tsv"))
            Write(Path.GetFileNameWithoutExtension(file));
        var report = VNRecord.LoadTable();
        if (!report.Success)
            Engine.Log.Error("[Battle] The tables did not load: " + report);
        return report.Success;
    }

    private static void Write(string name)
    {
        var path = TableStorage.GetTablePath("Table/" + name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var plain = Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(Folder, name + ".tsv")));
        File.WriteAllText(path, Convert.ToBase64String(Aes.Encrypt(plain, Aes.Type.Simple)));
    }
}
