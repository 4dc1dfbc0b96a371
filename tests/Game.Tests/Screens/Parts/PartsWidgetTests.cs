/*
 * Covers the small rules behind the part widgets: quality bands and text, which reinforcement
 * buttons a part gets, and the stored state of the automatic box. The first three are static
 * functions called with plain values, while the last needs scene objects and preferences. Storage
 * is therefore pointed at a folder of its own before the preferences are reset.
 */
using Game.Tests.UI;
using B = Vortane.QX.PartsReinforceBtn.BtnType;

namespace Game.Tests.Screens.Parts;

public sealed class PartsWidgetTests : WindowFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-widgets-" + Guid.NewGuid().ToString("N"));

    public PartsWidgetTests()
    {
        Storage.Configure(folder);
        Preferences.Reset();
    }

    public override void Dispose()
    {
        Preferences.Reset();
        Storage.Configure(null);
        base.Dispose();
        // The folder exists only if something was written, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(55.0f, 0)]
    [InlineData(55.1f, 1)]
    [InlineData(70.0f, 1)]
    [InlineData(80.0f, 2)]
    [InlineData(90.0f, 3)]
    [InlineData(90.1f, 4)]
    public void The_quality_band_includes_its_upper_bound(float quality, int key) =>
        Assert.Equal(key, PartsQualityUI.ColorKey(quality));

    [Fact]
    public void A_quality_is_cut_to_one_decimal_not_rounded() =>
        Assert.Equal("[" + UIManager.PartsQuality_ColorText[3] + "]87.4/100[-]", PartsQualityUI.QualityText(87.46f));

    [Theory]
    [InlineData(6, true, new[] { B.Core, B.Extra, B.Quality })]
    [InlineData(6, false, new[] { B.Noraml, B.Extra, B.Quality })]
    [InlineData(5, true, new[] { B.Noraml, B.Quality })]
    public void Which_reinforcement_buttons_show_follows_the_grade_and_the_top_level(int grade, bool max, B[] shown) =>
        Assert.Equal(shown, Enum.GetValues<B>().Where(t => PartsReinforceBtn.IsShown(t, grade, max)));

    [Fact]
    public void The_auto_reinforce_box_reads_its_preference_once_and_writes_each_change()
    {
        Preferences.SetInt(AutoReinforceBtn.PreferenceKey, 1);
        var first = new SceneObject("A").AddComponent<AutoReinforceBtn>();
        Assert.True(first.IsOn);
        var second = new SceneObject("B").AddComponent<AutoReinforceBtn>();
        Assert.True(second.IsOn);

        first.OnClickBtn();

        // The default of -1 tells a written 0 from a key that was never stored.
        Assert.Equal(0, Preferences.GetInt(AutoReinforceBtn.PreferenceKey, -1));
        Assert.False(first.IsOn);
        Assert.True(second.IsOn);
    }
}
