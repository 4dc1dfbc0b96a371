using Engine;
using Engine.Localization;
using Game.Tests.UI;
using Vortane;
using Vortane.QX;
using Xunit;
using B = Vortane.QX.PartsReinforceBtn.BtnType;
using Wt = Vortane.VNWealth.WealthType;

namespace Game.Tests.Shell;

public sealed class MainUIWidgetTests : WindowFixture
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-widgets-" + Guid.NewGuid().ToString("N"));

    public MainUIWidgetTests()
    {
        Storage.Configure(folder);
        Preferences.Reset();
        LocalizationManager.Reset();
        LocalizationManager.Source.AddLanguage("English", "en");
        LocalizationManager.Source.ImportCsv("Key,English (en)\nDay,{0}d\nHour,{0}h\nMinute,{0}m\nSecond,{0}s\nResetRemainTime,Resets in : \n");
    }

    public override void Dispose()
    {
        Preferences.Reset();
        LocalizationManager.Reset();
        Storage.Configure(null);
        base.Dispose();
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
    [InlineData(500, 120, "[c71839]120[-][FFFFFF]/500[-]")]
    [InlineData(500, 600, "[FFFFFF]600[-][FFFFFF]/500[-]")]
    [InlineData(0, -1, "[FFFFFF]-[-]")]
    public void A_price_with_the_held_amount_turns_short_only_when_too_little_is_held(long price, long held, string text)
    {
        var widget = new SceneObject("Price").AddComponent<PriceUI>();
        widget.isShowNeedCount = true;

        Assert.Equal(text, widget.PriceText(price, held));
    }

    public static TheoryData<object[], Wt, long, long, bool> PriceParameters => new()
    {
        { [], Wt.gold, 0, -1, false },
        { [new WealthInfo(Wt.cash, 300)], Wt.cash, 300, -1, true },
        { [Wt.lightStone], Wt.lightStone, 0, -1, true },
        { [Wt.cash, 50], Wt.cash, 50, -1, true },
        { [Wt.cash, 50L, 7.9f], Wt.cash, 50, 7, true },
        { [new WealthInfo(Wt.cash, 300), 20], Wt.cash, 300, 20, true },
        { [40, (short)9, "x"], Wt.gold, 40, 9, false },
        { ["text"], Wt.gold, 0, -1, false },
    };

    [Theory]
    [MemberData(nameof(PriceParameters))]
    public void Price_parameters_give_the_currency_price_and_held_amount(object[] datas, Wt type, long price, long held, bool icon) =>
        Assert.Equal((type, price, held, icon), PriceUI.Read(datas));

    [Theory]
    [InlineData(0, 0, 0, 45, "1m")]
    [InlineData(1, 0, 30, 0, "1d30m")]
    [InlineData(0, 2, 0, 0, "2h")]
    [InlineData(0, 0, 0, 0, "")]
    public void A_remaining_time_skips_zero_units_and_never_writes_seconds(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, RemainTimeLabel.TimeText(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void A_remaining_time_label_breaks_its_caption_into_lines_unless_it_is_single_line()
    {
        var label = new SceneObject("Remain").AddComponent<Engine.Widgets.UILabel>();
        var remain = label.SceneObject.AddComponent<RemainTimeLabel>();
        remain.label = label;

        remain.ShowLabel(PeriodType.Weekly);
        Assert.Equal(VNResetFlag.Week, remain.flag);
        Assert.StartsWith(UIManager.TextColorString_Beige + "Resets in\n", label.Text);

        label.MaxLineCount = 1;
        remain.ShowLabel(PeriodType.Total);
        Assert.Equal("", label.Text);
    }

    [Theory]
    [InlineData(2, 3, 4, 5, "2d3h4m")]
    [InlineData(0, 3, 0, 5, "3h0m5s")]
    [InlineData(0, 1, 0, 0, "1h0m0s")]
    [InlineData(0, 0, 0, 9, "9s")]
    [InlineData(0, 0, 0, 0, "")]
    public void A_play_time_writes_at_most_three_units_and_every_unit_after_the_first(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, QuestRecordLabel.PlayTimeText(new TimeSpan(days, hours, minutes, seconds)));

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

        Assert.Equal(0, Preferences.GetInt(AutoReinforceBtn.PreferenceKey, -1));
        Assert.False(first.IsOn);
        Assert.True(second.IsOn);
    }
}
