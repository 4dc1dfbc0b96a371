/*
 * Shows the stage given by the screen's chapter and difficulty, and starts it. No stage is stored:
 * selectStageData asks the parent at each use, so Refresh and the press handlers work on the
 * current choice. The start goes through the battle record first, then the loading of the battle
 * stage, then the change to the battle screen. The other presses open popups for the same stage.
 */
using Engine;
using Engine.Widgets;
using static Vortane.QX.StageData.RespawnData;

namespace Vortane.QX;

/// <summary>The selected chapter's panel: description, boss, clear rewards, modifiers and the start button.</summary>
public sealed class WorldMapSelectUI : UIParts, ISelectStageInfo
{
    public const int ShownModifiers = 2;

    /// <summary>
    /// Static, so the panels of all planets share it and a stage's missing boss range is logged
    /// once until Reset clears the set.
    /// </summary>
    private static readonly HashSet<int> reportedBosses = [];

    internal static void Reset() => reportedBosses.Clear();

    public WorldMapScreen? parent;
    public List<RewardUI> dropPartsUI = [];
    public UISprite? bossIcon;
    public UISprite? iconBG;
    public UILabel? nameLabel;
    public UIButton? startBtn;
    public UILabel? statusLabel;
    public SceneObject? addStatusMoreBtn;
    public SceneObject? lockedStartArea;

    public StageData? selectStageData => parent?.selectStageData;

    public void SelectStageInfo(StageData select) => Refresh();

    public override void Refresh()
    {
        // No selection gives null, which fails this pattern just as a stage of another type does,
        // and the whole panel is hidden. A later Refresh with a normal stage brings it back.
        if (selectStageData is not { stageType: StageType.Normal } stage)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (nameLabel is not null)
            nameLabel.Text = stage.desc ?? "";
        if (statusLabel is not null)
            statusLabel.Text = stage.GetAddStatusTextList(ShownModifiers);
        // Two modifiers fit in the label and keep the plus hidden; a third makes it appear.
        addStatusMoreBtn?.SetActive(stage.GetAddStatusCount() > ShownModifiers);
        if (stage.GetBossData() is { } boss)
        {
            if (bossIcon is not null)
                bossIcon.SpriteName = BattleHudArt.SpriteOr(boss.icon, BattleHudArt.BossDefault);
            if (iconBG is not null)
                iconBG.Color = boss.iconColor;
        }
        var rewards = stage.rewardList;
        // Goes by the slots, not the rewards. With four slots and two rewards, the first two are
        // filled and the others hidden, which clears what an earlier stage left there; a fifth
        // reward has no slot.
        for (var i = 0; i < dropPartsUI.Count; i++)
        {
            if (i < rewards.Count)
                dropPartsUI[i].ShowUI([rewards[i]]);
            else
                dropPartsUI[i].HideUI();
        }
        if (startBtn is not null)
            startBtn.IsEnabled = stage.IsOpenStage;
        lockedStartArea?.SetActive(!stage.IsOpenStage);
    }

    /// <summary>A press on the dimmed start of a locked stage tells what opens it.</summary>
    public void OnClickLockedStart()
    {
        if (selectStageData is { IsOpenStage: false } stage)
            UnlockText.Refuse(UnlockText.ForStage(stage));
    }

    public void OnClickStartBtn()
    {
        if (selectStageData is not { IsOpenStage: true } stage || VNRecord.battleRecord is not { } battle)
            return;
        // A stage that is already the chosen normal stage is not started or loaded again; the
        // press then only leads to the battle screen.
        if (stage.id != battle.normalStageRecord?.selectStageID)
        {
            // Checked before StartStage, so a refusal during loading leaves the battle record as
            // it was.
            if (BattleStage.Existing is { state: BattleStage.StageState.LoadStage })
            {
                UISound.Fail();
                return;
            }
            // On failure the player stays on the map with the popups untouched. Loading comes only
            // after a successful start.
            if (!battle.StartStage(StageType.Normal, stage.planet, stage.id, true))
            {
                UISound.Fail();
                return;
            }
            Engine.Log.Info($"[WorldMap] Stage {stage.id} started from the map");
            UISound.Button();
            MapUI.Windows?.CloseAllPopup();
            BattleStage.Existing?.LoadStage(false);
        }
        else
        {
            Engine.Log.Info($"[WorldMap] Stage {stage.id} runs already");
            UISound.Button();
        }
        MapUI.Main?.ChangeType(ScreenType.Battle);
    }

    public void OnClickBossIcon()
    {
        if (selectStageData is not { } stage || stage.GetBossData() is not { } boss)
            return;
        // The popup needs a level for the enemy it shows and takes the upper end of the boss
        // range, so without a range nothing opens.
        if (!stage.respawnLevelRange.TryGetValue(RespawnType.boss, out var range))
        {
            if (reportedBosses.Add(stage.id))
                Log.e($"[WorldMap] Stage {stage.id} has a boss without a boss level range");
            return;
        }
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.UnitInfoPopup, new Enemy(boss, range.maxLevel, null));
    }

    public void OnClickDropMoreBtn()
    {
        UISound.Button();
        if (selectStageData is { } stage)
            ShortcutWindows.OpenOnce(UIManager.UIWindowType.DropPartsListPopup, stage);
    }

    public void OnClickBattleStatus()
    {
        UISound.Button();
        if (selectStageData is { } stage)
            ShortcutWindows.OpenOnce(UIManager.UIWindowType.StageStatusInfoPopup, stage);
    }

    public void OnClickBackBtn()
    {
        UISound.Button();
        MapUI.Main?.ChangePrevScreen();
    }
}
