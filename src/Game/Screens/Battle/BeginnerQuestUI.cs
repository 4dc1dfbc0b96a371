/*
 * Shows the current beginner quest and lets the player claim it, open the list or fold the panel.
 * OnSubscribe attaches two followers, one for stage changes and one for quest changes, and both
 * lead to Refresh. Refresh reads the quest anew from VNRecord and rewrites the widgets, so no copy
 * of the quest is kept here. Folding touches contents alone, while Refresh decides the visibility
 * of obj, so a refresh leaves the fold as the player set it.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The beginner-quest tracker of normal stages: the quest's text with its progress, its rewards, the
/// button that takes the reward once it is ready, the button to the quest list and the fold arrow.
/// </summary>
public sealed class BeginnerQuestUI : UIParts
{
    public const float FoldedArrowY = -24;
    public const float OpenArrowY = -54;

    public SceneObject? obj;
    public SceneObject? contents;
    public UILabel? nameLabel;
    public UILabel? btnLabel;
    public UIButton? acceptBtn;
    public SceneObject? infoBtn;
    public UIGrid? rewardGrid;
    public UISprite? arrowBtn;

    /// <summary>The reward icons; each is shown with one <see cref="RewardData"/>.</summary>
    public List<UIParts> rewardUIList { get; } = [];

    private readonly EventFollower<BattleRecord> stageEvents;
    private readonly EventFollower<QuestRecord> questEvents;

    /// <summary>
    /// Each follower gets a matching pair of delegates, one to attach and one to detach; a handler
    /// changed in one must be changed in the other, or it would stay attached.
    /// </summary>
    public BeginnerQuestUI()
    {
        stageEvents = new(r => r.OnChangeStage += Refresh, r => r.OnChangeStage -= Refresh);
        questEvents = new(q => q.OnChangeBeginnerQuest += QuestRecord_OnChangeBeginnerQuest, q => q.OnChangeBeginnerQuest -= QuestRecord_OnChangeBeginnerQuest);
    }

    /// <summary>
    /// Evaluated at each use; null while there is no quest record or it has no beginner quest.
    /// </summary>
    private static QuestInfo? quest => VNRecord.questRecord?.beginnerQuest;

    /// <summary>False while the tracker is folded.</summary>
    public bool isOnUI => contents?.ActiveSelf ?? true;

    /// <summary>
    /// Passing null when switched off makes the followers let go of the records they were given.
    /// </summary>
    protected override void OnSubscribe(bool on)
    {
        stageEvents.Follow(on ? VNRecord.battleRecord : null);
        questEvents.Follow(on ? VNRecord.questRecord : null);
    }

    public void QuestRecord_OnChangeBeginnerQuest(int change) => Refresh();

    public override void Refresh()
    {
        // Read once so that the whole refresh describes one quest.
        var current = quest;
        var open = current is { IsOpen: true };
        // An open quest outside normal stages hides obj but still gets its texts written below; a
        // missing or closed quest hides it and stops.
        obj?.SetActive(open && VNRecord.battleRecord?.selectMode == StageType.Normal);
        if (!open)
            return;
        if (nameLabel is not null)
            nameLabel.Text = UIText.Format("{0} ({1}/{2})", current!.name, current.progress, current.checkCount);
        var ready = current!.acceptableReward;
        if (btnLabel is not null)
            btnLabel.Text = UIText.Term(ready ? "RewardAccept" : "Progress");
        if (acceptBtn is not null)
            acceptBtn.IsEnabled = ready;
        var rewards = current.rewards;
        // Runs over the icon slots, not the rewards: with three slots and two rewards, slots 0 and
        // 1 are filled and slot 2 is hidden. Rewards beyond the last slot are not shown.
        for (var i = 0; i < rewardUIList.Count; i++)
        {
            if (i < rewards.Count)
                rewardUIList[i].ShowUI([rewards[i]]);
            else
                rewardUIList[i].HideUI();
        }
        // Comes after the loop, once it is settled which slots are visible.
        rewardGrid?.Reposition();
    }

    public void OnClickAcceptBtn()
    {
        // Readiness is tested again at the click, since the button's state dates from the last
        // refresh.
        if (quest is { acceptableReward: true } current)
            QuestClaim.Accept(current, stackMessage: true);
    }

    public void OnClickListBtn()
    {
        UISound.Button();
        // Leaves early when the popup is already the current window, so a second tap does not
        // spawn another.
        if (UIManager.Instance is not { } ui || ui.CheckCurrentWindow(UIManager.UIWindowType.BeginnerQuestPopup, []))
            return;
        if (ui.SpawnUIScreen(UIManager.UIWindowType.BeginnerQuestPopup, true) is null)
            MainUI.ShowComingSoon();
    }

    public void OnClickToggleBtn()
    {
        UISound.Button();
        if (contents is null)
            return;
        var open = !contents.ActiveSelf;
        contents.SetActive(open);
        if (arrowBtn is null)
            return;
        // Open gives the flipped arrow at -54, folded the plain arrow at -24; both are set from
        // the same flag so picture and place agree.
        arrowBtn.Flip = open ? Flip.Vertically : Flip.Nothing;
        arrowBtn.Transform.LocalPosition = new System.Numerics.Vector3(0, open ? OpenArrowY : FoldedArrowY, 0);
    }
}
