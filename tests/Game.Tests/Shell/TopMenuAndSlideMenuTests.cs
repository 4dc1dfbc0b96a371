/*
 * Checks two menu pieces of the shell on a headless host: the group that switches a child object
 * on and off, and the panel that slides between two positions. Group and Slide build small scenes
 * by hand, so a test holds the objects it asserts on. The group tests call ShowUI or Refresh and
 * read the result at once, while the slide tests must step the host, because the panel moves as
 * frames pass. xUnit makes a new instance for each test case, so the host is created before a case
 * and disposed after it.
 */
using System.Numerics;

namespace Game.Tests.Shell;

public sealed class TopMenuAndSlideMenuTests : IDisposable
{
    private readonly HeadlessHost host = new(GameApplication.Description);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sits below the group's menuObj and counts the calls that reach it. ShowUI still runs the
    /// base behaviour, whereas Refresh replaces it with the count alone.
    /// </summary>
    private sealed class CountingPart : UIParts
    {
        public int Shows { get; private set; }

        public int Refreshes { get; private set; }

        public override void ShowUI(object[] datas)
        {
            Shows++;
            base.ShowUI(datas);
        }

        public override void Refresh() => Refreshes++;
    }

    private static (TopMenu menu, CountingPart part) Group()
    {
        var root = new SceneObject("Top");
        var menu = root.AddComponent<TopMenu>();
        menu.menuObj = new SceneObject("Menu", root.Transform);
        var part = new SceneObject("Part", menu.menuObj.Transform).AddComponent<CountingPart>();
        return (menu, part);
    }

    /// <summary>
    /// The first value has to be a bool that is true: an empty array, false and the text "yes" all
    /// leave the group hidden.
    /// </summary>
    public static TheoryData<object[], bool> Wishes => new()
    {
        { [], false },
        { [false], false },
        { ["yes"], false },
        { [true], true },
    };

    [Theory]
    [MemberData(nameof(Wishes))]
    public void The_group_shows_only_for_a_true_first_value_and_then_shows_its_parts(object[] datas, bool shown)
    {
        var (menu, part) = Group();
        // Starts from the opposite of the expected state, so the assertion passes only if ShowUI
        // really switches the object.
        menu.menuObj!.SetActive(!shown);

        menu.ShowUI(datas);

        Assert.Equal(shown, menu.menuObj.ActiveSelf);
        // The object holding the TopMenu stays active either way; hiding applies to menuObj below
        // it.
        Assert.True(menu.SceneObject.ActiveSelf);
        Assert.Equal(shown ? 1 : 0, part.Shows);
    }

    [Fact]
    public void The_group_refreshes_its_parts_only_once_the_game_has_started()
    {
        var (menu, part) = Group();
        // Nothing here has started the game, so the call must stop at the group and leave the
        // part's count at 0.
        menu.Refresh();
        Assert.Equal(0, part.Refreshes);
    }

    [Fact]
    public void The_menu_bar_hides_its_counters_through_their_group_and_its_own_show_never_hides_them()
    {
        var bar = new SceneObject("Bar");
        var menu = bar.AddComponent<MainMenu>();
        menu.wealthUI = new SceneObject("Wealth", bar.Transform);
        var counters = menu.wealthUI.AddComponent<TopMenu>();
        counters.menuObj = new SceneObject("Counters", menu.wealthUI.Transform);
        new SceneObject("Gold", counters.menuObj.Transform).AddComponent<CountingPart>();

        menu.ShowUI([ScreenType.SleepScreen]);
        Assert.False(counters.menuObj.ActiveSelf);
        menu.ShowUI([ScreenType.Shop]);
        Assert.True(counters.menuObj.ActiveSelf);
        // The counters group must stay out of the bar's own parts; the two calls above switch it
        // through its menuObj instead.
        Assert.DoesNotContain(counters, menu.parts);
    }

    private static SlideMenu Slide(out SceneObject panel)
    {
        panel = new SceneObject("Panel");
        var slide = new SceneObject("Slide").AddComponent<SlideMenu>();
        slide.btnObj = panel;
        // Hidden is X = 100 and shown is X = 0, so a falling X means sliding in. The panel is put
        // at hidePos to match a menu that starts hidden.
        slide.hidePos = new Vector3(100, 0, 0);
        slide.showPos = new Vector3(0, 0, 0);
        panel.Transform.LocalPosition = slide.hidePos;
        return slide;
    }

    [Fact]
    public void A_toggle_slides_the_panel_in_over_a_fifth_of_a_second_and_a_second_one_back_out()
    {
        var slide = Slide(out var panel);

        slide.OnClickToggleBtn();
        // Two frames make 0.1 s, half of the 0.2 s slide, so the panel is strictly between the
        // ends. Three more make 0.25 s, past the end, and the panel must rest exactly on showPos.
        host.Step(2, 0.05f);
        Assert.InRange(panel.Transform.LocalPosition.X, 1, 99);
        host.Step(3, 0.05f);
        Assert.Equal(slide.showPos, panel.Transform.LocalPosition);
        Assert.True(slide.isShow);

        slide.OnClickToggleBtn();
        host.Step(5, 0.05f);
        Assert.Equal(slide.hidePos, panel.Transform.LocalPosition);
        Assert.False(slide.isShow);
    }

    [Fact]
    public void Showing_a_shown_panel_or_hiding_a_hidden_one_moves_nothing()
    {
        var slide = Slide(out var panel);

        slide.HideMenu();
        host.Step(5, 0.05f);
        Assert.Equal(slide.hidePos, panel.Transform.LocalPosition);

        slide.ShowMenu();
        host.Step(1, 0.05f);
        var halfway = panel.Transform.LocalPosition;
        // Repeats the call while the slide is under way; the panel must still arrive. The last
        // assertion proves that it had not arrived when the call was repeated.
        slide.ShowMenu();
        host.Step(4, 0.05f);
        Assert.Equal(slide.showPos, panel.Transform.LocalPosition);
        Assert.NotEqual(halfway, slide.showPos);
    }

    [Fact]
    public void Turning_back_in_the_middle_of_a_slide_heads_for_the_other_end_from_where_it_is()
    {
        var slide = Slide(out var panel);
        slide.ShowMenu();
        host.Step(2, 0.05f);
        var between = panel.Transform.LocalPosition.X;

        slide.HideMenu();
        host.Step(1, 0.05f);
        // X grows towards hidePos, so a value below between would mean the panel went on sliding
        // in, and a jump past the end would exceed 100.
        Assert.InRange(panel.Transform.LocalPosition.X, between, 100);
        host.Step(4, 0.05f);
        Assert.Equal(slide.hidePos, panel.Transform.LocalPosition);
    }
}
