using System.Text;
using Vortane;

namespace Bench;

/// <summary>The authored content as the game finds it after its download.</summary>
public static class BenchContent
{
    /// <summary>Writes every authored table into the table folder of the current data folder.</summary>
    public static void WriteTables()
    {
        foreach (var source in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "tables"), "*.tsv"))
        {
            var path = TableStorage.GetTablePath("Table/" + Path.GetFileNameWithoutExtension(source));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var text = Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(File.ReadAllText(source)), Aes.Type.Simple));
            File.WriteAllText(path, text);
        }
    }
}
