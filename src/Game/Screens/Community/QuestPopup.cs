using Engine;

namespace Vortane.QX;

/// <summary>
/// The quests of one type at a time, chosen with tabs: claimable and open ones first, claimed ones
/// last; a step row above the list for types with step quests; the time to the next reset on the daily
/// and weekly tabs. Opened with a tab index (an int) or nothing.
/// </summary>
public sealed class QuestPopup : UIPopup, IQuestGridParent
{
    public const string OpenSound = "weapon_popup";

    public QuestType defaultQuestType = QuestType.Daily;
    public QuestGrid? listView;
    public QuestGrid? noneStepListView;
    public QuestStepUI? stepUI;
    public string openVoice = "robot_voice_reload";
    public Transform? filterParent;
    public RemainTimeLabel? remainTimelabel;

    private readonly EventFollower<QuestRecord> quests;

    public QuestPopup()
    {
        quests = new(
            q => { q.OnResetData += Refresh; q.OnAcceptReward += OnAcceptReward; },
            q => { q.OnResetData -= Refresh; q.OnAcceptReward -= OnAcceptReward; });
    }

    public List<IQuestGridFilter> filterList { get; } = [];

    public IQuestGridFilter? selectFilter { get; private set; }

    protected override void Start() => CollectFilters();

    /// <summary>The tabs under the tab parent in scene order, each told this popup is its grid.</summary>
    public void CollectFilters()
    {
        filterList.Clear();
        if (filterParent is null)
            return;
        foreach (var tab in filterParent.SceneObject.GetComponentsInChildren<Component>(true).OfType<IQuestGridFilter>())
        {
            tab.SetGrid(this);
            filterList.Add(tab);
        }
    }

    protected override void OnSubscribe(bool on)
    {
        quests.Follow(on ? VNRecord.questRecord : null);
        if (on)
            VNRecord.OnUpdateRemainTime += RefreshRemainTimeLabel;
        else
            VNRecord.OnUpdateRemainTime -= RefreshRemainTimeLabel;
    }

    public override void ShowUI(object[] datas)
    {
        if (filterList.Count == 0)
            CollectFilters();
        if (listView is not null)
            listView.parentView = this;
        if (noneStepListView is not null)
            noneStepListView.parentView = this;
        UISound.Play(OpenSound);
        if (openVoice.Length > 0)
            UISound.Play(openVoice);
        var index = datas is [int tab, ..] ? tab : 0;
        if (filterList.Count > 0)
            selectFilter = filterList[Math.Clamp(index, 0, filterList.Count - 1)];
        // A record loaded after the popup was enabled is followed from here.
        if (subscribe)
            quests.Follow(VNRecord.questRecord);
        base.ShowUI(datas);
        Log.Info("QuestPopup", $"Shown on {CurrentType} with {Listed()}");
    }

    // The count and names of the quests listed, for the log.
    private string Listed()
    {
        var list = GetList();
        return $"{list.Count} quests: {string.Join(" | ", list.Select(q => q.name))}";
    }

    private QuestType CurrentType => selectFilter?.questType ?? defaultQuestType;

    public List<QuestInfo> GetList()
    {
        var type = CurrentType;
        // Only achievements leave out the locked and the claimed ones.
        var achievement = type == QuestType.Achievement;
        var list = VNRecord.questRecord?.GetQuestList(type, achievement, achievement, RecordType.none) ?? [];
        return defaultQuestType == QuestType.Attendance ? [.. list] : Sort(list);
    }

    /// <summary>Unclaimed before claimed, open before locked, claimable before the rest, then group and id.</summary>
    public static List<QuestInfo> Sort(IEnumerable<QuestInfo> list) =>
        [.. list.OrderBy(q => q.acceptedReward).ThenBy(q => !q.IsOpen).ThenBy(q => !q.acceptableReward).ThenBy(q => q.group).ThenBy(q => q.dataID)];

    public bool Select(QuestInfo quest) => true;

    public void SelectFilter(IQuestGridFilter filter, bool refresh)
    {
        if (selectFilter == filter)
            return;
        selectFilter = filter;
        if (refresh)
            Refresh();
        Log.Info("QuestPopup", $"Tab {filter.questType} with {Listed()}");
    }

    public override void Refresh()
    {
        base.Refresh();
        var used = listView;
        if (selectFilter is { } tab && noneStepListView is not null)
        {
            var steps = VNRecord.questRecord?.GetQuestStep(tab.questType);
            if (steps is { Count: > 0 })
            {
                stepUI?.ShowUI([steps]);
                noneStepListView.HideUI();
            }
            else
            {
                stepUI?.HideUI();
                listView?.HideUI();
                used = noneStepListView;
            }
        }
        else if (stepUI is not null)
        {
            if (VNRecord.questRecord?.GetQuestStep(defaultQuestType) is { Count: > 0 } steps)
                stepUI.ShowUI([steps]);
            else
                stepUI.HideUI();
        }
        if (used is not null)
        {
            if (!used.isShow)
                used.ShowUI();
            else
                used.Refresh();
        }
        foreach (var filter in filterList)
            filter.Refresh();
        RefreshRemainTimeLabel();
    }

    public void RefreshRemainTimeLabel()
    {
        if (remainTimelabel is null)
            return;
        if (selectFilter is null)
        {
            remainTimelabel.HideLabel();
            return;
        }
        remainTimelabel.ShowLabel(selectFilter.questType switch
        {
            QuestType.Daily => PeriodType.Daily,
            QuestType.Weekly => PeriodType.Weekly,
            _ => PeriodType.None,
        });
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    private void OnAcceptReward(QuestType type) => Refresh();
}
