/*
 * Shows what a level reset costs and returns, then carries it out. Refresh asks the robot for its
 * price and refunds and fills the views. OnClickReset captures the robot and its refunds, and
 * Reset runs through TokenCheck. After a successful reset it plays the effect, shows the refund
 * message, exports the data, sends the economy log and closes the window.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>Sets a robot back to level 1 for cash, paying back the light stones and gold its levels cost.</summary>
public sealed class RobotResetPopup : UIPopup
{
    public const string LogName = "reset_mechanic";
    public const string EffectName = RobotModel.CoreStoneEffect;

    public UIButton? resetBtn;
    public PriceUI? resetPriceUI;
    public readonly List<PriceUI> getWealthUIs = [];
    public readonly List<UILayoutGroup> tables = [];
    public string activeSoundName = "";

    public Robot? robot { get; private set; }

    /// <summary>One price view a refund, the views left over hidden, the tables laid out again.</summary>
    public static void ShowRefunds(List<PriceUI> views, List<UILayoutGroup> tables, List<WealthInfo> refunds)
    {
        // Views and refunds pair by index: with two views and one refund the second view is
        // hidden, and refunds beyond the views are not displayed.
        for (var i = 0; i < views.Count; i++)
        {
            if (i < refunds.Count)
                views[i].ShowUI([refunds[i]]);
            else
                views[i].HideUI();
        }
        foreach (var table in tables)
            table.Reposition();
    }

    /// <summary>The message after a reset: one "GetMessage" line per refund, a refund of 0 included.</summary>
    public static string RefundText(IEnumerable<WealthInfo> refunds) =>
        string.Join("\n", refunds.Select(w => UIText.Format(UIText.Term("GetMessage"), UIText.Term(EnumHelper.FastToString(w.wealthType)), w.wealth)));

    public override void ShowUI(object[] datas)
    {
        UISound.Play(activeSoundName);
        // Without a robot as first argument this becomes null, and Refresh then leaves the price
        // and refund views untouched.
        robot = datas.Length > 0 ? datas[0] as Robot : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (robot is not { } shown)
            return;
        var price = shown.GetResetSpendWealth();
        // A level 1 robot has nothing to reset, so the button needs a level of at least 2 as well
        // as enough wealth for the price.
        if (resetBtn is not null)
            resetBtn.IsEnabled = shown.level > 1 && VNRecord.wealth?.CheckWealth(price) == true;
        resetPriceUI?.ShowUI([price]);
        var refunds = shown.GetResetGiveWealths();
        RobotResetPopup.ShowRefunds(getWealthUIs, tables, refunds);
    }

    public void OnClickReset()
    {
        if (robot is not { } target)
            return;
        // Refunds depend on the robot's levels, so they are read before ResetLevel changes them;
        // the message and the log reuse this list.
        var refunds = target.GetResetGiveWealths();
        TokenCheck.Run(() => Reset(target, refunds));
    }

    public void OnCloseBtn()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    private void Reset(Robot target, List<WealthInfo> refunds)
    {
        // On failure the popup stays open and nothing is exported or logged.
        if (!target.ResetLevel(true))
        {
            UISound.Fail();
            return;
        }
        UISound.Play(RobotStatusPopup.MakeSound);
        var message = RefundText(refunds);
        // Passed to the effect as its callback, or called at once when no effect can be shown, so
        // the player gets the message either way.
        void ShowMessage() => UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false, message);
        if (EffectObjectPool.Instance?.ShowObject(EffectName, false, ShowMessage) is { } effect)
        {
            // A pooled skeleton shown again loops its idle: played once, it ends and tells the refunds.
            if (effect is SpineEffect spine)
                spine.PlayAnimation(spine.animationName, false, true);
            effect.SceneObject.Layer = SceneObject.Layer;
            // The effect hangs under the main UI instead of this popup, because the popup is
            // closed at the end of this method.
            effect.Transform.SetParent(MainUI.HasInstance ? MainUI.Instance!.Transform : null);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = new Vector3(100, 100, 100);
        }
        else
        {
            ShowMessage();
        }
        VNRecord.ExportDataToServer(null, true, false, 0, null);
        SendLog(target, refunds);
        Engine.Log.Info($"[RobotResetPopup] {target.name} reset to level {target.level}: {message.Replace('\n', ',')}");
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    private static void SendLog(Robot target, List<WealthInfo> refunds)
    {
        var log = new BackendParams();
        foreach (var refund in refunds)
        {
            // Each refund adds two entries: for cash, "add_cash" is the amount paid back and
            // "need_cash" the balance read after the reset, or 0 without a wealth record.
            var name = EnumHelper.FastToString(refund.wealthType);
            log.Add("add_" + name, refund.wealth);
            log.Add("need_" + name, VNRecord.wealth?.GetWealth(refund.wealthType) ?? 0);
        }
        log.Add("result", target.ExportData(true));
        EconomyLog.Send(LogName, log);
    }
}
