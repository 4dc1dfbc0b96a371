using System.Globalization;
using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The result of a wormhole run, won or lost: the time left, the currencies and the relics gained.</summary>
public sealed class WormholeResultPopup : ChallengeResultPopup
{
    public const string LostText = "TIMEOVER";

    /// <summary>What a lost run shows in place of a time: a run that did not win earned no time.</summary>
    public const string NoTimeText = "--:--.--";

    /// <summary>How a run ended, read from the run itself.</summary>
    public enum Outcome
    {
        Cleared,
        TimeUp,
        Destroyed,
        Left,
    }

    public SceneObject? successObj;
    public SceneObject? failObj;
    public DropItemGrid? listView;
    public RewardUI? goldUI;
    public RewardUI? coreStoneUI;
    public RewardUI? timeStoneUI;
    public UIGrid? rewardGrid;
    public UILabel? clearText;
    public UILabel? timeText;

    public bool IsClearStage => Run?.IsSuccessStage == true;

    /// <summary>
    /// A won run cleared; a run whose clock ran out timed out; a lost wave before that means every
    /// robot was destroyed; a run ended with its wave still open was left.
    /// </summary>
    public static Outcome OutcomeOf(StageInfo run)
    {
        if (run.IsSuccessStage)
            return Outcome.Cleared;
        if (run.limitTime > 0 && run.playTime >= run.limitTime)
            return Outcome.TimeUp;
        return run.currentWave is { endWave: true, successWave: false } ? Outcome.Destroyed : Outcome.Left;
    }

    private static string MessageTerm(Outcome outcome) => outcome switch
    {
        Outcome.Cleared => "WormResultText_1",
        Outcome.TimeUp => "WormResultText_2",
        Outcome.Destroyed => "WormResultText_3",
        _ => "WormResultText_4",
    };

    protected override ScreenType CloseScreen => ScreenType.SpaceMap;

    protected override W? EntryWindow() => W.WormholePopup;

    /// <summary>
    /// The time left as total minutes, seconds and hundredths; a clear on the last frame can leave less
    /// than nothing, which reads as zero.
    /// </summary>
    public static string TimeLeftText(double seconds)
    {
        var t = Math.Max(0, seconds);
        var inMinute = t % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}.{2:D2}",
            (long)Math.Floor(t / 60), (int)Math.Floor(inMinute), (int)Math.Floor(inMinute * 100 % 100));
    }

    public override void ShowUI(object[] datas)
    {
        var clear = IsClearStage;
        UISound.Play(clear ? "result_win" : "result_lose");
        successObj?.SetActive(clear);
        failObj?.SetActive(!clear);
        if (Run is { } run)
        {
            var outcome = OutcomeOf(run);
            if (clearText is not null)
                clearText.Text = UIText.Term(MessageTerm(outcome));
            if (nameText is not null)
                nameText.Text = run.difficultText;
            if (timeText is not null)
            {
                timeText.Text = outcome switch
                {
                    Outcome.Cleared => TimeLeftText(run.limitTime - run.playTime),
                    Outcome.TimeUp => LostText,
                    _ => NoTimeText,
                };
                timeText.Color = Util.hexToColor(clear ? "01EFFD" : "c71839");
            }
            ShowRewards(run, true);
            Log.Info("WormholeResult", $"{outcome} at {run.difficultText}, {run.limitTime - run.playTime:0.0} s left, shown as {timeText?.Text}");
        }
        ShowDamageReport();
        SceneObject.SetActive(true);
        SetParam(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (Run is { } run)
            ShowRewards(run, false);
        ShowDamageReport();
    }

    /// <summary>The items found; gold and light stone when won; the time stones always on showing, only when won on a refresh.</summary>
    private void ShowRewards(StageInfo run, bool showing)
    {
        if (showing)
            listView?.ShowUI(run);
        else
            listView?.RefreshItemList();
        Show(goldUI, RewardType.gold, -1, run.dropGold);
        Show(coreStoneUI, RewardType.lightStone, -1, run.dropLS);
        var stones = Math.Max(0, run.dropWealthItemDic.GetValueOrDefault(VNWealth.WealthType.timeStone));
        if (timeStoneUI is not null)
        {
            if (showing || stones > 0)
                timeStoneUI.ShowUI([new RewardData(RewardType.useItem, (int)VNWealth.WealthType.timeStone, stones)]);
            else
                timeStoneUI.HideUI();
        }
        rewardGrid?.Reposition();
    }

    private static void Show(RewardUI? ui, RewardType type, int id, long amount)
    {
        if (ui is null)
            return;
        if (amount > 0)
            ui.ShowUI([new RewardData(type, id, (int)Math.Min(amount, int.MaxValue))]);
        else
            ui.HideUI();
    }

    public void OnClickStartBtn()
    {
        if (Run is not { data: { } stage } || !ChallengeStart.CheckEntry(stage, ChallengeStart.Formation(Run.equipSlotType)))
            return;
        if (VNRecord.battleRecord?.selectStageRecord is not { } record || (VNRecord.wealth?.GetWealth(record.ticketType) ?? 0) <= 0)
        {
            BattleScreen.ShowToast("short_challengeTicket_5");
            return;
        }
        if (ChallengeStart.IsInventoryFull)
        {
            ChallengeStart.Refuse("WarningInventorySize_2");
            return;
        }
        StartAgain(() => VNRecord.battleRecord!.StartStage());
    }
}
