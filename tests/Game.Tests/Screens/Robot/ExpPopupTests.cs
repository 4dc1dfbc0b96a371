/*
 * Checks the timing of a held experience button and the disabled state of the buttons in the
 * experience window. Button builds a working button without the window, and Hold presses it, runs
 * the clock in small steps, releases it and reads the uses back from the captured log. The timing
 * tests therefore depend on the wording of the button's log lines as well as on its behaviour.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

public sealed class ExpPopupTests : RobotPopupFixture
{
    private UseExpBtn Button(int useCount)
    {
        var layout = new WindowLayout("UseBtn", UI.Transform);
        var image = layout.Sprite(layout.Root, "Image", UIArt.ButtonMain, 0, 0, 150, 52, 10);
        image.IsHitTarget = true;
        var button = image.SceneObject.AddComponent<UseExpBtn>();
        button.wealth = VNWealth.WealthType.gold;
        button.useCount = useCount;
        button.btnImg = image;
        // ShowUI comes last, after the wealth type, count and image have been set on the button.
        button.ShowUI([AddGrade(1)]);
        return button;
    }

    /// <summary>Holds the button for the time and answers when each use ran, in seconds after the press, and how it went.</summary>
    private List<(double At, string Outcome)> Hold(UseExpBtn button, float seconds)
    {
        // Capture has to start before the press so that no use is missed.
        using var log = Engine.Log.Capture();
        button.OnPress(true);
        var pressed = Time.ScaledTime;
        // Steps of 0.01 s keep each use close to its due time, so rounding to a tenth gives the
        // exact figures the tests expect.
        Host.RunFor(seconds, 0.01f);
        button.OnPress(false);
        // A matching line splits at spaces into the tag, "Use", the outcome (index 2) and, as its
        // last word, the scaled time of the use. Subtracting the press time makes it relative.
        return [.. log.Entries.Select(e => e.Message).Where(m => m.StartsWith("[UseExpBtn] Use ", StringComparison.Ordinal))
            .Select(m => m.Split(' '))
            .Select(p => (Math.Round(double.Parse(p[^1], CultureInfo.InvariantCulture) - pressed, 1), p[2]))];
    }

    [Fact]
    public void Holding_for_2_9_seconds_uses_at_1_0_then_every_0_4_seconds()
    {
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 100, false, false);
        var uses = Hold(Button(1), 2.9f);
        // The next use would fall at 3.0 s, just after the release at 2.9 s.
        Assert.Equal([1.0, 1.4, 1.8, 2.2, 2.6], uses.Select(u => u.At));
        Assert.All(uses, u => Assert.Equal("played", u.Outcome));
    }

    [Fact]
    public void The_first_21_uses_of_a_hold_are_0_4_seconds_apart_and_later_ones_0_2()
    {
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 100, false, false);
        var uses = Hold(Button(1), 10.5f).Select(u => u.At).ToList();
        var gaps = uses.Zip(uses.Skip(1), (a, b) => Math.Round(b - a, 1)).ToList();
        Assert.Equal(1.0, uses[0]);
        // 21 uses have 20 gaps between them, so the 21st falls at 1.0 + 20 × 0.4 = 9.0 s and the
        // shorter gaps start after it.
        Assert.All(gaps.Take(20), g => Assert.Equal(0.4, g));
        Assert.All(gaps.Skip(20), g => Assert.Equal(0.2, g));
        // 21 uses up to 9.0 s, then 9.2 to 10.4 s.
        Assert.Equal(21 + 7, uses.Count);
    }

    [Fact]
    public void Holding_with_too_few_items_fails_at_every_step_and_spends_nothing()
    {
        var gold = VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold);
        // Asks for one more than the balance, so even the first use is short. Two seconds hold
        // three tries, at 1.0, 1.4 and 1.8 s: a failure doesn't end the hold.
        var uses = Hold(Button((int)Math.Min(gold + 1, int.MaxValue)), 2.0f);
        Assert.Equal(3, uses.Count);
        Assert.All(uses, u => Assert.Equal("short", u.Outcome));
        Assert.Equal(Term(UseExpBtn.ShortTerm), ShownToast());
        Assert.Equal(gold, VNRecord.wealth.GetWealth(VNWealth.WealthType.gold));
    }

    [Fact]
    public void The_window_shows_the_robot_and_the_gold_with_every_use_button_grey_and_untouchable()
    {
        var robot = AddGrade(2);
        var popup = Open<ExpPopup>(W.ExpPopup, robot);
        Assert.Same(robot, popup.targetUnit);
        Assert.Same(robot, popup.unitUI!.unit);
        Assert.Equal(UIText.Format(ExpPopup.CountFormat, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold)), popup.hasCountLabel!.Text);
        Assert.Equal(3, popup.expBtn.Count);
        Assert.Equal(UIText.Format(UIText.Term("UseBtnText"), 10), popup.expBtn[1].btnText!.Text);
        Assert.All(popup.expBtn, b =>
        {
            // Both flags are checked because one is the button's own state and the other concerns
            // its collider.
            Assert.False(b.isEnabled);
            Assert.False(b.isColliderEnabled);
            Assert.Equal(new Color(128, 128, 128, 255), b.btnImg!.Color);
            Assert.Same(robot, b.targetUnit);
        });

        // A press on a disabled button starts no hold.
        popup.expBtn[0].OnPress(true);
        // OnPress was called directly, past the collider, so the button has to turn the press away
        // itself.
        Assert.False(popup.expBtn[0].isPressed);
    }
}
