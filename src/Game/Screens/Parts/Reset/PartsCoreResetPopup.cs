using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Sets a part's core level back to 0 for cash, refunding part of the gold and hyper core stones of the
/// last level reached; the part's option slots come back empty and closed.
/// </summary>
public sealed class PartsCoreResetPopup : PartResetPopup
{
    public const string ResetSound = "making_result";
    public const string LevelFormat = "[48ed83]+{0}[-]";

    public UILabel? currentReinforceLabel;
    public UIButton? resetBtn;
    public PriceUI? resetPriceUI;
    public readonly List<PriceUI> getWealthUIs = [];
    public readonly List<UILayoutGroup> tables = [];

    /// <summary>The core level line: the "CoreLevel" text followed by the green level.</summary>
    public static string LevelText(int coreLevel) => UIText.Term("CoreLevel") + UIText.Format(LevelFormat, coreLevel);

    public override void Refresh()
    {
        base.Refresh();
        if (parts is not { } part)
            return;
        if (currentReinforceLabel is not null)
            currentReinforceLabel.Text = LevelText(part.coreReinforce);
        var price = part.reset_price;
        if (resetBtn is not null)
            resetBtn.IsEnabled = part.coreReinforce > 0 && VNRecord.wealth?.CheckWealth(price) == true;
        resetPriceUI?.ShowUI([price]);
        var refunds = part.reset_reward;
        RobotResetPopup.ShowRefunds(getWealthUIs, tables, refunds);
    }

    public void OnClickReset()
    {
        if (parts is not { } part)
            return;
        var refunds = part.reset_reward;
        TokenCheck.Run(() => Reset(part, refunds));
    }

    private void Reset(PartsItem part, List<WealthInfo> refunds)
    {
        if (VNRecord.itemRecord?.partsInv.CoreReinforceReset(part) is null)
        {
            UISound.Fail();
            return;
        }
        UISound.Play(ResetSound);
        var message = RobotResetPopup.RefundText(refunds);
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false, message);
        VNRecord.ExportDataToServer();
        Engine.Log.Info($"[PartsCoreResetPopup] {part.name} core level reset: {message.Replace('\n', ',')}");
        UIManager.Instance?.CloseWindow(SceneObject);
    }
}
