/*
 * Keeps one tab in step with the screen on view and the player's records. Refresh works out the
 * whole look from MainUI.currentScreenType and VNRecord, and the followed quest and shop events
 * simply call it again. A click goes to MainUI.ChangeType, which changes the current type; the
 * tab's selected look follows at its next Refresh.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A screen tab of the menu bar: its selected look, its lock and its badge.</summary>
public sealed class MainUITap : UIParts
{
    public const string SelectedFrame = UIArt.ButtonMain;
    public const string NormalFrame = UIArt.ButtonBlue;
    public const float SelectedRise = 18.2f;

    public ScreenType tapType;
    public MainUI? mainUI;
    public UILabel? nameLabel;
    public UISprite? frame;
    public UISprite? icon;
    public SceneObject? lockObj;
    public SceneObject? badgeObj;
    /// <summary>
    /// The look last applied by Refresh, kept so that the frame is changed only when the selection
    /// really differs.
    /// </summary>
    public bool isSelected;

    private readonly EventFollower<QuestRecord> questEvents;
    private readonly EventFollower<ShopRecord> shopEvents;

    public MainUITap()
    {
        questEvents = new(q => q.OnChangeBeginnerQuest += OnQuestChange, q => q.OnChangeBeginnerQuest -= OnQuestChange);
        shopEvents = new(s => s.OnResetBuyCount += Refresh, s => s.OnResetBuyCount -= Refresh);
    }

    protected override void OnSubscribe(bool on)
    {
        // Only the Challenge tab follows quests and only the Shop tab follows the shop. Following
        // null leaves the tab with no source, which is also how it unsubscribes.
        questEvents.Follow(on && tapType == ScreenType.Challenge ? VNRecord.questRecord : null);
        shopEvents.Follow(on && tapType == ScreenType.Shop ? VNRecord.shopRecord : null);
    }

    public override void ShowUI(object[] datas)
    {
        if (icon is not null)
            icon.Transform.LocalPosition = new Vector3(0, 13.5f, 0);
        base.ShowUI(datas);
    }

    /// <summary>
    /// Only Challenge can be locked. A missing battle or tower record fails the pattern too, so it
    /// counts as locked.
    /// </summary>
    public bool IsLocked => tapType == ScreenType.Challenge && VNRecord.battleRecord?.towerRecord is not { IsOpenStage: true };

    public override void Refresh()
    {
        if (icon is not null)
            icon.SpriteName = "btn_main_" + EnumHelper.FastToString(tapType).ToLowerInvariant();
        if (nameLabel is not null)
            nameLabel.Text = UIText.Term(EnumHelper.FastToString(tapType));
        var selected = mainUI is not null && mainUI.currentScreenType == tapType;
        // With no shop record loaded the badge is hidden.
        if (tapType == ScreenType.Shop && badgeObj is not null)
            badgeObj.SetActive(VNRecord.shopRecord?.IsCanBuyFreeProduct(ProductData.ProductGroup.Gift) ?? false);
        // Refresh also runs on quest and shop events; without this check each one would restart
        // the move.
        if (selected != isSelected)
        {
            isSelected = selected;
            if (frame is not null)
            {
                // A press ends in the button's normal sprite: the selected tab's is its lit frame.
                ButtonFrame.Set(frame, selected ? SelectedFrame : NormalFrame);
                // Only Y is replaced, so the frame keeps its X and Z while it moves to 18.2 or
                // back to 0.
                var at = frame.Transform.LocalPosition;
                Tweener.MoveTo(frame.SceneObject, at with { Y = selected ? SelectedRise : 0f }, 0.2f)
                    .SetEase(Engine.Tweening.Ease.EaseInOutSine).SetLocal();
            }
        }
        lockObj?.SetActive(IsLocked);
    }

    public void OnClickTap()
    {
        // Goes by the lock mark as Refresh last set it, so the answer matches what the player
        // sees.
        if (lockObj is { ActiveSelf: true })
        {
            UnlockText.Refuse(UnlockText.ForChallenge(StageType.Tower));
            return;
        }
        UISound.Button();
        // Clicking the tab already selected is passed on too: ChangeType then shows the same
        // screen again without a fade.
        mainUI?.ChangeType(tapType, []);
    }

    private void OnQuestChange(int status) => Refresh();
}
