/*
 * Tints one slot over time: the base class blends the keys, then Pose mixes the result into the
 * slot.
 */
namespace Engine.Skeletal;

/// <summary>Slot colour, replacing the slot's colour.</summary>
public sealed class ColorTimeline(int slotIndex) : InterpolatedTimeline<Color>
{
    public int SlotIndex { get; } = slotIndex;

    protected override Color Interpolate(Color from, Color to, float fraction) => Color.Lerp(from, to, fraction);

    protected override void Pose(Skeleton skeleton, Color value, float alpha)
    {
        var slot = skeleton.Slots[SlotIndex];
        // At alpha 0.25 the slot moves a quarter of the way from its present colour.
        slot.Color = alpha >= 1f ? value : Color.Lerp(slot.Color, value, alpha);
    }
}
