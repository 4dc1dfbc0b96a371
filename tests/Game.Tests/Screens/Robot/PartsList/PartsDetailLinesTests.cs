/*
 * Checks which status lines the detail panel of the parts list shows for a part, and how it lays
 * them out. The constructor swaps the fixture's item table for rows loaded from the content
 * tables, so the ids in the constants resolve to authored parts. Each test then adds a free part,
 * shows a bare robot, opens the list from the matching place and selects the part by hand.
 */
using Vortane.QX;
using static Game.Tests.Tables.TableFixture;
using PT = Vortane.QX.ItemTable.PartsType;

namespace Game.Tests.Screens.Robot.PartsList;

// The detail panel lists the status kinds the shown part carries, closed up from the top.
public sealed class PartsDetailLinesTests : PartsScreenFixture
{
    private const int Weapon = 10101, SpeedEngine = 10102, Sensor = 10103, Suit = 10104;

    // The authored parts, each type carrying its own few kinds, and the game's texts.
    public PartsDetailLinesTests()
    {
        Engine.Localization.LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(ContentFolder, "lang.csv")));
        WriteContentTables();
        // Clearing first means the rows used below come from the load that follows, after the
        // content tables have been written.
        ItemTable.Clear();
        ItemTable.LoadTable();
    }

    [Theory]
    [InlineData(Weapon, PT.Weapon, new[] { StatusItem.atk })]
    [InlineData(SpeedEngine, PT.Engine, new[] { StatusItem.hp, StatusItem.atkSpeedFactor })]
    [InlineData(Sensor, PT.Sensor, new[] { StatusItem.hit, StatusItem.critical })]
    [InlineData(Suit, PT.Suit, new[] { StatusItem.hp, StatusItem.armor })]
    public void The_detail_shows_one_line_per_kind_the_part_carries_from_the_top(int id, PT place, StatusItem[] kinds)
    {
        var part = Part(id);
        Panel.ShowUI([Robot(Sword1)]);
        var view = OpenList(SlotOf(place));
        view.SelectItem(part);

        // Labels that are switched off stay in statusLabels, so the active ones are picked out
        // before comparing. The comparison covers order as well as membership.
        var shown = view.detailUI!.statusUI!.statusLabels.Where(l => l.SceneObject.ActiveSelf).ToList();
        Assert.Equal(kinds, shown.Select(l => l.status));
        // The colour tags are stripped first, because a coloured zero would otherwise not equal
        // "0" and would slip through.
        Assert.All(shown, l => Assert.NotEqual("0", l.label!.Text.Replace("[FFFFFF]", "").Replace("[-]", "")));
        // Closed up: the lines stand one under the other from the first place down.
        var first = view.detailUI.statusUI.statusLabels[0].SceneObject.Transform.LocalPosition.Y;
        // Lines are 34 units apart: with two kinds the expected heights are first and first - 34.
        // Since first is read from label 0, a gap at the top fails too.
        Assert.Equal(shown.Select((_, i) => first - (i * 34f)), shown.Select(l => l.SceneObject.Transform.LocalPosition.Y));
    }

    [Fact]
    public void An_engine_lists_its_attack_speed_change_as_a_percent_and_no_attack_speed_of_its_own()
    {
        var engine = Part(SpeedEngine);
        Panel.ShowUI([Robot(Sword1)]);
        var view = OpenList(SlotOf(PT.Engine));
        view.SelectItem(engine);

        var lines = view.detailUI!.statusUI!.statusLabels;
        // This looks at all labels, hidden ones included, so an inactive attack speed line would
        // fail as well.
        Assert.DoesNotContain(lines, l => l.status == StatusItem.atkSpeed);
        var speed = lines.Single(l => l.status == StatusItem.atkSpeedFactor);
        Assert.True(speed.SceneObject.ActiveSelf);
        // The pattern is not anchored, so colour tags around a value such as +5% or +2.5% do not
        // matter, but the plus and percent signs must be there.
        Assert.Matches(@"\+\d+(\.\d+)?%", speed.label!.Text);
    }
}
