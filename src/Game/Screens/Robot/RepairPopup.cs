/*
 * Revives one downed robot for the price the player picks. ShowUI takes the robot from its first
 * argument, Refresh shows both prices against the wallet, and the two pay handlers test the
 * robot's state and then the balance before they reach Repair, which spends and revives. Repair
 * makes neither test itself, so a new caller has to make both first.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Revives a robot downed in battle at once, for cash or for repair kits at the fixed prices of the game settings.</summary>
public sealed class RepairPopup : UIPopup
{
    public const string NotDeadTerm = "RepairFail_1";
    public const string ShortKitTerm = "short_repairKit";

    public string activeSoundName = "";
    public PriceUI? cashUI;
    public PriceUI? repairKitUI;
    public UIButton? repairKitBtn;

    public Robot? targetUnit { get; private set; }

    public static WealthInfo CashPrice => new(VNWealth.WealthType.cash, GameConfig.repairPrice_Cash);

    public static WealthInfo KitPrice => new(VNWealth.WealthType.repairKit, GameConfig.repairPrice_RepairKit);

    /// <summary>
    /// A missing first argument, or one that is not a Robot, leaves no target, and both pay
    /// handlers then return at once.
    /// </summary>
    public override void ShowUI(object[] datas)
    {
        targetUnit = datas.Length > 0 ? datas[0] as Robot : null;
        UISound.Play(activeSoundName);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (targetUnit is null || VNRecord.wealth is not { } wallet)
            return;
        cashUI?.ShowUI([CashPrice, wallet.GetWealth(VNWealth.WealthType.cash)]);
        repairKitUI?.ShowUI([KitPrice, wallet.GetWealth(VNWealth.WealthType.repairKit)]);
        // The kit button is disabled while kits are short; the cash button stays live because its
        // handler offers the shop instead.
        if (repairKitBtn is not null)
            repairKitBtn.IsEnabled = wallet.CheckWealth(KitPrice);
    }

    public void OnClickCashBtn()
    {
        if (targetUnit is not { } robot || VNRecord.wealth is not { } wallet)
            return;
        if (robot.unitState != Unit.UnitState.Die)
        {
            Refuse(NotDeadTerm);
            return;
        }
        if (wallet.CheckWealth(CashPrice))
        {
            Repair(robot, wallet, CashPrice);
            return;
        }
        // Short of cash, the player is offered the shop in an OKPopup; while one is open a further
        // tap does nothing, so the popups do not stack.
        if (UIManager.Instance is not { } manager || manager.ContainsWindow(UIManager.UIWindowType.OKPopup))
            return;
        UISound.Play("dosont_hmm");
        manager.SpawnUIScreen(UIManager.UIWindowType.OKPopup, true, [])?.GetComponent<OKPopup>()?.SetData(
            RobotPopupArt.NoGold, UIText.Term("ShortGoldGotoShop"), UIText.Term("GotoShop"), GoToShop);
    }

    public void OnClickRepairKitBtn()
    {
        if (targetUnit is not { } robot || VNRecord.wealth is not { } wallet)
            return;
        if (robot.unitState != Unit.UnitState.Die)
            Refuse(NotDeadTerm);
        else if (wallet.CheckWealth(KitPrice))
            Repair(robot, wallet, KitPrice);
        else
            Refuse(ShortKitTerm);
    }

    public void OnNoButtonPressed()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    private static void Refuse(string term)
    {
        UISound.Fail();
        ToastMessageUI.SpawnLabel(UIText.Term(term), RobotMergePopup.ToastPosition);
    }

    private static void GoToShop()
    {
        UIManager.Instance?.CloseAllPopup();
        if (MainUI.HasInstance)
            MainUI.Instance!.ChangeType(ScreenType.Shop);
    }

    private void Repair(Robot robot, VNWealth wallet, WealthInfo price)
    {
        UISound.Button();
        // Payment comes before recovery and uses the same price value the handler has just checked
        // against the wallet.
        wallet.SpendWealth(price);
        robot.RecoveryComplete();
        Engine.Log.Info($"[RepairPopup] {robot.name} repaired for {price.wealth} {EnumHelper.FastToString(price.wealthType)}");
        HideUI();
    }
}
