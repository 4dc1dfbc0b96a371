/*
 * Keeps the parts counter in step with the inventory by redrawing on each change event while
 * enabled, and lets go of the inventory when disabled or destroyed.
 */
using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The parts held against the bag's 999 places; the count turns red when the bag is full.</summary>
public sealed class PartsInvenSizeUI : UIParts
{
    public const string Format = "[fbe52a]{0}/{1}[-]";
    public const string FullFormat = "[c71839]{0}[-][fbe52a]/{1}[-]";

    public UILabel? sizeLabel;

    private readonly EventFollower<PartsInventory> follower;

    public PartsInvenSizeUI() => follower = new(p => p.OnChangeInven += OnChange, p => p.OnChangeInven -= OnChange);

    public override void Refresh()
    {
        // Without a label or a parts record the old text stays as it is.
        if (sizeLabel is null || VNRecord.itemRecord?.partsInv is not { } parts)
            return;
        // Only the count's colour differs between the formats: 12 parts of 999 read "12/999" in
        // one colour, while a full bag has its count in red.
        sizeLabel.Text = string.Format(CultureInfo.InvariantCulture, parts.IsMaxInventory() ? FullFormat : Format, parts.hasItems.Count, parts.GetInventorySize());
    }

    protected override void OnEnable() => follower.Follow(VNRecord.itemRecord?.partsInv);

    protected override void OnDisable() => follower.Follow(null);

    protected override void OnDestroy() => follower.Follow(null);

    private void OnChange(ItemTable.ItemType type) => Refresh();
}
