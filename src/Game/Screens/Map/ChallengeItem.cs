/*
 * Presents one challenge mode and opens its popup. Refresh derives the lock from the mode's stage
 * record and shows either the lock or the enter button. OnClickEnter goes by the lock object as
 * last shown, so Refresh has to run before clicks mean anything. Most modes open directly, but the
 * DPS mode waits for ranking data first.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>One challenge mode of the challenge screen: its title, description, lock and enter button.</summary>
public sealed class ChallengeItem : UIParts
{
    public StageType stageType;
    public SceneObject? lockObj;
    public SceneObject? enterObj;
    public UILabel? descLabel;
    public UILabel? nameLabel;

    public StageRecord? stageRecord => VNRecord.battleRecord?.GetStageRecord(stageType, -1);

    /// <summary>A placeholder, a mode without a record or one not unlocked yet is locked.</summary>
    public bool isLocked => stageType == StageType.OutOfIndex || stageRecord is not { IsOpenStage: true };

    /// <summary>The popup each mode enters through.</summary>
    public static W? EntryWindow(StageType type) => type switch
    {
        StageType.Tower => W.TowerPopup,
        StageType.Labo => W.LaboStagePopup,
        StageType.Dungeon => W.DungeonPopup,
        StageType.MecanicGrave => W.GravePopup,
        StageType.CorestoneMine => W.MinePopup,
        StageType.DPS => W.DPSDungeonPopup,
        _ => null,
    };

    public override void Refresh()
    {
        var locked = isLocked;
        // The mode's name builds the text keys: Tower reads "TowerTitle" and "TowerDesc".
        var name = EnumHelper.FastToString(stageType);
        if (nameLabel is not null)
            nameLabel.Text = UIText.Term(string.Format(CultureInfo.InvariantCulture, "{0}Title", name));
        if (descLabel is not null)
            descLabel.Text = UIText.Term(string.Format(CultureInfo.InvariantCulture, "{0}Desc", name));
        enterObj?.SetActive(!locked);
        lockObj?.SetActive(locked);
    }

    public void OnClickEnter()
    {
        if (lockObj is { ActiveSelf: true })
        {
            MainUI.ShowComingSoon();
            return;
        }
        // A mode without a popup, or one whose popup is already open, ignores the click.
        if (EntryWindow(stageType) is not { } window || ShortcutWindows.IsOpen(window))
            return;
        if (stageType != StageType.DPS)
        {
            ShortcutWindows.Open(window);
            return;
        }
        // Without a backend instance, or when the request fails, the DPS popup stays closed.
        if (BackendManager.HasInstance)
        {
            BackendManager.Instance!.GetRankingInfo((ok, _) =>
            {
                if (ok)
                    ShortcutWindows.OpenOnce(window);
            });
        }
    }
}
