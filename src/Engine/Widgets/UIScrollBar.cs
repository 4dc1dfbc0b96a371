namespace Engine.Widgets;

/// <summary>
/// A scroll bar: the foreground is a thumb <see cref="BarSize"/> of the background long, placed along
/// it by <see cref="UIProgressBar.Value"/> (0 = start, 1 = end). Scroll views set both.
/// </summary>
public sealed class UIScrollBar : UIProgressBar
{
    private float barSize = 1f;

    public float BarSize
    {
        get => barSize;
        set
        {
            barSize = Math.Clamp(value, 0f, 1f);
            ForceUpdate();
        }
    }

    public override void ForceUpdate()
    {
        if (Foreground is not { } thumb || Background is not { } background)
            return;
        var (min, max) = background.LocalRect;
        var length = Vertical ? max.Y - min.Y : max.X - min.X;
        var size = Math.Max(length * barSize, 4f);
        var travel = length - size;
        if (Vertical)
        {
            thumb.Height = (int)MathF.Round(size);
            // Value 0 is the top of a vertical bar.
            var centre = max.Y - (size / 2f) - (travel * Value);
            thumb.Transform.LocalPosition = thumb.Transform.LocalPosition with { Y = centre, X = (min.X + max.X) / 2f };
        }
        else
        {
            thumb.Width = (int)MathF.Round(size);
            var centre = min.X + (size / 2f) + (travel * Value);
            thumb.Transform.LocalPosition = thumb.Transform.LocalPosition with { X = centre, Y = (min.Y + max.Y) / 2f };
        }
    }
}
