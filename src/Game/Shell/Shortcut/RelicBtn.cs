/*
 * Compares the last cleared stage with UnlockStage to decide both the lock mark and what a press
 * does. The mark is refreshed on enable and whenever the followed battle record reports a cleared
 * chapter.
 */
using Engine;
using Engine.Localization;

namespace Vortane.QX;

/// <summary>Opens the relic window once the chapter that unlocks relics is cleared; before, it tells why it is locked.</summary>
public sealed class RelicBtn : UIParts
{
    public const int UnlockStage = 60192;
    public const string LockTerm = "RelicLockMessage";

    public SceneObject? lockObj;

    private readonly EventFollower<BattleRecord> battle;

    public RelicBtn() => battle = new(b => b.OnClearChapter += Refresh, b => b.OnClearChapter -= Refresh);

    /// <summary>
    /// The unlocking stage itself counts: 60192 unlocks, 60191 does not. Without a battle record
    /// the comparison with null is false, so relics read as locked.
    /// </summary>
    public static bool IsUnlocked => VNRecord.battleRecord?.lastClearStage >= UnlockStage;

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnSubscribe(bool on) => battle.Follow(on ? VNRecord.battleRecord : null);

    public override void Refresh() => lockObj?.SetActive(!IsUnlocked);

    public void OnClickBtn()
    {
        if (IsUnlocked)
        {
            // A window already open ends the press before the sound, so repeated presses stay
            // silent.
            if (ShortcutWindows.IsOpen(UIManager.UIWindowType.RelicPopup))
                return;
            UISound.Button();
            ShortcutWindows.Open(UIManager.UIWindowType.RelicPopup);
            return;
        }
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.InfoTextPopup))
            return;
        UISound.Fail();
        // Without a translation the term itself is shown, so the message is not null.
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.InfoTextPopup, true, LocalizationManager.GetTranslation(LockTerm) ?? LockTerm);
    }
}
