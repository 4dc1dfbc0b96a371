namespace Engine.Widgets;

public enum GridArrangement
{
    /// <summary>Cells run left to right, then down a line.</summary>
    Horizontal,

    /// <summary>Cells run top to bottom, then right a column.</summary>
    Vertical,
}
