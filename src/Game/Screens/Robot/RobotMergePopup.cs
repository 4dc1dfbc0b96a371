/*
 * Runs the robot merge from choice to reveal. Taps, auto-select and the filter tabs change
 * mSelectRobots, and Refresh redraws both grids, the grades, the counts and the button from it. A
 * merge goes from OnClickMergeBtn, with a question for levelled or placed robots, to MergeAndSave,
 * which calls the record, hands the result to _StartMerge and exports the data. The routine
 * _MergeAction then plays the cover animation and opens the result popup. While the cover is
 * active, isMerging blocks closing, auto-select and a second merge.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Merges robots three by three: the candidates below, the choice above in groups of three, the
/// grades before and after, and the merge animation before the new robots are revealed.
/// </summary>
public sealed class RobotMergePopup : UIPopup, IRobotGridParent, IGuideMergeWindow
{
    public const string CannotMergeTerm = "WarnningMergeText_3";
    public const string NothingMadeTerm = "WarnningMergeText_4";
    public const string LevelledTerm = "WarnningMergeText_1";
    public const string PlacedTerm = "WarnningMergeText_6";
    public const string PieceSound = "robot_cyborg_male_1";
    public const float PieceDelay = 0.6f;
    public const float RevealDelay = 0.25f;
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    public string activeSoundName = "";
    public RobotMergeSelectGrid? selectList;
    public readonly List<SkeletonAnimation> mergeEffect = [];
    public RobotSelectGrid? listView;
    public SceneObject? mergePanel;
    public UISprite? arrowImg;
    public SceneObject? resultObj;
    public UILabel? lowGrade;
    public UILabel? highGrade;
    public UISprite? lowBG;
    public UISprite? highBG;
    public UIButton? mergeBtn;
    public UILabel? selectCntLabel;
    public UILabel? resultCntLabel;

    /// <summary>
    /// Order matters: the first robot sets the grade shown and the grade used by AutoSelect, and
    /// the rows above show the robots in this order.
    /// </summary>
    private readonly List<Robot> mSelectRobots = [];

    public List<Robot> selectRobots => mSelectRobots;

    public bool IsCanMerge => mSelectRobots.Count >= RobotRecord.MERGE_SPEND_COUNT;

    /// <summary>
    /// Read from the cover object itself, so whatever shows or hides mergePanel also locks or
    /// unlocks the popup.
    /// </summary>
    public bool isMerging => mergePanel?.ActiveSelf == true;

    /// <summary>The grade a merge of the first chosen grade may reach: one above, at most 6.</summary>
    public static int HighGrade(int grade) => Math.Min(grade + 1, Unit.MAX_GRADE);

    public override void ShowUI(object[] datas)
    {
        UISound.Play(activeSoundName);
        // The grids need their parent before they are shown: selectList builds its rows from
        // parentView.selectRobots and would take a missing parent for an empty choice.
        if (listView is not null)
            listView.parentView = this;
        if (selectList is not null)
            selectList.parentView = this;
        base.ShowUI(datas);
    }

    public override void HideUI()
    {
        if (!isMerging)
            base.HideUI();
    }

    public override bool BackBtnAction() => isMerging;

    public override void Refresh()
    {
        base.Refresh();
        ShowOrRefresh(listView);
        if (selectList is not null)
        {
            if (selectList.isShow)
                selectList.Refresh();
            else
                selectList.ShowUI(0);
        }
        var count = mSelectRobots.Count;
        if (arrowImg is not null)
            arrowImg.SpriteName = count > 2 ? RobotPopupArt.ArrowOn : RobotPopupArt.ArrowOff;
        if (selectCntLabel is not null)
            selectCntLabel.Text = UIText.Format(UIText.Term("RobotMergeSelectCntText"), count);
        resultObj?.SetActive(count > 0);
        // The guard also protects the read of the first entry, which would throw on an empty list.
        if (count > 0)
        {
            var low = mSelectRobots[0].grade;
            var high = HighGrade(low);
            SetText(lowGrade, RobotFilterTap.GradeText(low));
            SetText(highGrade, RobotFilterTap.GradeText(high));
            if (lowBG is not null)
                lowBG.SpriteName = RobotPopupArt.GradePlate(low);
            if (highBG is not null)
                highBG.SpriteName = RobotPopupArt.GradePlate(high);
            // Integer division counts whole groups: 7 chosen robots show 2 results and leave one
            // over.
            SetText(resultCntLabel, UIText.Format(UIText.Term("RobotMergeResultCntText"), count / RobotRecord.MERGE_SPEND_COUNT));
        }
        // Three robots are enough to enable the button, so 4 enable it too; whether the choice may
        // really be merged is decided by IsAvailableMerge on the click.
        if (mergeBtn is not null)
            mergeBtn.IsEnabled = count > 2;
    }

    /// <summary>Completes the current group of three from the weakest candidates, or adds a whole group.</summary>
    public void AutoSelect()
    {
        if (VNRecord.robotRecord?.robotInv is not { } inventory)
            return;
        // An empty choice takes candidates through the filter of the lower grid. Once something is
        // chosen, the grade of the first robot is passed instead, so the group is completed in
        // that grade whatever tab is open.
        var candidates = mSelectRobots.Count == 0
            ? inventory.GetRobotList(RobotInventory.RobotFilterMask.Equiped_Normal, null, listView?.selectFilter)
            : inventory.GetRobotList(RobotInventory.RobotFilterMask.Equiped_Normal, mSelectRobots[0].grade, mSelectRobots);
        if (candidates.Count == 0)
            return;
        // Gives 1 to 3: with 4 chosen, 4 % 3 is 1 and 2 are wanted; with 0 or 3 chosen the
        // remainder is 0 and a whole group of 3 is wanted.
        var wanted = RobotRecord.MERGE_SPEND_COUNT - (mSelectRobots.Count % RobotRecord.MERGE_SPEND_COUNT);
        // Walks from the end of the list, the weak end that GetList turns to the front for
        // display. Too few candidates leave the group short.
        for (var i = candidates.Count - 1; i >= 0 && wanted > 0; i--, wanted--)
            mSelectRobots.Add(candidates[i]);
        Refresh();
        Engine.Log.Info($"[RobotMergePopup] Auto-select: {mSelectRobots.Count} robots chosen");
    }

    public void SelectClear()
    {
        mSelectRobots.Clear();
        Refresh();
    }

    /// <summary>
    /// Cards in the choice rows end here as well; since SelectRobot toggles, tapping a chosen card
    /// takes its robot out.
    /// </summary>
    public void OnClickRobotUI(RobotUI card)
    {
        if (card.unit is Robot robot)
            SelectRobot(robot);
    }

    public void OnClickAutoSelectBtn()
    {
        if (isMerging)
            return;
        UISound.Play("chain");
        AutoSelect();
    }

    public void OnClickMergeBtn()
    {
        if (isMerging || VNRecord.robotRecord is not { } record)
            return;
        if (!record.IsAvailableMerge(mSelectRobots))
        {
            UISound.Fail();
            ToastMessageUI.SpawnLabel(UIText.Term(CannotMergeTerm), ToastPosition);
            return;
        }
        // At most one question is asked. A level above 1 or an extend above 0 comes first, so a
        // robot that is both levelled and placed brings up the levelled text.
        var question = mSelectRobots.Exists(r => r.level > 1 || r.extend > 0) ? LevelledTerm
            : mSelectRobots.Exists(r => r.isEquiped) ? PlacedTerm
            : null;
        if (question is not null)
        {
            UISound.Fail();
            UIManager.Instance?.SpawnWarningYesNoPopup(UIText.Term(question), UIText.Term("Btn_Yes"), UIText.Term("Btn_No"), ConfirmedMerge, null);
            return;
        }
        UISound.Button();
        MergeAndSave();
    }

    public void OnClickCloseBtn()
    {
        if (isMerging)
            return;
        UISound.Button();
        HideUI();
    }

    public void _StartMerge(List<Robot>? result)
    {
        // An empty result leaves the choice as it was and starts no animation, so isMerging stays
        // false and the popup can be used on.
        if (result is not { Count: > 0 })
        {
            ToastMessageUI.SpawnLabel(UIText.Term(NothingMadeTerm), ToastPosition);
            return;
        }
        // Emptied before the routine starts, so the Refresh at its end no longer draws the robots
        // that were merged.
        mSelectRobots.Clear();
        StartRoutine(_MergeAction(result));
    }

    /// <summary>
    /// The cover goes up first, since it is what locks the popup. Each piece but the last is
    /// followed by PieceDelay, the last by RevealDelay: three pieces take 0.6 + 0.6 + 0.25 = 1.45
    /// seconds, and with no pieces just the 0.25 remain.
    /// </summary>
    public IEnumerator _MergeAction(List<Robot> result)
    {
        mergePanel?.SetActive(true);
        for (var i = 0; i < mergeEffect.Count; i++)
        {
            mergeEffect[i].AnimationState?.SetAnimation(0, "animation", false);
            if (i < mergeEffect.Count - 1)
            {
                UISound.Play(PieceSound);
                yield return new WaitForSeconds(PieceDelay);
            }
            else
            {
                UISound.Play(RobotStatusPopup.MakeSound);
            }
        }
        yield return new WaitForSeconds(RevealDelay);
        // The result popup gets the robot itself for a single result and the list for several, so
        // its reader has to handle both types.
        object shown = result.Count == 1 ? result[0] : result;
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.MakeResultPopup, true, [shown]);
        // Redrawn while the cover is still up, so the old choice does not show again when the
        // cover goes.
        Refresh();
        mergePanel?.SetActive(false);
    }

    public bool IsSelectRobot(IUnitGetter unit) => unit is Robot robot && mSelectRobots.Contains(robot);

    public bool IsDeselectRobot(IUnitGetter unit) => false;

    public bool IsEquipRobot(IUnitGetter unit) => unit is Robot { isEquiped: true };

    public bool SelectRobot(IUnitGetter unit)
    {
        if (unit is not Robot robot)
            return false;
        // Remove returns false when the robot is not in the list, which makes this a toggle and
        // keeps a robot from being added twice.
        if (!mSelectRobots.Remove(robot))
            mSelectRobots.Add(robot);
        UISound.Play("equip");
        Refresh();
        return true;
    }

    /// <summary>
    /// A tap on the free area of a choice row arrives here through
    /// RobotMergeSelectItems.OnClickArea and changes nothing.
    /// </summary>
    public void DeselectRobot()
    {
    }

    public void LongPressRobot(IUnitGetter unit) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotStatusScreen, unit);

    /// <summary>The robots not placed in the normal formation that pass the filter, weakest first.</summary>
    public List<IUnitGetter> GetList(IRobotFilter? filter)
    {
        var robots = VNRecord.robotRecord?.robotInv.GetRobotList(RobotInventory.RobotFilterMask.Equiped_Normal, null, filter) ?? [];
        robots.Reverse();
        return [.. robots];
    }

    private static void ShowOrRefresh(RobotSelectGrid? grid)
    {
        if (grid is null)
            return;
        if (grid.isShow)
            grid.Refresh();
        else
            grid.ShowUI(0);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private void ConfirmedMerge() => TokenCheck.Run(MergeAndSave);

    private void MergeAndSave()
    {
        var before = mSelectRobots.Count;
        var result = VNRecord.robotRecord?.MergeRobot(mSelectRobots);
        Engine.Log.Info($"[RobotMergePopup] Merged {before} chosen into {result?.Count ?? 0} robots, {VNRecord.robotRecord?.robotInv.hasRobot.Count ?? 0} held");
        _StartMerge(result);
        // _StartMerge returns once the routine has started, so the export does not wait for the
        // animation.
        VNRecord.ExportDataToServer(null, true, false, 0, null);
    }
}
