using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The robots held against the inventory's capacity, the held count in red when full; its plus button opens the expansion purchase.</summary>
public sealed class RobotInvenSizeUI : UIParts
{
    public const string FullFormat = "[c71839]{0}[-]/{1}";
    public const string MaxBuyTerm = "MaxBuyRobotInv";

    public UILabel? sizeLabel;

    private RobotInventory? listened;

    public override void Refresh()
    {
        if (sizeLabel is null || VNRecord.robotRecord?.robotInv is not { } inventory)
            return;
        sizeLabel.Text = string.Format(CultureInfo.InvariantCulture, inventory.isMaxInventory ? FullFormat : "{0}/{1}", inventory.hasRobotCount, inventory.GetInventorySize());
    }

    public void OnClickPlusBtn()
    {
        if (VNRecord.robotRecord?.robotInv is not { } inventory)
            return;
        if (inventory.IsMaxBuy)
        {
            UISound.Fail();
            ToastMessageUI.SpawnLabel(UIText.Term(MaxBuyTerm), new System.Numerics.Vector3(0, -286, 0));
            return;
        }
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotInvBuyPopup);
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
        {
            listened.OnChangeInven -= Refresh;
            listened.OnChangeInventorySize -= Refresh;
        }
        listened = isOn ? VNRecord.robotRecord?.robotInv : null;
        if (listened is not null)
        {
            listened.OnChangeInven += Refresh;
            listened.OnChangeInventorySize += Refresh;
        }
    }
}
