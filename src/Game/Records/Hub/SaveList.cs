namespace Vortane.QX;

/// <summary>
/// Builds the ordered save list from records placed at their slots, whatever order they were placed
/// in; records of one slot (the wormhole stage records) keep the order they were placed in.
/// </summary>
public sealed class SaveList
{
    private readonly List<(SaveSlot Slot, BackendEntity Record)> placed = [];

    public SaveList Place(SaveSlot slot, BackendEntity? record)
    {
        if (record is not null)
            placed.Add((slot, record));
        return this;
    }

    public SaveList PlaceAll(SaveSlot slot, IEnumerable<BackendEntity> records)
    {
        foreach (var record in records)
            Place(slot, record);
        return this;
    }

    public List<BackendEntity> Build() => placed.OrderBy(p => p.Slot).Select(p => p.Record).ToList();
}
