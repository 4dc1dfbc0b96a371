/*
 * Draws one cell of the drop list. SetData stores the row and position through the base, drop then
 * reads its entry from them, and ShownAs picks the single widget to show while Toggle hides the
 * others.
 */
namespace Vortane.QX;

/// <summary>One drop of the list: a price for a currency, an item card for an item, a robot card for a robot, else nothing.</summary>
public sealed class DropResultScrollItem : ListObjectChildBase
{
    public PartsUI? itemUI;
    public PriceUI? wealthUI;
    public RobotUI? robotUI;

    public DropResult? drop => (data as DropResultScrollData)?.At(index);

    /// <summary>Which widget a drop type shows in.</summary>
    public enum Shown
    {
        Nothing,
        Price,
        Item,
        Robot,
    }

    public static Shown ShownAs(RewardType type) => type switch
    {
        RewardType.gold or RewardType.cash or RewardType.lightStone or RewardType.repairKit => Shown.Price,
        RewardType.parts or RewardType.productReceipt or RewardType.useItem or RewardType.relic or RewardType.wealthItem => Shown.Item,
        RewardType.unit => Shown.Robot,
        _ => Shown.Nothing,
    };

    public override void SetData(ListObjectBase owner, int position)
    {
        // Must run before drop is read, since drop depends on the data and index of this cell.
        base.SetData(owner, position);
        // Padding entries in the last row are null and hide the whole cell.
        if (drop is not { } shown)
        {
            Hide();
            return;
        }
        Show();
        var kind = ShownAs(shown.dropType);
        Toggle(itemUI, kind == Shown.Item, () => itemUI!.ShowUI(shown.dropEntity is { } entity ? [entity] : []));
        Toggle(robotUI, kind == Shown.Robot, () => robotUI!.ShowUI(shown.dropEntity is { } entity ? [entity] : []));
        // The cast goes by number, so the price kinds must have equal values in RewardType and
        // WealthType.
        Toggle(wealthUI, kind == Shown.Price, () => wealthUI!.ShowUI([(VNWealth.WealthType)(int)shown.dropType, (long)shown.dropCount]));
    }

    private static void Toggle(UIParts? part, bool shown, Action show)
    {
        // Returning here keeps the callbacks' null-forgiving widget access valid.
        if (part is null)
            return;
        if (shown)
            show();
        else
            part.HideUI();
    }
}
