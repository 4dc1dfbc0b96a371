using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// A rectangle of the UI: size in UI units, pivot, depth inside its panel and a colour whose alpha
/// the panel's alpha multiplies. A plain widget draws nothing; it serves as a touch area, a
/// container or an anchor target. <see cref="IsHitTarget"/> makes it receive touch events.
/// </summary>
public partial class UIWidget : Component, IUIDrawable
{
    private int width = 100;
    private int height = 100;

    public int Width
    {
        get => width;
        set => width = Math.Max(value, MinimumSize);
    }

    public int Height
    {
        get => height;
        set => height = Math.Max(value, MinimumSize);
    }

    public int Depth { get; set; }

    public Pivot Pivot { get; set; } = Pivot.Center;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Receives press, click, drag and hover events from the UI camera.</summary>
    public bool IsHitTarget { get; set; }

    /// <summary>The nearest panel on this object or above it.</summary>
    public UIPanel? Panel => GetComponentInParent<UIPanel>();

    public Vector2 Size => new(width, height);

    protected virtual int MinimumSize => 2;

    /// <summary>Brings the size up to date before it is measured: a label that sizes itself to its text lays the text out.</summary>
    public virtual void UpdateSize()
    {
    }

    /// <summary>The widget's rectangle in its own space: min and max corners around the pivot.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var offset = PivotMath.Offset(Pivot);
            var min = new Vector2(-offset.X * width, -offset.Y * height);
            return (min, min + Size);
        }
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var (min, max) = LocalRect;
            return
            [
                Transform.TransformPoint(new Vector3(min.X, min.Y, 0)),
                Transform.TransformPoint(new Vector3(min.X, max.Y, 0)),
                Transform.TransformPoint(new Vector3(max.X, max.Y, 0)),
                Transform.TransformPoint(new Vector3(max.X, min.Y, 0)),
            ];
        }
    }

    /// <summary>The colour drawn: own colour with the panel's alpha and the soft-clip fade.</summary>
    public float FinalAlpha => Alpha * (Panel?.FinalAlpha ?? 1f);

    public void SetDimensions(int newWidth, int newHeight)
    {
        Width = newWidth;
        Height = newHeight;
    }

    /// <summary>Whole-unit position and size; sprites and textures also take their natural size.</summary>
    public virtual void MakePixelPerfect()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
    }

    public void Draw(UIDrawContext context)
    {
        if (Color.A == 0 || context.Alpha <= 0f)
            return;
        OnDraw(context, context.Panel.SoftClipFade(this));
    }

    /// <summary>
    /// Whether drawing this widget paints every pixel of <paramref name="area"/> (screen pixels of
    /// <paramref name="camera"/>) opaquely, its panel's alpha and clip left aside; a plain widget paints nothing.
    /// </summary>
    public virtual bool PaintsOver(Camera camera, Rect area) => false;

    /// <summary>Draws the widget; <paramref name="fade"/> is the soft-clip fade to multiply into its alpha.</summary>
    protected virtual void OnDraw(UIDrawContext context, float fade)
    {
    }

    protected override void Update() => UpdateAnchorsIfDue();
}
