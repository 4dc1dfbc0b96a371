namespace Engine.Widgets;

/// <summary>
/// A clickable widget: tints its target widget by state (normal, hover, pressed, disabled) and swaps
/// sprites when sprite names are set; with <see cref="TintsOnTouch"/> off (full-screen tap areas) hover and
/// press keep the normal colour. A press's end, or the button's hiding, brings the normal look back. A disabled button ignores touches. <see cref="OnClickHandlers"/>
/// run on a click; <see cref="Current"/> is the button whose handlers are running.
/// Press, release and drag-out handling are virtual so subclasses can add to them.
/// </summary>
public class UIButton : Component
{
    private bool isEnabled = true;

    public static UIButton? Current { get; private set; }

    /// <summary>The widget that shows the state; the widget on this object when not set.</summary>
    public UIWidget? TweenTarget { get; set; }

    public Color DefaultColor { get; set; } = Color.White;

    public Color HoverColor { get; set; } = new(225, 200, 150);

    public Color PressedColor { get; set; } = new(183, 163, 123);

    public Color DisabledColor { get; set; } = Color.Gray;

    /// <summary>Whether hover and press tint the target; the default.</summary>
    public bool TintsOnTouch { get; set; } = true;

    public string? NormalSprite { get; set; }

    public string? PressedSprite { get; set; }

    public string? DisabledSprite { get; set; }

    public List<Action> OnClickHandlers { get; } = [];

    public ButtonState State { get; private set; }

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            SetState(value ? ButtonState.Normal : ButtonState.Disabled);
        }
    }

    /// <summary>Runs the click handlers as a touch would.</summary>
    public void Click()
    {
        if (!isEnabled)
            return;
        var previous = Current;
        Current = this;
        try
        {
            foreach (var handler in OnClickHandlers.ToArray())
                handler();
        }
        finally
        {
            Current = previous;
        }
    }

    protected override void Awake()
    {
        TweenTarget ??= GetComponent<UIWidget>();
        if (GetComponent<UIWidget>() is { } widget)
            widget.IsHitTarget = true;
        DefaultColor = TweenTarget?.Color ?? DefaultColor;
        if (TweenTarget is UISprite sprite && NormalSprite is null)
            NormalSprite = sprite.SpriteName;
    }

    /// <summary>A button hidden while hovered or pressed hears no end of it: it shows its normal state when it comes back.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (State is ButtonState.Hover or ButtonState.Pressed)
            SetState(ButtonState.Normal);
    }

    protected virtual void OnHover(bool over)
    {
        if (isEnabled && State != ButtonState.Pressed)
            SetState(over ? ButtonState.Hover : ButtonState.Normal);
    }

    protected virtual void OnPress(bool pressed)
    {
        if (!isEnabled)
            return;
        // The press's tint ends with it, the pointer resting on the button or not; hovering tints again once the pointer comes back over it.
        SetState(pressed ? ButtonState.Pressed : ButtonState.Normal);
    }

    protected virtual void OnDragOut()
    {
        if (isEnabled)
            SetState(ButtonState.Normal);
    }

    protected virtual void OnDragOver()
    {
        if (isEnabled && UICamera.CurrentTouch.Pressed == SceneObject)
            SetState(ButtonState.Pressed);
    }

    protected virtual void OnClick() => Click();

    protected void SetState(ButtonState state)
    {
        State = state;
        if (TweenTarget is null)
            return;
        TweenTarget.Color = state switch
        {
            ButtonState.Hover when TintsOnTouch => HoverColor,
            ButtonState.Pressed when TintsOnTouch => PressedColor,
            ButtonState.Disabled => DisabledColor,
            _ => DefaultColor,
        };
        if (TweenTarget is UISprite sprite)
        {
            var name = state switch
            {
                ButtonState.Pressed => PressedSprite,
                ButtonState.Disabled => DisabledSprite,
                _ => null,
            } ?? NormalSprite;
            if (name is not null)
                sprite.SpriteName = name;
        }
    }
}
