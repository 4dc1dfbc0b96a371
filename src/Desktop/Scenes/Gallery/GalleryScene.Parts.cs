/*
 * Builds the parts of the gallery that react or move: the dialog, the label samples, and the
 * slider, check box, text field and tweens. Build calls the three Build methods once each, and
 * they make their widgets through the shared builder. After that nothing here runs per frame; the
 * behaviour lives in handlers and tween callbacks that hold on to local widgets. Positions are
 * hand-placed relative to the parent, so moving one widget may call for moving its neighbours.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Desktop.Scenes.Gallery;

// The dialog, the labels and the value controls.
public sealed partial class GalleryScene
{
    /// <summary>
    /// The dialog has its own panel at depth 10, above the list's 1 and the model row's 2. The
    /// status label is made before the buttons because both click handlers capture it and write
    /// their answer into it.
    /// </summary>
    private void BuildDialog(UIRoot root)
    {
        var dialog = make.Add<UIPanel>(root, "Dialog", -90, -140);
        dialog.Depth = 10;
        var content = make.Sprite(dialog, "Window", "dialog_bg", 0, 0, 380, 220, 0);
        make.Label(content, "Title", "[fbe52a]Reinforce part?[-]", 0, 80, 26, 2).Effect = LabelEffect.Outline;
        var message = make.Label(content, "Message", "Costs [35b9f7]1,200[-] gold.\nSuccess rate [48ed83]85%[-]", 0, 20, 20, 2);
        message.Alignment = TextAlignment.Center;
        var status = make.Label(content, "Status", "[b0b8d0]Choose an answer[-]", 0, -40, 18, 2);
        make.Button(content, "Yes", "Yes", -90, -85, 150, "btn_main", () => status.Text = "[48ed83]Yes pressed[-]");
        make.Button(content, "No", "No", 90, -85, 150, "btn_blue", () => status.Text = "[f94966]No pressed[-]");
        // The dialog opens as windows do: sliding in from the left with an overshoot.
        Tweener.MoveFrom(content.SceneObject, new Vector3(-600, 0, 0), 0.6f).SetLocal().SetEase(Ease.EaseOutBack).SetIgnoreTimeScale();
    }

    /// <summary>
    /// The samples share x 330 and step down from y 250 to 72. Each starts with the builder's
    /// ResizeFreely overflow, and the ones that need a fixed box change it afterwards.
    /// </summary>
    private void BuildLabels(UIPanel panel)
    {
        make.Label(panel, "Small", "[ffffff]14:[-] [b7acae]common[-] [5eedb2]uncommon[-] [13a3ff]rare[-]", 330, 250, 14, 5);
        // Colour tags nest: the first [-] closes only the legend colour and falls back to epic,
        // and the second returns to the label's plain colour.
        make.Label(panel, "Medium", "[be65f7]20: epic [fd3644]legend[-] back to epic[-] plain", 330, 222, 20, 5);
        var large = make.Label(panel, "Large", "[f6ff00]32 outline[-]", 330, 184, 32, 5);
        large.Effect = LabelEffect.Outline8;
        large.EffectColor = new Color(25, 55, 75);
        var italic = make.Label(panel, "Italic", "Italic with a shadow", 330, 146, 22, 5);
        italic.FontStyle = FontStyle.Italic;
        italic.Effect = LabelEffect.Shadow;
        var shrink = make.Label(panel, "Shrink", "A long sentence shrinks to fit its box", 330, 112, 24, 5);
        // Shrinking needs a box to fit into, so the free resizing set by the builder is replaced
        // and a size of 300 by 24 is given.
        shrink.Overflow = LabelOverflow.ShrinkContent;
        shrink.SetDimensions(300, 24);
        var typed = make.Label(panel, "Typed", "", 330, 72, 18, 5);
        typed.Overflow = LabelOverflow.ResizeHeight;
        typed.SetDimensions(320, 20);
        typed.Text = "The typewriter prints this line a letter at a time, then starts over.";
        var typewriter = typed.SceneObject.AddComponent<TypewriterEffect>();
        typewriter.CharsPerSecond = 18;
        // Finishing schedules a reset 1.5 seconds later, and the reset run finishes in its turn,
        // so the line repeats without a counter or an Update.
        typewriter.OnFinished += () => typewriter.Invoke(typewriter.ResetToBeginning, 1.5f);
        typewriter.ResetToBeginning();
    }

    private void BuildControls(UIPanel panel)
    {
        var track = make.Sprite(panel, "Slider", "gauge_bg", 300, -10, 240, 18, 5);
        // The track is 240 wide about its centre, so x -120 is its left edge. With the left pivot
        // the fill starts there and grows to the right.
        var fill = make.Sprite(track, "Fill", "gauge_fill", -120, 0, 240, 18, 6);
        fill.Pivot = Pivot.Left;
        fill.Type = SpriteType.Filled;
        var thumb = make.Sprite(track, "Thumb", "slider_thumb", 0, 0, 28, 28, 7, SpriteType.Simple);
        var slider = track.SceneObject.AddComponent<UISlider>();
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        var value = make.Label(panel, "SliderValue", "", 455, -10, 20, 5);
        var ring = make.Sprite(panel, "Ring", "gauge_ring", 300, -80, 80, 80, 5, SpriteType.Filled);
        ring.FillDirection = FillDirection.Radial360;
        // Subscribed before the slider gets its value below, so that a change raised by that
        // assignment reaches both widgets: 0.6 is shown as 60% and fills the ring to 0.6.
        slider.OnChange += v =>
        {
            value.Text = string.Format(CultureInfo.InvariantCulture, "[48ed83]{0:0}%[-]", v * 100);
            ring.FillAmount = v;
        };
        slider.Value = 0.6f;

        var box = make.Sprite(panel, "Check", "checkbox_off", 230, -150, 32, 32, 5, SpriteType.Simple);
        var mark = make.Sprite(box, "Mark", "checkbox_on", 0, 0, 32, 32, 6, SpriteType.Simple);
        var toggle = box.SceneObject.AddComponent<UIToggle>();
        toggle.ActiveSprite = mark;
        // Starts with the same wording the handler uses for off, so the text is right before the
        // first change.
        var toggleText = make.Label(box, "Text", "Auto reinforce: off", 24, 0, 18, 6, Pivot.Left);
        toggle.OnChange += on => toggleText.Text = on ? "Auto reinforce: [48ed83]on[-]" : "Auto reinforce: off";

        var field = make.Sprite(panel, "Field", "row_bg", 330, -210, 260, 40, 5);
        // The field is 260 wide, so its left edge is at -130 and the left-aligned text begins 10
        // inside it.
        var fieldText = make.Label(field, "Text", "", -120, 0, 20, 6, Pivot.Left);
        var input = field.SceneObject.AddComponent<UIInput>();
        input.Label = fieldText;
        input.CharacterLimit = 16;
        input.DefaultText = "Type a nickname";

        var mover = make.Sprite(panel, "Mover", "icon_star", 150, -270, 36, 36, 5, SpriteType.Simple);
        // The first value matches the sprite's own x of 150. Bounce moves it to 500 and, on
        // completion, calls itself with the ends swapped; each way takes 1.6 seconds.
        Bounce(mover.SceneObject, 150, 500);
        Tweener.RotateBy(make.Sprite(panel, "Spinner", "icon_core", 520, -150, 44, 44, 5, SpriteType.Simple).SceneObject, new Vector3(0, 0, -3600), 60f);
    }

    /// <summary>A move tween that turns round at each end, forever.</summary>
    private static void Bounce(SceneObject target, float from, float to) =>
        Tweener.MoveTo(target, new Vector3(to, target.Transform.LocalPosition.Y, 0), 1.6f).SetLocal().SetEase(Ease.EaseInOutSine)
            .OnComplete(() => Bounce(target, to, from));
}
