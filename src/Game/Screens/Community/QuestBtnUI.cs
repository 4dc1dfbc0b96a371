using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One step quest: its mark, its rewards until claimed, its name or state, a badge while it can be claimed.</summary>
public sealed class QuestBtnUI : UIParts
{
    public UISprite? icon;
    public UILabel? text;
    public SceneObject? badge;
    public const int RewardsShown = 2;

    public List<RewardUI> rewardUIList { get; } = [];
    public QuestInfo? questInfo;

    public override void ShowUI(object[] datas)
    {
        if (datas is [QuestInfo quest, ..])
            questInfo = quest;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (questInfo is not { } quest)
            return;
        base.Refresh();
        var (sprite, label, waiting) = quest.acceptedReward
            ? (CommunityArt.StepComplete, UIText.Term("Complete"), false)
            : quest.acceptableReward
                ? (CommunityArt.StepOn, UIText.Term("MissionAccept"), true)
                : (CommunityArt.StepDefault, quest.name, false);
        if (icon is not null)
            CommunityArt.Use(icon, sprite);
        if (text is not null)
            text.Text = label;
        badge?.SetActive(waiting);
        var rewards = quest.acceptedReward ? [] : quest.rewards;
        for (var i = 0; i < rewardUIList.Count; i++)
        {
            if (i < rewards.Count)
                rewardUIList[i].ShowUI([rewards[i]]);
            else
                rewardUIList[i].HideUI();
        }
    }

    /// <summary>A step is claimed only once the step before it is done.</summary>
    public void OnClickBtn()
    {
        if (questInfo is { acceptableReward: true, IsOpen: true } quest)
            QuestClaim.Accept(quest);
    }
}
