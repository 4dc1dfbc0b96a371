namespace KW.InfiniteScrollView;

public sealed partial class InfiniteScrollView
{
    public enum TABLE_NEXT_DIRECTION_TYPE
    {
        ZIGZAG = 0,
        ONE_DIRECTION = 1,
    }

    /// <summary>DYNAMIC: each item below the one above it in its column; FLAT: rows aligned on the previous row's tallest item.</summary>
    public enum TABLE_POSITION_SORT_TYPE
    {
        DYNAMIC = 0,
        FLAT = 1,
    }

    public enum ShowCondition
    {
        Always = 0,
        OnlyIfNeeded = 1,
        WhenDragging = 2,
    }
}
