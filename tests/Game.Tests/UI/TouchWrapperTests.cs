/*
 * Drives the touch components by sending them the messages a touch would send, then compares what
 * their handlers recorded. The helper builds a named wrapper on a hit-target widget whose handlers
 * write to a shared list, so one equality check covers which events fired, how often and in what
 * order. Timed cases advance the headless host in fixed 0.05 s frames and measure from a start
 * time read before the press.
 */
using System.Numerics;
using Engine.Widgets;

namespace Game.Tests.UI;

public sealed class TouchWrapperTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static UIEventTriggerWrapper Wrapper(List<string> log, string name)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.AddComponent<UIWidget>().IsHitTarget = true;
        var wrapper = sceneObject.AddComponent<UIEventTriggerWrapper>();
        wrapper.onPress.Add(() => log.Add(name + " press"));
        wrapper.onClick.Add(() => log.Add(name + " click"));
        wrapper.onDrag.Add(() => log.Add(name + " drag"));
        // The scaled time goes into the entry, so the expected list checks when each repeat fired
        // as well as how many there were.
        wrapper.onLongPress.Add(() => log.Add($"{name} long {Time.ScaledTime:0.00}"));
        return wrapper;
    }

    [Fact]
    public void A_wrapper_whose_touch_area_is_off_ignores_presses_and_clicks_but_forwards_drags()
    {
        var log = new List<string>();
        var wrapper = Wrapper(log, "a");
        wrapper.GetComponent<UIWidget>()!.IsHitTarget = false;

        wrapper.SceneObject.SendMessage("OnPress", true);
        wrapper.SceneObject.SendMessage("OnClick");
        wrapper.SceneObject.SendMessage("OnDrag", Vector2.One);

        Assert.Equal(["a drag"], log);
    }

    [Fact]
    public void A_handler_that_raises_another_wrappers_event_does_not_reach_it()
    {
        var log = new List<string>();
        var a = Wrapper(log, "a");
        var b = Wrapper(log, "b");
        // Runs after the logging handler of a. Had the nested message reached b, the log would
        // hold "b click" twice, once from here and once from the direct send below.
        a.onClick.Add(() => b.SceneObject.SendMessage("OnClick"));

        a.SceneObject.SendMessage("OnClick");
        b.SceneObject.SendMessage("OnClick");

        Assert.Equal(["a click", "b click"], log);
    }

    [Fact]
    public void A_repeating_long_press_fires_every_repeat_time_after_the_first_until_release()
    {
        var log = new List<string>();
        var wrapper = Wrapper(log, "a");
        wrapper.repeatTime = 0.25f;
        var start = Time.ScaledTime;

        wrapper.SceneObject.SendMessage("OnPress", true);
        // The hold covers 0.7, 0.95 and 1.2 s; the next repeat would fall at 1.45 s, after the
        // release. The further second run after release shows that it never comes.
        host.RunFor(1.3f, Frame);
        wrapper.SceneObject.SendMessage("OnPress", false);
        host.RunFor(1f, Frame);

        Assert.Equal(["a press", $"a long {start + 0.7:0.00}", $"a long {start + 0.95:0.00}", $"a long {start + 1.2:0.00}"], log);
    }

    [Fact]
    public void A_held_long_tap_button_clicks_from_one_second_on_every_tenth_and_stops_when_disabled()
    {
        var sceneObject = new SceneObject("plus");
        sceneObject.AddComponent<UISprite>();
        var button = sceneObject.AddComponent<UILongTapButton>();
        var clicks = new List<double>();
        var start = Time.ScaledTime;
        // Rounding to two decimals removes the drift of summed frame times, so the clicks compare
        // equal to 1.0, 1.1 and so on.
        button.OnClickHandlers.Add(() => clicks.Add(Math.Round(Time.ScaledTime - start, 2)));

        sceneObject.SendMessage("OnPress", true);
        host.RunFor(1.35f, Frame);
        button.IsEnabled = false;
        host.RunFor(1f, Frame);

        Assert.Equal([1.0, 1.1, 1.2, 1.3], clicks);
    }
}
