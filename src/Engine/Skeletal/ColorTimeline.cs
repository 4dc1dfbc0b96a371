namespace Engine.Skeletal;

/// <summary>Slot colour, replacing the slot's colour.</summary>
public sealed class ColorTimeline(int slotIndex) : Timeline
{
    private readonly List<Color> values = [];

    public int SlotIndex { get; } = slotIndex;

    public void AddKey(float time, Color color, KeyCurve curve = KeyCurve.Linear)
    {
        AddTime(time, curve);
        values.Add(color);
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var key = FindKey(time, out var fraction);
        if (key < 0)
            return;
        var target = key + 1 < values.Count ? Color.Lerp(values[key], values[key + 1], fraction) : values[key];
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = alpha >= 1f ? target : Color.Lerp(slot.Color, target, alpha);
    }
}
