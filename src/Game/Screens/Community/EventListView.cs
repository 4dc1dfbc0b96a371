namespace Vortane.QX;

/// <summary>The events that run, in table order; a completed one stays only when its row keeps it.</summary>
public sealed class EventListView : RefreshingListView
{
    public override List<ListDataBase> _GetList() => [.. Running(EventTable.datas.Values)];

    public static IEnumerable<VNEvent> Running(IEnumerable<VNEvent> events) =>
        events.Where(e => e.IsOn && (!e.IsCompleted() || e.completeResult == 1));
}
