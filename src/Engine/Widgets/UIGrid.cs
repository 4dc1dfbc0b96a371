using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Lays its children out in cells of <see cref="CellWidth"/> by <see cref="CellHeight"/>, in child
/// order, <see cref="MaxPerLine"/> per line (0 = one line). The block of cells is placed around the
/// grid's position by <see cref="Pivot"/> (top-left: the first cell's centre is at the origin).
/// <see cref="Reposition"/> lays out at once; <see cref="RepositionNow"/> asks for it at the next frame.
/// </summary>
public sealed class UIGrid : UILayoutGroup
{
    public GridArrangement Arrangement { get; set; }

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    public int MaxPerLine { get; set; }

    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    protected override void Arrange(List<Transform> children)
    {
        var perLine = MaxPerLine > 0 ? MaxPerLine : int.MaxValue;
        var positions = new List<Vector2>(children.Count);
        var maxColumn = 0;
        var maxRow = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var line = i / perLine;
            var inLine = i % perLine;
            var (column, row) = Arrangement == GridArrangement.Horizontal ? (inLine, line) : (line, inLine);
            maxColumn = Math.Max(maxColumn, column);
            maxRow = Math.Max(maxRow, row);
            positions.Add(new Vector2(column * CellWidth, -row * CellHeight));
        }
        // Shift the block so the pivot point of its cell centres sits on the origin.
        var offset = PivotMath.Offset(Pivot);
        var shift = new Vector2(-maxColumn * CellWidth * offset.X, maxRow * CellHeight * (1f - offset.Y));
        for (var i = 0; i < children.Count; i++)
        {
            var z = children[i].LocalPosition.Z;
            children[i].LocalPosition = new Vector3(positions[i] + shift, z);
        }
    }
}
