/*
 * Shows one currency's balance, read through VNRecord.wealth. Refresh sets label, marker and icon
 * together, while the two change events update the label through SetValue. Types held as items
 * also follow the item inventory.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One currency counter: the balance rolls on a change; the shortage marker shows at zero or less.</summary>
public sealed class WealthUI : UIParts
{
    /// <summary>Types above this one are held as use items.</summary>
    public const int ItemBackedFrom = 14000;

    public VNWealth.WealthType welthType;
    public UISprite? wealthIcon;
    public ChangeNumberAnimate? lebel;
    public SceneObject? shortEffect;

    private readonly EventFollower<VNWealth> wealthEvents;
    private readonly EventFollower<ItemInventory> itemEvents;

    public WealthUI()
    {
        wealthEvents = new(w => w.ChangeWealth += OnChangeWealth, w => w.ChangeWealth -= OnChangeWealth);
        itemEvents = new(i => i.OnChangeInven += OnChangeItems, i => i.OnChangeInven -= OnChangeItems);
    }

    /// <summary>
    /// Gives 0 while no wealth record exists, so the shortage marker is then shown.
    /// </summary>
    private static long Balance(VNWealth.WealthType type) => VNRecord.wealth?.GetWealth(type) ?? 0;

    protected override void Start() => Refresh();

    protected override void OnSubscribe(bool on)
    {
        wealthEvents.Follow(on ? VNRecord.wealth : null);
        // The comparison is strict: 14001 follows the inventory, 14000 does not.
        itemEvents.Follow(on && (int)welthType > ItemBackedFrom ? VNRecord.itemRecord?.useItemInv : null);
    }

    public override void Refresh()
    {
        var balance = Balance(welthType);
        lebel?.SetText(balance, false);
        shortEffect?.SetActive(balance <= 0);
        if (wealthIcon is not null)
            ItemPicture.Show(wealthIcon, welthType);
    }

    private void OnChangeWealth(VNWealth.WealthType type, long value)
    {
        // The event comes for other currencies as well, and its value belongs to the type it
        // names. Only a match may reach the label; the marker is worked out from this counter's
        // own balance.
        if (type == welthType)
            lebel?.SetValue(value);
        shortEffect?.SetActive(Balance(welthType) <= 0);
    }

    /// <summary>
    /// The changed item's type is not compared; the balance is simply read again.
    /// </summary>
    private void OnChangeItems(ItemTable.ItemType type) => lebel?.SetValue(Balance(welthType));
}
