/*
 * Shows one quest of a list row and sends its claim to QuestClaim. QuestGridScrollItems calls
 * SetParent and then SetData for each cell on every load, and SetData draws through Show.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One quest: name, rewards, progress and the claim button, locked until the quest before it is done.</summary>
public sealed class QuestGridScrollItem : ListObjectBase
{
    public string enableTextKey = "RewardAccept";
    public string disableTextKey = "Progress";
    public IQuestGridParent? parentView;
    public List<RewardUI> rewardUIList { get; } = [];
    public UILabel? nameLabel;
    public UIButton? acceptBtn;
    public UIProgressBar? progressSlider;
    public UILabel? progressLabel;
    public UILabel? acceptLabel;
    public SceneObject? lockObj;
    public SceneObject? completeObj;
    public SceneObject? progressObj;

    public QuestInfo? item { get; private set; }

    public void SetParent(IQuestGridParent? parent) => parentView = parent;

    /// <summary>
    /// Null marks an empty place: a row of four quests hides its last two cells. Cells are filled
    /// again later, so a real quest must switch the object back on.
    /// </summary>
    public void SetData(QuestInfo? quest)
    {
        item = quest;
        if (quest is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        Show();
    }

    public override void Show()
    {
        if (item is not { } quest)
            return;
        if (nameLabel is not null)
            nameLabel.Text = quest.name;
        var rewards = quest.rewards;
        // Runs over the slots, not the rewards: a slot without a reward is hidden, and rewards
        // beyond the slots are not shown.
        for (var i = 0; i < rewardUIList.Count; i++)
        {
            if (i < rewards.Count)
                rewardUIList[i].ShowUI([rewards[i]]);
            else
                rewardUIList[i].HideUI();
        }
        var claimable = quest.IsOpen && quest.acceptableReward;
        if (acceptBtn is not null)
            acceptBtn.IsEnabled = claimable;
        // A locked quest reads as in progress even when its reward is acceptable, because
        // claimable also needs IsOpen.
        if (acceptLabel is not null)
            acceptLabel.Text = UIText.Term(claimable ? enableTextKey : quest.acceptedReward ? "AcceptComplete" : disableTextKey);
        if (progressObj is not null)
        {
            if (progressSlider is not null)
                progressSlider.Value = Math.Clamp(quest.progressPercent, 0f, 1f);
            if (progressLabel is not null)
                progressLabel.Text = ValueText.Count(quest.progress, quest.checkCount);
            progressObj.SetActive(!quest.acceptedReward);
        }
        lockObj?.SetActive(!quest.IsOpen);
        completeObj?.SetActive(quest.acceptedReward);
    }

    public void OnClickAccept()
    {
        // Checks the quest's present state again, which may have changed since the button was
        // drawn.
        if (item is { IsOpen: true, acceptableReward: true } quest)
            QuestClaim.Accept(quest);
    }
}
