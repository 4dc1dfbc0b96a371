using System.Text;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>The authored unit, action and skill tables, written to the data folder as a download leaves them and loaded.</summary>
public static class AuthoredTables
{
    private static readonly string[] Names = ["unit", "enemy", "unitGrowth", "basicAction", "StatusAction", "OtherAction", "skill", "enemySkill"];

    public static void Install()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "tables");
        foreach (var name in Names)
        {
            var path = TableStorage.GetTablePath("Table/" + name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var plain = Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(folder, name + ".tsv")));
            File.WriteAllText(path, Convert.ToBase64String(Aes.Encrypt(plain, Aes.Type.Simple)));
        }
        BODataTable.LoadTable();
        UnitGrowthTable.LoadTable();
        ActionTable.UnloadTable();
        ActionTable.LoadTable();
        SkillTable.LoadTable();
    }
}
