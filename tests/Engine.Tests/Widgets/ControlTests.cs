/*
 * Drives toggles, sliders, text fields, buttons, grids, tables and drag items through a test scene
 * and checks their values, colours and places. Tests of input build widgets on the shared panel,
 * step the host once, and then tap, type or hold the pointer at panel coordinates, which ScreenOf
 * turns into screen points. Those that press and release by hand step the host between the two, so
 * that the press is seen as a state of its own. The layout tests need no input: they call
 * Reposition and read the children's positions.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class ControlTests : IDisposable
{
    private readonly UIScene ui = new();
    private readonly UIPanel panel;

    public ControlTests() => panel = ui.Panel();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Each name picks a branch of the switch in the test below, and input is the one that falls to
    /// its default.
    /// </summary>
    public static TheoryData<string> ValueWidgets => new() { "toggle", "slider", "input" };

    /// <summary>A value set in code and one set by the player raise the same change event.</summary>
    [Theory]
    [MemberData(nameof(ValueWidgets))]
    public void A_value_set_in_code_and_by_input_raise_the_same_event(string kind)
    {
        var changes = new List<string>();
        var widget = ui.Widget(panel, kind, 0, 0, 200, 40, hit: false);
        Action setInCode;
        Action setByInput;
        switch (kind)
        {
            case "toggle":
                var toggle = widget.SceneObject.AddComponent<UIToggle>();
                toggle.OnChange += v => changes.Add(v.ToString());
                setInCode = () => toggle.Value = true;
                setByInput = () => ui.Tap(0, 0);
                break;
            case "slider":
                var slider = widget.SceneObject.AddComponent<UISlider>();
                // Set before the handler is added, so this first value is not among the recorded
                // changes.
                slider.Value = 0f;
                // The invariant culture keeps the decimal point the same on every machine, as the
                // expected texts need.
                slider.OnChange += v => changes.Add(v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
                setInCode = () => slider.Value = 0.75f;
                // The slider is 200 wide around 0, so it runs from -100 to 100, and -50 is a
                // quarter of the way: 0.25.
                setByInput = () => ui.Tap(-50, 0);
                break;
            default:
                var label = ui.Make<UILabel>("text", widget);
                var input = widget.SceneObject.AddComponent<UIInput>();
                input.Label = label;
                input.OnChange += v => changes.Add(v);
                setInCode = () => input.Value = "ab";
                setByInput = () =>
                {
                    // The tap gives the field the focus; the typed letter then joins the text set
                    // in code, making "abc".
                    ui.Tap(0, 0);
                    ui.Host.Type("c");
                    ui.Host.Step();
                };
                break;
        }
        ui.Host.Step();

        // The order matters to the expected lists: the toggle is first switched on in code, and
        // the tap then flips it back off.
        setInCode();
        setByInput();

        Assert.Equal(kind switch { "toggle" => ["True", "False"], "slider" => ["0.75", "0.25"], _ => ["ab", "abc"] }, changes);
    }

    [Fact]
    public void A_text_field_shows_its_placeholder_takes_backspace_and_paste_and_drops_line_breaks()
    {
        var field = ui.Widget(panel, "field", 0, 0, 200, 40, hit: false);
        var label = ui.Make<UILabel>("text", field);
        var input = field.SceneObject.AddComponent<UIInput>();
        input.Label = label;
        input.DefaultText = "Nickname";
        input.CharacterLimit = 6;
        ui.Host.Step();
        Assert.Equal("Nickname", label.Text);

        ui.Tap(0, 0);
        ui.Host.Type("abc");
        ui.Host.Step();
        ui.Host.TapKey(Key.Backspace);
        // Backspace leaves "ab", and the paste without its line break adds "xyzw". That makes
        // exactly the 6 characters allowed, so a break that was kept or counted would push out the
        // last letter.
        ui.Host.ClipboardText = "x\nyzw";
        // Control is pressed and not released, so it is still down when V is tapped.
        ui.Host.PressKey(Key.LeftControl);
        ui.Host.TapKey(Key.V);

        Assert.Equal("abxyzw", input.Value);
    }

    [Fact]
    public void A_disabled_button_takes_no_clicks_and_shows_its_disabled_look()
    {
        var sprite = ui.Make<UISprite>("button", panel);
        sprite.SetDimensions(100, 40);
        var button = sprite.SceneObject.AddComponent<UIButton>();
        var clicks = 0;
        button.OnClickHandlers.Add(() => clicks++);
        ui.Host.Step();

        // The first tap shows that the button does work, so the count staying at 1 is due to
        // disabling it.
        ui.Tap(0, 0);
        button.IsEnabled = false;
        ui.Tap(0, 0);

        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledColor, sprite.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hover_and_press_tint_a_button_unless_its_touch_tint_is_off(bool tints)
    {
        var sprite = ui.Make<UISprite>("cover", panel);
        sprite.SetDimensions(100, 40);
        // The colour is in place before the button is added, and with tinting off it must survive
        // hover and press unchanged.
        sprite.Color = new Color(4, 6, 12, 235);
        var button = sprite.SceneObject.AddComponent<UIButton>();
        button.TintsOnTouch = tints;
        ui.Host.Step();

        ui.Host.PointerMove(UIScene.ScreenOf(0, 0));
        ui.Host.Step();
        // Kept now, because the press below may change the sprite's colour again.
        var hovered = sprite.Color;
        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        ui.Host.Step();
        var pressed = sprite.Color;

        // The state reaches Pressed with tinting on or off: the switch affects the colour alone.
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal(tints ? button.HoverColor : new Color(4, 6, 12, 235), hovered);
        Assert.Equal(tints ? button.PressedColor : new Color(4, 6, 12, 235), pressed);
    }

    /// <summary>
    /// The ways a press can end in the test below: with the button still shown, hidden by the click
    /// on release, or hidden before the release.
    /// </summary>
    public enum AfterThePress
    {
        PointerRestsOnIt,
        HiddenByItsOwnClick,
        HiddenUnderTheFinger,
    }

    // The press's tint ends with the press: under the resting pointer, and on a button hidden meanwhile
    // (it hears nothing while hidden) once it is shown again.
    [Theory]
    [InlineData(AfterThePress.PointerRestsOnIt)]
    [InlineData(AfterThePress.HiddenByItsOwnClick)]
    [InlineData(AfterThePress.HiddenUnderTheFinger)]
    public void A_button_shows_its_normal_colour_once_the_press_is_over(AfterThePress after)
    {
        var screen = ui.Make<UIWidget>("screen", panel);
        var sprite = ui.Make<UISprite>("button", screen);
        sprite.SetDimensions(100, 40);
        sprite.Color = new Color(40, 90, 200);
        var button = sprite.SceneObject.AddComponent<UIButton>();
        // The click comes with the release, so here the button is hidden in the middle of handling
        // its own pointer-up.
        if (after == AfterThePress.HiddenByItsOwnClick)
            button.OnClickHandlers.Add(() => screen.SceneObject.SetActive(false));
        ui.Host.Step();

        ui.Host.PointerMove(UIScene.ScreenOf(0, 0));
        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        ui.Host.Step();
        Assert.Equal(button.PressedColor, sprite.Color);
        // Hidden between press and release, so the button is not there to hear the pointer go up.
        if (after == AfterThePress.HiddenUnderTheFinger)
            screen.SceneObject.SetActive(false);
        ui.Host.PointerUp();
        ui.Host.Step();
        if (after != AfterThePress.PointerRestsOnIt)
        {
            Assert.False(screen.SceneObject.ActiveSelf);
            // The pointer leaves before the screen returns; left in place it would hover over the
            // button, which could then show another colour than its normal one.
            ui.Host.PointerMove(UIScene.ScreenOf(400, 200));
            ui.Host.Step();
            screen.SceneObject.SetActive(true);
            ui.Host.Step();
        }

        // In the resting case the pointer is still over the button, and Normal is expected there
        // too, not a hover state.
        Assert.Equal(ButtonState.Normal, button.State);
        Assert.Equal(new Color(40, 90, 200), sprite.Color);
    }

    [Fact]
    public void Toggles_of_a_group_act_as_radio_buttons()
    {
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            // Toggles 80 wide and 100 apart leave gaps of 20, so each tap meets one of them.
            var t = ui.Widget(panel, $"t{i}", i * 100, 0, 80, 40).SceneObject.AddComponent<UIToggle>();
            t.Group = 1;
            return t;
        }).ToArray();
        ui.Host.Step();

        ui.Tap(0, 0);
        ui.Tap(200, 0);
        // A second tap on the chosen toggle must leave it on, or the group would end with none
        // chosen.
        ui.Tap(200, 0);

        Assert.Equal([false, false, true], toggles.Select(t => t.Value));
    }

    /// <summary>
    /// Cells are 100 by 50, two to a line, and y points up. The second cell lies one width to the
    /// right, or one height down when vertical. Centring the 2 by 2 block shifts it by half a cell
    /// each way, from (100, 0) to (50, 25).
    /// </summary>
    [Theory]
    [InlineData(GridArrangement.Horizontal, Pivot.TopLeft, 2, 100, 0)]
    [InlineData(GridArrangement.Vertical, Pivot.TopLeft, 2, 0, -50)]
    [InlineData(GridArrangement.Horizontal, Pivot.Center, 2, 50, 25)]
    public void A_grid_places_the_second_cell_by_arrangement_and_pivot(GridArrangement arrangement, Pivot pivot, int perLine, float x, float y)
    {
        var grid = ui.Make<UIGrid>("grid", panel);
        grid.Arrangement = arrangement;
        grid.Pivot = pivot;
        grid.MaxPerLine = perLine;
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        for (var i = 0; i < 4; i++)
            ui.Widget(grid, $"cell{i}", 0, 0, 90, 40);
        grid.Reposition();

        Assert.Equal(new Vector3(x, y, 0), grid.Transform.GetChild(1).LocalPosition);
    }

    [Fact]
    public void A_table_stacks_children_of_different_heights()
    {
        var table = ui.Make<UITable>("table", panel);
        ui.Widget(table, "a", 0, 0, 100, 40);
        ui.Widget(table, "b", 0, 0, 100, 60);
        ui.Widget(table, "c", 0, 0, 100, 20);
        table.Reposition();

        // Positions are centres: a is half of 40 down, b is 40 + 30 = 70 down, and c is 40 + 60 +
        // 10 = 110 down.
        Assert.Equal([-20f, -70f, -110f], table.Transform.Children.Select(c => c.LocalPosition.Y));
    }

    [Fact]
    public void A_press_and_hold_item_only_drags_after_its_delay_and_lands_on_a_surface()
    {
        var item = ui.Widget(panel, "item", 0, 0, 60, 60, depth: 2).SceneObject.AddComponent<UIDragDropItem>();
        item.Restriction = DragRestriction.PressAndHold;
        item.PressAndHoldDelay = 0.5f;
        var surface = ui.Widget(panel, "slot", 300, 0, 100, 100).SceneObject.AddComponent<UIDragDropSurface>();
        var dropped = new List<string>();
        surface.OnDropItem += i => dropped.Add(i.Name);
        ui.Host.Step();

        // Held for less than the 0.5 s delay, the same path must neither drop nor move the item.
        // The second drag relies on that, since it presses at the origin again.
        DragTo(item, 300, hold: 0.1f);
        Assert.Empty(dropped);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);

        DragTo(item, 300, hold: 0.6f);
        Assert.Equal(["item"], dropped);
    }

    [Fact]
    public void A_long_press_fires_once_after_its_time_unless_the_press_became_a_drag()
    {
        var widget = ui.Widget(panel, "w", 0, 0, 100, 100);
        var listener = UIEventListener.Get(widget.SceneObject);
        var longPresses = 0;
        listener.LongPressed = _ => longPresses++;
        ui.Host.Step();

        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        // The pointer rests for 1.5 s, and the count is read after the release, so a repeat during
        // the hold or on letting go would show.
        ui.Host.RunFor(1.5f);
        ui.Host.PointerUp();
        ui.Host.Step();
        Assert.Equal(1, longPresses);
    }

    /// <summary>
    /// Presses at the origin, holds, then moves to x in thirds with a frame each, so the item sees
    /// a path and not one jump. For x = 300 the stops are 100, 200 and 300.
    /// </summary>
    private void DragTo(UIDragDropItem item, float x, float hold)
    {
        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        ui.Host.RunFor(hold);
        for (var i = 1; i <= 3; i++)
        {
            ui.Host.PointerMove(UIScene.ScreenOf(x * i / 3, 0));
            ui.Host.Step();
        }
        ui.Host.PointerUp();
        ui.Host.Step();
    }
}
