using Engine.Localization;
using Game.Tests.Support;

namespace Game.Tests.Screens.Laboratory;

/// <summary>The laboratory screen with its research rows, in the game's texts, under the main UI's menus.</summary>
public sealed class LaboratoryLayoutTests : LaboratoryFixture
{
    public LaboratoryLayoutTests() =>
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(Tables.TableFixture.ContentFolder, "lang.csv")));

    // The side menu's shortcut column stays on this screen at the right edge, its slide tab beside the rows.
    [Fact]
    public void The_research_rows_keep_clear_of_the_side_menu()
    {
        var screen = OpenScreen();
        Assert.True(Card(screen, Calibration).IsActiveAndEnabled);

        // The fixture builds the shortcut column before the texts are loaded: its captions still read their (longer) terms.
        var faults = LayoutCheck.Faults(MainUI.Instance!.SceneObject, UI.uiCamera)
            .Where(f => f.StartsWith("list ", StringComparison.Ordinal) && !f.Contains("\"shortcut_", StringComparison.Ordinal))
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
