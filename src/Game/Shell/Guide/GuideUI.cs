/*
 * Keeps one marker's obj in line with the beginner quest. OnEnable follows the quest record's
 * event, joins the sync group and starts a routine that asks GuideStep for the step again and
 * again; a new step or a quest change leads to Refresh, which shows or hides obj. Markers share
 * the static syncGroupDic, through which each counts the others showing before it shows itself.
 * OnDisable leaves the group and stops the routine.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Vortane.QX;

/// <summary>
/// A beginner-guide marker: an arrow or highlight beside a control, shown while the current beginner
/// quest counts <see cref="targetRecord"/> and the player stands at <see cref="recordStep"/> of its
/// flow. Markers of one sync group share how many of them may show at once.
/// </summary>
public sealed class GuideUI : Component
{
    public const float PollInterval = 0.1f;

    public static readonly Dictionary<string, List<GuideUI>> syncGroupDic = new(StringComparer.Ordinal);

    public BeginnerQuestUI? questUI;
    public SceneObject? obj;
    public RecordType targetRecord;
    public int recordStep = -1;
    public int mCurrrentStep = -1;
    public string syncGroup = "";
    public int syncGroupMaxShowCnt = 1;

    private Routine? mStepCheckRoutine;
    private readonly EventFollower<QuestRecord> questEvents;

    public bool isActiveObj { get; private set; }

    public GuideUI? syncObj => syncObjs is { Count: > 0 } list ? list[0] : null;

    public List<GuideUI>? syncObjs => syncGroup.Length > 0 && syncGroupDic.TryGetValue(syncGroup, out var list) && list.Count > 0 ? list : null;

    public int syncOtherShowCnt => syncObjs?.Count(g => g != this && g.isActiveObj) ?? 0;

    public static void AddSyncGroup(string group, GuideUI guide)
    {
        if (!syncGroupDic.TryGetValue(group, out var list))
            syncGroupDic[group] = list = [];
        // A second entry would outlive RemoveSyncGroup, which takes out only one.
        if (!list.Contains(guide))
            list.Add(guide);
    }

    public static void RemoveSyncGroup(string group, GuideUI guide)
    {
        if (syncGroupDic.TryGetValue(group, out var list))
            list.Remove(guide);
    }

    public static bool ContainSyncGroup(GuideUI guide) => syncGroupDic.TryGetValue(guide.syncGroup, out var list) && list.Contains(guide);

    public void Show()
    {
        if (SceneObject.ActiveSelf)
            return;
        SceneObject.SetActive(true);
        _UpdateCurrentStep(false);
        Refresh();
    }

    public void Hide()
    {
        // Cleared before the others refresh, so that they see the freed place: with a maximum of
        // 1, the next matching marker now counts 0 others and may show.
        isActiveObj = false;
        // Looping over a copy keeps the loop valid if a refresh changes the group's list.
        foreach (var other in syncObjs?.Where(g => g != this).ToList() ?? [])
            other.Refresh();
        SceneObject.SetActive(false);
    }

    public void Refresh()
    {
        // A marker without a target record skips the quest and group tests and does not set
        // isActiveObj, so it takes up no place in a group.
        if (targetRecord == RecordType.none)
        {
            ShowObj(StepMatches());
            return;
        }
        isActiveObj = MayShow() && StepMatches();
        ShowObj(isActiveObj);
    }

    // A marker coming into view says where it stands on the window.
    private void ShowObj(bool show)
    {
        if (obj is null)
            return;
        var appears = show && !obj.ActiveSelf;
        obj.SetActive(show);
        if (!appears || !UIManager.HasInstance)
            return;
        var at = UIManager.Instance!.uiCamera.WorldToScreenPoint(obj.Transform.Position);
        Log.Info("GuideUI", string.Create(CultureInfo.InvariantCulture, $"{SceneObject.Name} shows at step {mCurrrentStep}, at {at.X:0} {at.Y:0}"));
    }

    /// <summary>
    /// Callers that pass false call Refresh themselves right after; the polling routine passes
    /// true, so obj is touched only when the step has changed.
    /// </summary>
    public void _UpdateCurrentStep(bool refresh)
    {
        var step = GuideStep.Compute(targetRecord, questUI);
        if (step == mCurrrentStep)
            return;
        mCurrrentStep = step;
        if (refresh)
            Refresh();
    }

    public GuideUI()
    {
        // Built in the constructor because a field initialiser cannot refer to the instance's own
        // handler.
        questEvents = new(q => q.OnChangeBeginnerQuest += OnChangeBeginnerQuest, q => q.OnChangeBeginnerQuest -= OnChangeBeginnerQuest);
    }

    protected override void OnEnable()
    {
        questEvents.Follow(VNRecord.questRecord);
        if (syncGroup.Length > 0)
            AddSyncGroup(syncGroup, this);
        _UpdateCurrentStep(false);
        Refresh();
        StartStepCheck();
    }

    protected override void OnDisable()
    {
        Leave();
        StopRoutine(mStepCheckRoutine);
        // StartStepCheck starts a routine only while this is null, so without the reset polling
        // would not resume on the next enable.
        mStepCheckRoutine = null;
    }

    protected override void OnDestroy() => Leave();

    private void Leave()
    {
        questEvents.Follow(null);
        if (syncGroup.Length > 0)
            RemoveSyncGroup(syncGroup, this);
    }

    private void OnChangeBeginnerQuest(int status)
    {
        Refresh();
        // Polling ends when the quest moves to another record type; this starts it again when the
        // new quest is the marker's own.
        StartStepCheck();
    }

    /// <summary>
    /// A recordStep of -1 means any step except Pending: it matches 0 or 3, but not -2.
    /// </summary>
    private bool StepMatches() => recordStep == mCurrrentStep || (recordStep == -1 && mCurrrentStep != GuideStep.Pending);

    private bool MayShow()
    {
        if (VNRecord.questRecord?.beginnerQuest is not { } quest || quest.recordType != targetRecord)
            return false;
        // A cleared quest hides its markers, except for unit_battle_setting, whose flow goes on to
        // steps 4 and 5 once the reward can be taken.
        if (targetRecord != RecordType.unit_battle_setting && quest.IsClear)
            return false;
        // A maximum of zero or less sets no limit.
        return syncGroup.Length == 0 || syncGroupMaxShowCnt <= 0 || syncOtherShowCnt < syncGroupMaxShowCnt;
    }

    private bool Polls => VNRecord.questRecord?.beginnerQuest is { } quest && (targetRecord == RecordType.none || quest.recordType == targetRecord);

    private void StartStepCheck()
    {
        if (mStepCheckRoutine is null && Polls && SceneObject.ActiveInHierarchy)
            mStepCheckRoutine = StartRoutine(_StepCheck());
    }

    private IEnumerator _StepCheck()
    {
        while (Polls)
        {
            _UpdateCurrentStep(true);
            yield return new WaitForSeconds(PollInterval);
        }
        // Marks the routine as ended, so that a later quest change can start a new one.
        mStepCheckRoutine = null;
    }
}
