namespace Engine.Widgets;

/// <summary>
/// A bar showing <see cref="Value"/> from 0 to 1 through its foreground widget: a filled sprite's
/// fill amount, else the foreground's width (or height when <see cref="Vertical"/>) as a share of the
/// background's. <see cref="OnChange"/> is raised whenever the value changes, from code or touch.
/// </summary>
public class UIProgressBar : Component
{
    private float value = 1f;

    public UIWidget? Foreground { get; set; }

    public UIWidget? Background { get; set; }

    public bool Vertical { get; set; }

    /// <summary>Snaps the value to this many steps when above 1.</summary>
    public int NumberOfSteps { get; set; }

    public event Action<float>? OnChange;

    public float Value
    {
        get => value;
        set
        {
            var v = Snap(Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f));
            if (MathF.Abs(v - this.value) < 1e-6f)
                return;
            this.value = v;
            ForceUpdate();
            OnChange?.Invoke(v);
        }
    }

    /// <summary>Redraws the foreground for the present value.</summary>
    public virtual void ForceUpdate()
    {
        switch (Foreground)
        {
            case UISprite { Type: SpriteType.Filled } sprite:
                sprite.FillAmount = value;
                break;
            case { } foreground when Background is { } background:
                if (Vertical)
                    foreground.Height = Math.Max(1, (int)MathF.Round(background.Height * value));
                else
                    foreground.Width = Math.Max(1, (int)MathF.Round(background.Width * value));
                break;
        }
    }

    protected override void Start() => ForceUpdate();

    private float Snap(float v) => NumberOfSteps > 1 ? MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1) : v;
}
