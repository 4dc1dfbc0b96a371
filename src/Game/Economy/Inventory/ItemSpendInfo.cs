namespace Vortane.QX;

/// <summary>An item and how many of it a sell screen spends; the count always lies within the stack.</summary>
public class ItemSpendInfo
{
    private int mSpendCount;

    public ItemSpendInfo(Item item, int spendCount)
    {
        targetItem = item;
        this.spendCount = spendCount;
    }

    public Item targetItem { get; set; }

    public int spendCount
    {
        get => Clamp(mSpendCount);
        set => mSpendCount = Clamp(value);
    }

    private int Clamp(int count) => Math.Clamp(count, 0, Math.Max(targetItem?.quantity ?? 0, 0));
}
