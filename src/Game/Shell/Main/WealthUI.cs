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

    private VNWealth? wealth;
    private ItemInventory? items;

    private static long Balance(VNWealth.WealthType type) => VNRecord.wealth?.GetWealth(type) ?? 0;

    protected override void Start() => Refresh();

    protected override void OnEnable()
    {
        wealth = VNRecord.wealth;
        if (wealth is not null)
            wealth.ChangeWealth += OnChangeWealth;
        if ((int)welthType > ItemBackedFrom && VNRecord.itemRecord?.useItemInv is { } inv)
        {
            items = inv;
            inv.OnChangeInven += OnChangeItems;
        }
    }

    protected override void OnDisable()
    {
        if (wealth is not null)
            wealth.ChangeWealth -= OnChangeWealth;
        if (items is not null)
            items.OnChangeInven -= OnChangeItems;
        wealth = null;
        items = null;
    }

    public override void Refresh()
    {
        var balance = Balance(welthType);
        lebel?.SetText(balance, false);
        shortEffect?.SetActive(balance <= 0);
        if (wealthIcon is not null && VNWealth.WELTH_ICON.TryGetValue(welthType, out var sprite))
        {
            // Currency icons live in more than one atlas: an unnamed atlas searches them all.
            wealthIcon.AtlasName = null;
            wealthIcon.SpriteName = sprite;
        }
    }

    private void OnChangeWealth(VNWealth.WealthType type, long value)
    {
        if (type == welthType)
            lebel?.SetValue(value);
        shortEffect?.SetActive(Balance(welthType) <= 0);
    }

    private void OnChangeItems(ItemTable.ItemType type) => lebel?.SetValue(Balance(welthType));
}
