/*
 * Shows how many robots are held against the capacity and opens the expansion purchase. While
 * enabled it follows the inventory's two change events, each of which redraws the text through
 * Refresh.
 */
using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The robots held against the inventory's capacity, the held count in red when full; its plus button opens the expansion purchase.</summary>
public sealed class RobotInvenSizeUI : UIParts
{
    /// <summary>
    /// The bracketed code colours only the held count: 50 of 50 becomes "[c71839]50[-]/50".
    /// </summary>
    public const string FullFormat = "[c71839]{0}[-]/{1}";
    public const string MaxBuyTerm = "MaxBuyRobotInv";

    public UILabel? sizeLabel;

    private readonly EventFollower<RobotInventory> follower;

    /// <summary>
    /// Created in the constructor because a field initializer cannot refer to the instance method
    /// Refresh. The second action must remove exactly what the first adds.
    /// </summary>
    public RobotInvenSizeUI() => follower = new(
        i =>
        {
            i.OnChangeInven += Refresh;
            i.OnChangeInventorySize += Refresh;
        },
        i =>
        {
            i.OnChangeInven -= Refresh;
            i.OnChangeInventorySize -= Refresh;
        });

    public override void Refresh()
    {
        // Without a label or an inventory the old text stays.
        if (sizeLabel is null || VNRecord.robotRecord?.robotInv is not { } inventory)
            return;
        sizeLabel.Text = string.Format(CultureInfo.InvariantCulture, inventory.isMaxInventory ? FullFormat : "{0}/{1}", inventory.hasRobotCount, inventory.GetInventorySize());
    }

    public void OnClickPlusBtn()
    {
        if (VNRecord.robotRecord?.robotInv is not { } inventory)
            return;
        // At the purchase limit the popup is not opened; a toast gives the reason.
        if (inventory.IsMaxBuy)
        {
            UISound.Fail();
            ToastMessageUI.SpawnLabel(UIText.Term(MaxBuyTerm), new System.Numerics.Vector3(0, -286, 0));
            return;
        }
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotInvBuyPopup);
    }

    protected override void OnEnable() => follower.Follow(VNRecord.robotRecord?.robotInv);

    /// <summary>
    /// Following null lets go of the inventory, so a hidden counter is not redrawn.
    /// </summary>
    protected override void OnDisable() => follower.Follow(null);

    protected override void OnDestroy() => follower.Follow(null);
}
