using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The parts held against the bag's 999 places; the count turns red when the bag is full.</summary>
public sealed class PartsInvenSizeUI : UIParts
{
    public const string Format = "[fbe52a]{0}/{1}[-]";
    public const string FullFormat = "[c71839]{0}[-][fbe52a]/{1}[-]";

    public UILabel? sizeLabel;

    private PartsInventory? listened;

    public override void Refresh()
    {
        if (sizeLabel is null || VNRecord.itemRecord?.partsInv is not { } parts)
            return;
        sizeLabel.Text = string.Format(CultureInfo.InvariantCulture, parts.IsMaxInventory() ? FullFormat : Format, parts.hasItems.Count, parts.GetInventorySize());
    }

    protected override void OnEnable()
    {
        Listen(false);
        Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroy() => Listen(false);

    private void Listen(bool isOn)
    {
        if (listened is not null)
            listened.OnChangeInven -= OnChange;
        listened = isOn ? VNRecord.itemRecord?.partsInv : null;
        if (listened is not null)
            listened.OnChangeInven += OnChange;
    }

    private void OnChange(ItemTable.ItemType type) => Refresh();
}
