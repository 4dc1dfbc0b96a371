using System.Text.RegularExpressions;

namespace Game.Tests.Foundation;

/// <summary>
/// The game's folders form layers that reach only down (docs/architecture.md): tables and records name no
/// type of the battle, the stage flow, the shell or the screens, and the UI framework none of the shell or
/// the screens. Types are found by their declarations in the source; a name declared in two folders is
/// not judged.
/// </summary>
public sealed partial class LayerDirectionTests
{
    private static readonly string GameRoot = Path.Combine(FindRoot(), "src", "Game");

    private static readonly (string Folder, string[] Above)[] Rules =
    [
        ("Tables", ["Battle", "Stage", "Screens", "Shell"]),
        ("Records", ["Battle", "Stage", "Screens", "Shell"]),
        ("UI", ["Screens", "Shell"]),
    ];

    /// <summary>Uses that may stay, each with its reason.</summary>
    private static readonly HashSet<(string File, string Type)> Allowed =
    [
        // A unit row resolves its model path with the battle's one path rule for registry names.
        ("Tables/Unit/UnitData.cs", "BattleResources"),
        // The session's play time is counted by the game system's clock and folded into the account at each save.
        ("Records/Hub/VNRecord.Saving.cs", "GameSystem"),
        ("Records/Hub/VNRecord.Account.cs", "GameSystem"),
        ("Records/Account/UserInfo.Columns.cs", "GameSystem"),
        // The end of a session stops the game loop and the battle before the title shows.
        ("Records/Hub/VNRecord.SignIn.cs", "GameSystem"),
        ("Records/Hub/VNRecord.SignIn.cs", "BattleStage"),
        // A stage record answers whether a battle is running through a settable probe whose default asks the controller.
        ("Records/Stage/StageRecord.cs", "BattleStage"),
        // The framework's dialogs draw prices and neon frames with the widgets and atlas every screen uses.
        ("UI/Layouts/DialogLayouts.cs", "PriceUI"),
        ("UI/Layouts/DialogLayouts.cs", "ShellArt"),
        ("UI/Layouts/WindowLayout.cs", "PriceUI"),
        ("UI/Layouts/WindowLayout.cs", "ShellArt"),
        ("UI/Dialogs/SellPopup.cs", "PriceUI"),
        // The drop notice shows the dropped item with the one item picture look-up and the grade frames the screens use.
        ("UI/Layouts/DialogLayouts.cs", "ItemArt"),
        ("UI/Layouts/DialogLayouts.cs", "RobotUI"),
        ("UI/Dialogs/DropItemPopup.cs", "ItemPicture"),
        // The window manager builds the battle numbers' layer and opens the guide's dialog for the screens.
        ("UI/Manager/UIManager.Scene.cs", "DamageUIManager"),
        ("UI/Manager/UIManager.Guide.cs", "GuideMessagePopup"),
        // The splash hands over to the game scene.
        ("UI/Splash/SplashUI.cs", "GameScene"),
    ];

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@?\$?""(?:\\.|[^""\\])*""|'(?:\\.|[^'\\])'", RegexOptions.Singleline)]
    private static partial Regex CommentsAndText();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+([A-Z]\w*)")]
    private static partial Regex Declaration();

    // A member the file declares (method, property, field), whose name may also be a type's.
    [GeneratedRegex(@"\b(?:private|public|internal|protected)\b[^;={}()]*?\s([A-Z]\w*)\s*(?:\(|=>|\{|=|;)")]
    private static partial Regex MemberDeclaration();

    [GeneratedRegex(@"\benum\s+\w+[^{]*\{[^}]*\}")]
    private static partial Regex EnumBody();

    // A type named on its own, not a member reached through a dot.
    [GeneratedRegex(@"(?<![.\w])[A-Z]\w*\b")]
    private static partial Regex Name();

    [Fact]
    public void No_layer_names_a_type_of_a_layer_above_it()
    {
        var sources = Directory.EnumerateFiles(GameRoot, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains("/obj/", StringComparison.Ordinal) && !p.Contains("/bin/", StringComparison.Ordinal))
            .ToDictionary(p => Path.GetRelativePath(GameRoot, p).Replace('\\', '/'),
                p => CommentsAndText().Replace(File.ReadAllText(p), " "));
        var declaredIn = sources
            .SelectMany(s => Declaration().Matches(s.Value).Select(m => (Type: m.Groups[1].Value, Folder: TopFolder(s.Key))))
            .GroupBy(d => d.Type)
            .Where(g => g.Select(d => d.Folder).Distinct().Count() == 1)
            .ToDictionary(g => g.Key, g => g.First().Folder);

        var found = new List<string>();
        foreach (var (file, text) in sources)
        {
            if (Rules.FirstOrDefault(r => r.Folder == TopFolder(file)).Above is not { } above)
                continue;
            var own = Declaration().Matches(text).Concat(MemberDeclaration().Matches(text)).Select(m => m.Groups[1].Value).ToHashSet();
            var names = Name().Matches(EnumBody().Replace(text, " ")).Select(m => m.Value).Distinct();
            found.AddRange(names
                .Where(n => !own.Contains(n) && declaredIn.TryGetValue(n, out var folder) && above.Contains(folder))
                .Where(n => !Allowed.Contains((file, n)))
                .Select(n => $"{file} names {n} ({declaredIn[n]}/)"));
        }
        Assert.Empty(found);
    }

    [Fact]
    public void Every_allowed_use_still_exists()
    {
        var stale = Allowed.Where(a => !File.Exists(Path.Combine(GameRoot, a.File))
                || !Regex.IsMatch(CommentsAndText().Replace(File.ReadAllText(Path.Combine(GameRoot, a.File)), " "), $@"(?<![.\w]){a.Type}\b"))
            .Select(a => $"{a.File}: {a.Type}");
        Assert.Empty(stale);
    }

    private static string TopFolder(string relative) => relative[..Math.Max(0, relative.IndexOf('/'))];

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vortane.sln")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The repository root (Vortane.sln) is not above " + AppContext.BaseDirectory);
    }
}
