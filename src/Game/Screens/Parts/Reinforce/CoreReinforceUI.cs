/*
 * Derives the whole core screen from the target part and the held wealth, and turns presses into
 * attempts. Refresh recomputes preview, prices, rates and button states each time, so code that
 * changes the part or the target has to call it afterwards. A press runs from OnClickReinforceBtn,
 * through a question if the step is risky, to CheckTokenThenReinforce, which starts the automatic
 * mode or makes one attempt, exports the record and plays the result. While a result plays or the
 * automatic mode runs, new attempts and a change of part are turned away.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Core reinforcement of one part: its level and the next, the outcome rates of the current step, the
/// gold and hyper core stone costs, and the stats one level higher. One attempt per press, or the
/// automatic mode (in the other part of this class); a broken part offers its repair instead.
/// </summary>
public sealed partial class CoreReinforceUI : UIParts
{
    /// <summary>
    /// In the three rate formats {0} is the outcome's text and {1} its percentage; a colour code
    /// holds up to the next [-], so KeepFormat leaves its number in the label's own colour.
    /// </summary>
    public const string SuccessFormat = "[cdc199]{0}[-] [48ed83]{1}[-]";
    public const string KeepFormat = "[cdc199]{0}[-] {1}";
    public const string RiskFormat = "[cdc199]{0}[-] [c71839]{1}[-]";
    public const string CoreLevelFormat = "[cdc199]{0}+{1}[-]";
    public const string NextLevelFormat = "[48ed83]+{0}[-]";
    public const string RiskWarningTerm = "CoreReinforceWarningText_3";
    public const string DestroyedTerm = "CoreReinforce_Fail_Destory";

    /// <summary>A destroy share above this many percent asks before an attempt.</summary>
    public const double RiskShare = 4;

    public UIButton? reinforceBtn;
    public UIButton? repairBtn;
    public AutoReinforceBtn? autoReinforceBtn;
    public SceneObject? autoReinforcePanel;
    public UIProgressBar? autoReinforceSlier;
    public PartsDetailUI? partsDetailUI;
    public StatusUI? nextStatus;
    public UILabel? coreLevel;
    public UILabel? nextCoreLevel;
    /// <summary>
    /// Filled by the layout with four labels, the largest number of lines RateLines returns.
    /// </summary>
    public readonly List<UILabel> resultLabel = [];
    public UILabel? warningLabel;
    public PriceUI? goldUI;
    public PriceUI? goldUI2;
    public PriceUI? hyperCoreStoneUI;
    public PriceUI? hyperCoreStoneUI2;

    private PartsItem? mTargetItem;

    public PartsItem? targetItem
    {
        get => mTargetItem;
        // Sets target and preview together, so resultItem does not stay behind on the previous
        // part. A change to the part itself does not pass through here, which is why Refresh
        // builds the preview again.
        private set
        {
            mTargetItem = value;
            resultItem = Preview(value);
        }
    }

    /// <summary>A copy of the target one core level higher; none without a target or at its top level.</summary>
    public PartsItem? resultItem { get; private set; }

    public override void ShowUI(object[] datas)
    {
        // Opening without a part clears the target, so an earlier one is not kept.
        if (datas is [PartsItem part, ..])
            SetTargetParts(part);
        else
            targetItem = null;
        base.ShowUI(datas);
    }

    /// <summary>
    /// Does not redraw; the caller follows with ShowUI or Refresh. The same part again is ignored.
    /// </summary>
    public void SetTargetParts(PartsItem? part)
    {
        if (!ReferenceEquals(part, mTargetItem))
            targetItem = part;
    }

    /// <summary>The weight sum as a percentage of the row's whole weight; 0 for a row without weights.</summary>
    public static double Share(PartsReinforceData row, float sum)
    {
        // Rates are weights, not percentages: 10 in a row that sums to 200 is 5 %, which IsRisky
        // reports, while 8 is exactly 4 % and passes. Summing as double limits rounding near that
        // border.
        var total = row.dropRatioInfos.Sum(e => (double)e.rate);
        return total <= 0 ? 0 : sum * 100.0 / total;
    }

    /// <summary>Whether an attempt on the row risks the part above the warning share.</summary>
    public static bool IsRisky(PartsReinforceData? row) => row is not null && Share(row, row.fail_destory_rate) > RiskShare;

    /// <summary>The outcome lines of a row: success and keep always, then penalty and destroy when they can happen.</summary>
    public static List<string> RateLines(PartsReinforceData row)
    {
        var lines = new List<string>
        {
            Line(SuccessFormat, "ReinforceSuccessRate", Share(row, row.success_rate)),
            Line(KeepFormat, "ReinforceFail_KeepRate", Share(row, row.fail_keep_rate)),
        };
        if (row.fail_penalty_rate > 0)
            lines.Add(Line(RiskFormat, "ReinforceFail_PenaltyRate", Share(row, row.fail_penalty_rate)));
        if (row.fail_destory_rate > 0)
            lines.Add(Line(RiskFormat, "ReinforceFail_DestoryRate", Share(row, row.fail_destory_rate)));
        return lines;
    }

    /// <summary>
    /// Draws the screen for three cases: no target, a target that cannot rise further or has no
    /// row, and a normal step. The first two return early, so whatever they must not inherit from
    /// the last drawing is reset before or inside them.
    /// </summary>
    public override void Refresh()
    {
        // The part may have changed elsewhere (an attempt, a core reset): the preview follows it.
        resultItem = Preview(mTargetItem);
        partsDetailUI?.ShowUI(mTargetItem is null ? [] : [mTargetItem]);
        if (warningLabel is not null)
            warningLabel.Text = "";
        var gold = Held(VNWealth.WealthType.gold);
        var stones = Held(VNWealth.WealthType.hyperCoreStone);
        // Zero costs beside the current holdings are the default; a normal step overwrites them
        // below, and the early returns leave them standing.
        ShowPrices(0, gold, 0, stones);
        if (mTargetItem is not { } target)
        {
            reinforceBtn?.SceneObject.SetActive(true);
            SetEnabled(reinforceBtn, false);
            repairBtn?.SceneObject.SetActive(false);
            autoReinforceBtn?.SceneObject.SetActive(false);
            nextCoreLevel?.SceneObject.SetActive(false);
            if (coreLevel is not null)
                coreLevel.Text = "";
            FillRates([]);
            ShowPreview();
            return;
        }
        // The two buttons share one place in the layout, so exactly one of them may be visible.
        reinforceBtn?.SceneObject.SetActive(!target.broken);
        repairBtn?.SceneObject.SetActive(target.broken);
        if (autoReinforceBtn is not null)
        {
            autoReinforceBtn.SceneObject.SetActive(!target.broken);
            autoReinforceBtn.Refresh();
        }
        if (coreLevel is not null)
            coreLevel.Text = Format(CoreLevelFormat, UIText.Term("CoreLevel"), target.coreReinforce);
        if (target.isMaxCoreReinforce || Row(target) is not { } row)
        {
            nextCoreLevel?.SceneObject.SetActive(false);
            SetEnabled(reinforceBtn, false);
            FillRates([]);
            ShowPreview();
            return;
        }
        if (nextCoreLevel is not null)
        {
            nextCoreLevel.SceneObject.SetActive(true);
            nextCoreLevel.Text = Format(NextLevelFormat, target.coreReinforce + 1);
        }
        ShowPrices(row.needGold, gold, row.needHyperCoreStone, stones);
        // Enabled when no result is playing and the inventory accepts the attempt. _ReinforceStart
        // depends on the first condition: it clears its routine before calling Refresh.
        SetEnabled(reinforceBtn, mReinforceCoroutine is null && Inventory?.IsAvailableCoreReinfoce(target) == true);
        FillRates(RateLines(row));
        if (warningLabel is not null)
        {
            // Destruction outranks a level loss: a row with both shows the destroy warning alone,
            // and a row with neither keeps the text emptied above.
            if (row.fail_destory_rate > 0)
                warningLabel.Text = UIText.Term("CoreReinforceWarningText_2");
            else if (row.fail_penalty_rate > 0)
                warningLabel.Text = UIText.Term("CoreReinforceWarningText_1");
        }
        ShowPreview();
    }

    /// <summary>
    /// Checks the same inventory condition that enables the button, then asks if the destroy share
    /// is above RiskShare. A yes continues with CheckTokenThenReinforce; a no has no handler and
    /// leaves everything as it was.
    /// </summary>
    public void OnClickReinforceBtn()
    {
        if (mReinforceCoroutine is not null || AutoReinforce)
            return;
        // Without a part the button is disabled: nothing to check and nothing to try.
        if (mTargetItem is not { } target || Inventory?.IsAvailableCoreReinfoce(target) != true)
            return;
        if (IsRisky(Row(target)))
        {
            UIManager.Instance?.SpawnWarningYesNoPopup(UIText.Term(RiskWarningTerm), "", "", CheckTokenThenReinforce, null);
            return;
        }
        CheckTokenThenReinforce();
    }

    /// <summary>
    /// Locked while a result plays or the automatic mode runs, since both work on mTargetItem and
    /// would go on with another part.
    /// </summary>
    public void OnClickChangeBtn()
    {
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.PartsSelectPopup) || mReinforceCoroutine is not null || AutoReinforce)
            return;
        UISound.Button();
        // The true limits the list to parts that can be core-reinforced. SetTargetParts does not
        // draw, hence the Refresh after it.
        PartsSelectPopup.Open(mTargetItem, true, chosen =>
        {
            SetTargetParts(chosen);
            Refresh();
        });
    }

    public void OnClickResetCoreReinfoce()
    {
        if (mTargetItem is not { } target)
            return;
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.PartsCoreResetPopup, target);
    }

    public void OnClickRepairBtn()
    {
        if (mTargetItem is not { } target)
            return;
        UISound.Button();
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.PartsRepairPopup))
            return;
        if (!WindowCatalogue.IsBuilt(UIManager.UIWindowType.PartsRepairPopup))
        {
            MainUI.ShowComingSoon();
            return;
        }
        // Refresh is the popup's callback, so a repaired part gets its reinforce button back
        // without reopening this screen.
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.PartsRepairPopup, true, target)
            ?.GetComponent<UIPopup>()?.SetCallback(Refresh);
    }

    /// <summary>
    /// The routine is stopped before the target goes, so a pending result cannot redraw a screen
    /// that is being torn down.
    /// </summary>
    protected override void OnDestroy()
    {
        StopRoutine(mReinforceCoroutine);
        mReinforceCoroutine = null;
        targetItem = null;
    }

    private static PartsInventory? Inventory => VNRecord.itemRecord?.partsInv;

    /// <summary>
    /// The row belongs to the step that starts at the current level: at core level 3 it holds the
    /// costs and rates of going to 4. Null when the table has none.
    /// </summary>
    private static PartsReinforceData? Row(PartsItem part) => PartsReinforceTable.GetData(part.grade, part.coreReinforce);

    private static PartsItem? Preview(PartsItem? part)
    {
        if (part is null || part.isMaxCoreReinforce)
            return null;
        // The success (1) is applied to a clone, so the preview's stats come from the real rule
        // while the held part keeps its level.
        var copy = part.Clone();
        copy.ApplyCoreReinforceResult(1);
        return copy;
    }

    private static long Held(VNWealth.WealthType type) => VNRecord.wealth?.GetWealth(type) ?? 0;

    private static string Line(string format, string term, double share) => Format(format, UIText.Term(term), ValueText.Percent(share));

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static void SetEnabled(UIButton? button, bool enabled)
    {
        if (button is not null)
            button.IsEnabled = enabled;
    }

    /// <summary>
    /// Each price goes to two widgets, one beside the buttons and one in the title row; the layout
    /// gives them different isShowNeedCount settings.
    /// </summary>
    private void ShowPrices(long gold, long goldHeld, long stones, long stonesHeld)
    {
        goldUI?.ShowUI([VNWealth.WealthType.gold, gold, goldHeld]);
        goldUI2?.ShowUI([VNWealth.WealthType.gold, gold, goldHeld]);
        hyperCoreStoneUI?.ShowUI([VNWealth.WealthType.hyperCoreStone, stones, stonesHeld]);
        hyperCoreStoneUI2?.ShowUI([VNWealth.WealthType.hyperCoreStone, stones, stonesHeld]);
    }

    /// <summary>
    /// Labels without a line are emptied, so two lines after a four-line row leave no old rates
    /// behind.
    /// </summary>
    private void FillRates(List<string> lines)
    {
        for (var i = 0; i < resultLabel.Count; i++)
            resultLabel[i].Text = i < lines.Count ? lines[i] : "";
    }

    private void ShowPreview()
    {
        if (nextStatus is null)
            return;
        if (resultItem is { } preview)
            nextStatus.ShowUI([preview]);
        else
            nextStatus.HideUI();
    }

    /// <summary>
    /// Runs after the risk question, and its body is handed to TokenCheck.Run. The automatic
    /// checkbox is read inside that body, so its state at that moment decides between one attempt
    /// and a run.
    /// </summary>
    private void CheckTokenThenReinforce() => TokenCheck.Run(() =>
    {
        if (autoReinforceBtn is { IsOn: true })
        {
            StartAutoReinforce();
            return;
        }
        // The outcome is fixed and exported before its animation starts, so stopping the animation
        // changes nothing about the part. A refusal is exported and logged too, but plays the
        // failure sound instead of a result.
        var made = Attempt(out var result, out var from);
        VNRecord.ExportDataToServer((saved, _) => LogAttempt(made, result, from, saved));
        if (!made)
            UISound.Fail();
        else
            StartResult(result);
    });
}
