namespace Vortane.QX;

/// <summary>The carousel's scrolling list part of the mythic screen; it has no behaviour of its own.</summary>
public sealed class MythBluePrintListView : UIParts
{
}

/// <summary>The mythic screen's creation panel; it has no behaviour of its own.</summary>
public sealed class MythCreatePanel : UIParts
{
}
