using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Stacks its children by their widget bounds: <see cref="Columns"/> per row (0 = one row), rows
/// downwards, each child's top-left at the running position, <see cref="Padding"/> around every cell.
/// Rows and columns are as large as their largest child.
/// </summary>
public sealed class UITable : UILayoutGroup
{
    public int Columns { get; set; } = 1;

    public Vector2 Padding { get; set; }

    protected override void Arrange(List<Transform> children)
    {
        var bounds = children.Select(c => UIMath.CalculateRelativeWidgetBounds(c)).ToList();
        var columns = Columns > 0 ? Columns : Math.Max(children.Count, 1);
        var rows = (children.Count + columns - 1) / columns;
        var widths = new float[columns];
        var heights = new float[Math.Max(rows, 1)];
        for (var i = 0; i < children.Count; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], bounds[i].Size.X);
            heights[i / columns] = MathF.Max(heights[i / columns], bounds[i].Size.Y);
        }
        var y = 0f;
        for (var row = 0; row < rows; row++)
        {
            var x = 0f;
            for (var column = 0; column < columns; column++)
            {
                var i = (row * columns) + column;
                if (i >= children.Count)
                    break;
                var b = bounds[i];
                var z = children[i].LocalPosition.Z;
                // Put the child's own top-left corner at the cell's, inside the padding.
                children[i].LocalPosition = new Vector3(x + Padding.X - b.Min.X, y - Padding.Y - b.Max.Y, z);
                x += widths[column] + (Padding.X * 2f);
            }
            y -= heights[row] + (Padding.Y * 2f);
        }
    }
}
