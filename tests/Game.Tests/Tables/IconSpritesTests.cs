using System.Reflection;
using Engine.Art;

namespace Game.Tests.Tables;

/// <summary>Every icon a table row names is painted in one of the game's atlases, so no card shows the placeholder.</summary>
public sealed class IconSpritesTests : TableFixture
{
    public IconSpritesTests()
    {
        WriteContentTables();
        UnloadFullLoad();
        Assert.True(VNRecord.LoadTable().Success);
    }

    public override void Dispose()
    {
        UnloadFullLoad();
        AtlasLibrary.Clear();
        base.Dispose();
    }

    // Tables and their columns that name sprites the screens draw.
    private static readonly (string Table, string Column)[] IconColumns =
    [
        ("unit", "icon"), ("enemy", "icon"), ("parts", "icon"), ("relic", "icon"), ("skill", "icon"), ("enemySkill", "icon"),
        ("useItem", "icon"), ("vestige", "icon"), ("buff", "icon"), ("labo", "icon"), ("eventList", "icon"),
        ("product", "icon"), ("productReceipt", "icon"), ("basicAction", "icon"), ("StatusAction", "icon"), ("OtherAction", "icon"),
    ];

    public static TheoryData<string, string> Columns()
    {
        var data = new TheoryData<string, string>();
        foreach (var (table, column) in IconColumns)
            data.Add(table, column);
        return data;
    }

    [Theory]
    [MemberData(nameof(Columns))]
    public void Every_icon_a_row_names_is_painted(string table, string column)
    {
        PaintEveryAtlas();
        var lines = File.ReadAllLines(Path.Combine(ContentFolder, "tables", table + ".tsv"));
        var index = Array.IndexOf(lines[0].Split('\t'), column);
        Assert.True(index >= 0, $"{table} has no column {column}");
        var missing = lines.Skip(1).Select(l => l.Split('\t')).Where(c => c.Length > index && c[index].Length > 0)
            .Select(c => $"{c[0]}: {c[index]}")
            .Where(entry => !Painted(entry[(entry.IndexOf(": ", StringComparison.Ordinal) + 2)..]))
            .ToList();
        Assert.True(missing.Count == 0, $"{table}.{column} names sprites no atlas holds:\n{string.Join("\n", missing)}");
    }

    private static bool Painted(string sprite) => AtlasLibrary.Atlases.Any(atlas => atlas.GetSprite(sprite) is not null);

    // Each art class of the game paints its atlas through its own Ensure().
    private static void PaintEveryAtlas()
    {
        // Atlases painted from the tables are painted again now that the content's tables are loaded.
        AtlasLibrary.Clear();
        var arts = typeof(UIManager).Assembly.GetTypes()
            .Where(t => t.IsAbstract && t.IsSealed && t.Name.EndsWith("Art", StringComparison.Ordinal))
            .Select(t => t.GetMethod("Ensure", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes))
            .OfType<MethodInfo>();
        foreach (var ensure in arts)
            ensure.Invoke(null, null);
    }
}
