/*
 * Tests the loading indicator that blocks input while work is held, the queue of toast messages,
 * and the depth of the tooltip holder above the windows. Loading counts holds per key and
 * separates two moments: input returns with the last release, while the indicator goes away after
 * a short shrink on game time. ToastMessageUI shows one message and queues others, so its test
 * runs the host for many frames and records what is on screen. The fixture supplies the host and
 * the windows.
 */
using System.Numerics;
using Engine.Widgets;

namespace Game.Tests.UI;

public sealed class BusyAndToastTests : WindowFixture
{
    private static readonly Vector3 ToastPlace = new(0, -286, 0);

    /// <summary>
    /// Input counts as on when each camera accepts touch, mouse and keyboard, so one blocked device
    /// on one camera makes it false.
    /// </summary>
    private static bool InputOn => UICamera.All.All(c => c.UseTouch && c.UseMouse && c.UseKeyboard);

    [Fact]
    public void Holds_count_per_key_and_the_last_release_brings_input_back_at_once_and_shrinks_the_indicator_away()
    {
        // WWW is held twice and BackEnd once. One release of each leaves a single WWW hold, which
        // is enough to keep input blocked.
        Loading.Enable("WWW");
        Loading.Enable("WWW");
        Loading.Enable("BackEnd");
        Loading.Disable("WWW");
        Loading.Disable("BackEnd");
        Assert.True(Loading.isEnable);
        Assert.True(Loading.IsContain("WWW"));
        Assert.False(Loading.IsContain("BackEnd"));
        Assert.False(InputOn);

        Loading.Disable("WWW");
        // The object is kept in a local because Loading.Instance is null once the shrink ends, and
        // the test still has to ask whether it was destroyed.
        var indicator = Loading.Instance!;
        Assert.False(Loading.isEnable);
        Assert.True(InputOn);
        // At 0.15 s the panel is part way through shrinking, and at 0.2 s the indicator is gone.
        // Input was already back before this.
        Host.RunFor(0.15f);
        Assert.False(indicator.SceneObject.IsDestroyed);
        Assert.InRange(indicator.loadingPanel!.LocalScale.X, 0.1f, 0.9f);
        Host.RunFor(0.05f);

        Assert.Null(Loading.Instance);
        Assert.True(indicator.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_hide_waits_while_the_clock_is_stopped_and_a_new_hold_shows_the_indicator_again()
    {
        Loading.Enable("AD");
        Loading.Disable("AD");
        // The shrink runs on game time, so with the scale at 0 a second passes and the indicator
        // remains. The new hold has to cancel that pending hide and restore the full size, or the
        // indicator would vanish under a live hold.
        Time.TimeScale = 0f;
        Host.RunFor(1f);
        Assert.NotNull(Loading.Instance);
        Assert.True(InputOn);

        Loading.Enable("AD");

        Assert.True(Loading.isEnable);
        Assert.Equal(Vector3.One, Loading.Instance!.loadingPanel!.LocalScale);
        Assert.False(InputOn);
    }

    [Fact]
    public void Releasing_a_key_that_holds_nothing_is_harmless()
    {
        Loading.Disable("GetData");

        Assert.Null(Loading.Instance);
        Assert.True(InputOn);
    }

    [Fact]
    public void One_toast_shows_five_wait_the_rest_and_repeats_are_dropped_and_the_waiting_ones_follow_2_4_s_apart()
    {
        // t0 is shown and t1 to t5 fill the five waiting places, so t6 is dropped. Queued and
        // dropped messages both return null, and the queue has to be read to tell them apart.
        // Repeats are refused against the shown message (t0) as well as the waiting ones (t3).
        var shown = ToastMessageUI.SpawnLabel("t0", ToastPlace);
        for (var i = 1; i <= 6; i++)
            Assert.Null(ToastMessageUI.SpawnLabel("t" + i, ToastPlace));
        Assert.Null(ToastMessageUI.SpawnLabel("t0", ToastPlace));
        Assert.Null(ToastMessageUI.SpawnLabel("t3", ToastPlace));

        Assert.NotNull(shown);
        Assert.Equal(ToastPlace, shown.Transform.LocalPosition);
        Assert.Equal(["t1", "t2", "t3", "t4", "t5"], ToastMessageUI.Instance!.messageQue.Select(q => q.text));

        var seen = new List<(string Text, double At)>();
        // Six toasts at about 2.4 s each need some 14.4 s, which fits into these 15 s at 60 frames
        // a second.
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            // SingleOrDefault throws if two toasts are active at once, so the loop also checks
            // that they do not overlap. A text is noted just when it changes, with the time it
            // first appeared.
            var current = ToastMessageUI.Instance.activeList.SingleOrDefault()?.label!.Text;
            if (current is not null && (seen.Count == 0 || seen[^1].Text != current))
                seen.Add((current, Time.ScaledTime));
            Host.Step();
        }
        Assert.Equal(["t0", "t1", "t2", "t3", "t4", "t5"], seen.Select(s => s.Text));
        // Zipping the list with itself shifted by one pairs each toast with the next, which gives
        // the gaps between their starts.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 2.38, 2.45));
        Assert.Empty(ToastMessageUI.Instance.activeList);
    }

    [Fact]
    public void A_toast_fades_in_holds_and_leaves_after_about_2_4_s()
    {
        var toast = ToastMessageUI.SpawnLabel("saved", ToastPlace)!;
        // The checks fall at 0.1 s in the fade, at 2.1 s in the hold with full alpha, and at 2.45
        // s just after the end.
        Host.RunFor(0.1f);
        Assert.InRange(toast.label!.Alpha, 0.05f, 0.95f);
        Host.RunFor(2f);
        Assert.Equal(1f, toast.label.Alpha);
        Assert.True(toast.isShow);

        Host.RunFor(0.35f);

        Assert.False(toast.isShow);
    }

    [Fact]
    public void A_three_line_toast_gets_a_frame_48_units_taller_than_its_printed_text()
    {
        var toast = ToastMessageUI.SpawnLabel("one\ntwo\nthree", ToastPlace)!;

        var printed = toast.label!.PrintedSize.Y;
        // A height above two font sizes shows that three lines were really laid out. Otherwise the
        // frame check could pass for a shorter text.
        Assert.True(printed > 2 * toast.label.FontSize);
        Assert.Equal(48 + (int)MathF.Floor(printed), toast.frame!.Height);
    }

    [Fact]
    public void Without_the_toast_service_a_toast_is_ignored()
    {
        // The object is destroyed immediately so that the service is already gone when the next
        // line asks for a toast.
        SceneObject.DestroyImmediate(ToastMessageUI.Instance!.SceneObject);

        Assert.Null(ToastMessageUI.SpawnLabel("lost", ToastPlace));
    }

    [Fact]
    public void The_tooltip_holder_keeps_just_above_the_top_window()
    {
        RegisterPlain(UIManager.UIWindowType.ShopPopup);
        RegisterPlain(UIManager.UIWindowType.QuestPopup);
        var holder = new SceneObject("Tooltip").AddComponent<VNTooltip>();
        holder.panel = holder.SceneObject.AddComponent<UIPanel>();

        Open(UIManager.UIWindowType.ShopPopup);
        Open(UIManager.UIWindowType.QuestPopup);
        Assert.Equal(39, holder.panel.Depth);

        // While the holder is inactive, a change of the last window does not move its panel, so
        // the depth stays at 39.
        holder.SceneObject.SetActive(false);
        UI.SetLastWindow(UI.WindowStack[0]);
        Assert.Equal(39, holder.panel.Depth);
    }
}
