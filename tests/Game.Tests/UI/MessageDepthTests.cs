/*
 * Checks the drawing and touch order of windows opened outside the popup stack. One test reads the
 * order from the recorded draw calls, another compares the sorting orders of the panels, and the
 * last casts touches through the level-up message. The fixture supplies the window manager, the
 * host and Settle; time must run after a window is spawned before its drawing or touches are read.
 */
using Engine.Widgets;
using Type = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.UI;

// The self-closing messages and the toast must be seen over the windows that raised them.
public sealed class MessageDepthTests : WindowFixture
{
    /// <summary>
    /// Steps one frame, then searches its draw calls from the end, so the result is the last and
    /// therefore topmost drawing of the text. A higher index means drawn later, over the others.
    /// Text that was not drawn throws with a list of what was, instead of returning an index that
    /// could satisfy a comparison.
    /// </summary>
    private int DrawIndex(string text)
    {
        Host.Step();
        var frame = Host.Recorder.LastFrame;
        for (var i = frame.Count - 1; i >= 0; i--)
        {
            if (frame[i].Kind == DrawKind.Text && frame[i].Text == text)
                return i;
        }
        throw new Xunit.Sdk.XunitException($"'{text}' was not drawn; drawn: {string.Join(" | ", Host.Recorder.Texts)}");
    }

    [Fact]
    public void A_reward_message_opened_without_the_stack_draws_over_the_stacked_popups_and_a_toast_over_both_and_the_close_bar()
    {
        // Four popups make a real stack; "Under 3" belongs to the last one and so stands for its
        // top.
        for (var i = 0; i < 4; i++)
            UI.SpawnOKPopup("Title " + i, "Under " + i, null);
        Settle();
        UI.SpawnUIScreen(Type.TextMessagePopup, false, ["Reward received"]);
        Host.RunFor(0.4f);

        Assert.True(DrawIndex("Reward received") > DrawIndex("Under 3"));

        ToastMessageUI.SpawnLabel("Not enough stones", new System.Numerics.Vector3(0, -286, 0));
        Host.RunFor(0.3f);
        Assert.True(DrawIndex("Not enough stones") > DrawIndex("Reward received"));
        Assert.True(DrawIndex("Not enough stones") > DrawIndex(UIText.Term("btn_close")), "the close bar covers the toast");
    }

    [Theory]
    [InlineData(Type.TextMessagePopup)]
    [InlineData(Type.SelectRewardPopup)]
    [InlineData(Type.UserLevelUPPopup)]
    public void Every_panel_of_a_message_window_lies_above_a_deep_stack_and_below_the_toast_and_the_busy_indicator(Type type)
    {
        WindowCatalogue.Register();
        for (var i = 0; i < 30; i++)
            UI.SpawnOKPopup("Title", "Text " + i, null);
        var message = UI.SpawnUIScreen(type, false, [])!;
        Loading.Enable("Test");
        Host.Step();

        // Inactive panels count too, so a hidden one that is switched on later cannot break the
        // order.
        var stacked = UI.WindowStack.SelectMany(w => w.GetComponentsInChildren<UIPanel>(true)).Max(p => p.SortingOrder);
        var own = message.GetComponentsInChildren<UIPanel>(true).Select(p => p.SortingOrder).ToList();
        var toast = ToastMessageUI.Instance!.GetComponent<UIPanel>()!.SortingOrder;
        var busy = Loading.Instance!.GetComponent<UIPanel>()!.SortingOrder;
        // InRange includes both limits, so the added and subtracted 1 rule out a tie with the
        // stack or the toast.
        Assert.All(own, order => Assert.InRange(order, stacked + 1, toast - 1));
        Assert.True(toast > UI.closeMenu.GetComponent<UIPanel>()!.SortingOrder);
        Assert.True(busy > toast);
        // Ends the busy state under the same key that began it.
        Loading.Disable("Test");
    }

    // The level-up message only shows: a press anywhere on it reaches the window below.
    [Fact]
    public void No_part_of_the_level_up_message_takes_a_touch_so_the_popup_under_it_gets_the_press()
    {
        WindowCatalogue.Register();
        var under = UI.SpawnOKPopup("Title", "Under", null)!;
        Settle();
        var message = UI.SpawnUIScreen(Type.UserLevelUPPopup, false, [])!;
        Host.RunFor(0.4f);

        // Hitting nothing is accepted here, since the popup need not lie under each of the points.
        foreach (var point in new System.Numerics.Vector2[] { new(568, 320), new(568, 250), new(100, 600) })
        {
            var hit = UICamera.Raycast(point);
            Assert.True(hit is null || !hit.Transform.IsChildOf(message.Transform), $"{hit?.Name} of the message is hit at {point}");
        }
        // Shows that the press really arrives: without this, the loop would also pass if nothing
        // at all could be touched.
        Assert.True(UICamera.Raycast(new(568, 320))!.Transform.IsChildOf(under.Transform));
    }
}
