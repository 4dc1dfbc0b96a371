namespace Vortane.QX;

/// <summary>What the targets of a drop row are.</summary>
public enum DropTargetType
{
    None = -1,
    ID = 0,
    Grade = 1,
    Group = 2,
}
