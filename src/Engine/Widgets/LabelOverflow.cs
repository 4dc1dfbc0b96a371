namespace Engine.Widgets;

public enum LabelOverflow
{
    /// <summary>The font shrinks until the text fits the widget.</summary>
    ShrinkContent,

    /// <summary>Text that does not fit the widget is cut off (whole lines, or characters on one line).</summary>
    ClampContent,

    /// <summary>No wrapping; the widget takes the printed size.</summary>
    ResizeFreely,

    /// <summary>Wraps at the widget's width; the widget's height takes the printed height.</summary>
    ResizeHeight,
}
