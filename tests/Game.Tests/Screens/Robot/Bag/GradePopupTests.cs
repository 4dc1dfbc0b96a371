/*
 * Covers two popups that work on grades: the auto-sell popup, which gives each grade a tier, and
 * the grade select popup, which keeps an ordered pick of grades. The first edits its own copy of
 * the tiers and writes the player record only on confirm. The second reads its pick from the
 * preferences on opening and stores it when it goes, confirmed or not.
 */
using Game.Tests.Screens.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot.Bag;

public sealed class GradePopupTests : ItemWidgetFixture
{
    private T Open<T>(W type) where T : UIPopup
    {
        var popup = UI.SpawnUIScreen(type, true, [])!.GetComponent<T>()!;
        Host.Step(2, 0.1f);
        return popup;
    }

    /// <summary>
    /// The scene object is taken before hiding, so its destruction can still be checked once the
    /// popup has gone. Thirty steps of 0.1 give it 3 seconds.
    /// </summary>
    private void CloseAndWait(UIPopup popup)
    {
        var window = popup.SceneObject;
        popup.HideUI();
        Host.Step(30, 0.1f);
        Assert.True(window.IsDestroyed);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 0)]
    public void A_tap_steps_the_grade_tier_and_5_goes_back_to_off(int tier, int next)
    {
        // Tiers are stored by grade - 1, so the second entry belongs to grade 2.
        VNRecord.ApplyAutoSellTier([0, tier]);
        var popup = Open<PartsAutoSellPopup>(W.PartsAutoSellPopup);
        var button = popup.gradeBtn.Single(b => b.grade == 2);

        button.OnClickBtn();

        Assert.Equal(next, popup.GetSellTier(2));
        // The five overlays cover the tiers not reached: tier 1 uncovers only the first, tier 5
        // uncovers all, and off covers all.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i >= next), button.tierDisableObj.Select(o => o.ActiveSelf));
        Assert.Equal(next > 0 ? ShellArt.NeonFrame : ShellArt.NeonFrameGray, button.btnFrame!.SpriteName);
        Assert.Equal(next > 0 ? popup.enableColor : popup.disableColor, button.nameLabel!.Color);
    }

    [Fact]
    public void Only_confirm_writes_the_tiers_into_the_record()
    {
        VNRecord.ApplyAutoSellTier([3, 0, 0, 0, 0, 0, 0]);
        var popup = Open<PartsAutoSellPopup>(W.PartsAutoSellPopup);
        popup.ToggelAutoSell(1);
        popup.ToggelAutoSell(4);
        // The record has seven entries, so grade 9 has none; the call must get through without an
        // exception.
        popup.ToggelAutoSell(9);

        CloseAndWait(popup);
        Assert.Equal([3, 0, 0, 0, 0, 0, 0], VNRecord.auto_sell_grade);

        popup = Open<PartsAutoSellPopup>(W.PartsAutoSellPopup);
        // Grade 1 is back at 3, which shows that a new popup starts from the record and not from
        // the dropped edits.
        Assert.Equal(3, popup.GetSellTier(1));
        popup.ToggelAutoSell(4);
        popup.OnClickConfirmBtn();
        Assert.Equal([3, 0, 0, 1, 0, 0, 0], VNRecord.auto_sell_grade);
    }

    /// <summary>
    /// Entries are split at the slash, and a pick that yields no grade falls back to 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData("2/x/4", new[] { 2, 4 })]
    [InlineData("", new[] { 1, 2, 3 })]
    [InlineData("5", new[] { 5 })]
    public void The_stored_pick_is_read_skipping_what_is_not_a_number(string stored, int[] grades)
    {
        Preferences.SetString(GradeSelectPopup.PreferenceKey, stored);

        var popup = Open<GradeSelectPopup>(W.GradeSelectPopup);

        Assert.Equal(grades, popup.selectGrades);
        Assert.All(popup.gradeBtn, b => Assert.Equal(grades.Contains(b.grade) ? ShellArt.NeonFrame : ShellArt.NeonFrameGray, b.btnFrame!.SpriteName));
    }

    [Fact]
    public void The_pick_in_its_order_goes_to_the_OK_action_and_is_stored_when_the_popup_goes()
    {
        Preferences.SetString(GradeSelectPopup.PreferenceKey, "2");
        var popup = Open<GradeSelectPopup>(W.GradeSelectPopup);
        var handed = new List<List<int>>();
        popup.SetOKAction(handed.Add);

        // The pick starts as 2. Tapping 2 removes it, then 3 and 1 are appended in tap order,
        // giving 3, 1 and not the sorted 1, 3.
        popup.OnClickGradeBtn(2);
        popup.OnClickGradeBtn(3);
        popup.OnClickGradeBtn(1);
        var window = popup.SceneObject;
        popup.OnClickConfirmBtn();
        Host.Step(30, 0.1f);

        Assert.Equal([[3, 1]], handed);
        Assert.True(window.IsDestroyed);
        Assert.Equal("3/1", Preferences.GetString(GradeSelectPopup.PreferenceKey));
    }

    [Fact]
    public void Unpicking_every_grade_stores_an_empty_pick_and_the_next_opening_starts_with_1_2_3()
    {
        Preferences.SetString(GradeSelectPopup.PreferenceKey, "4");
        var popup = Open<GradeSelectPopup>(W.GradeSelectPopup);
        popup.OnClickGradeBtn(4);
        CloseAndWait(popup);

        // The fallback "unset" tells a stored empty pick from a key that was never written.
        Assert.Equal("", Preferences.GetString(GradeSelectPopup.PreferenceKey, "unset"));
        Assert.Equal([1, 2, 3], Open<GradeSelectPopup>(W.GradeSelectPopup).selectGrades);
    }
}
