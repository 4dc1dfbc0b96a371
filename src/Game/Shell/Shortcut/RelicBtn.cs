using Engine;
using Engine.Localization;

namespace Vortane.QX;

/// <summary>Opens the relic window once the chapter that unlocks relics is cleared; before, it tells why it is locked.</summary>
public sealed class RelicBtn : UIParts
{
    public const int UnlockStage = 60192;
    public const string LockTerm = "RelicLockMessage";

    public SceneObject? lockObj;

    private BattleRecord? battle;

    public bool subscribe => battle is not null;

    public static bool IsUnlocked => VNRecord.battleRecord?.lastClearStage >= UnlockStage;

    protected override void OnEnable()
    {
        if (battle is null && VNRecord.battleRecord is { } record)
        {
            battle = record;
            record.OnClearChapter += Refresh;
        }
        Refresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    public override void Refresh() => lockObj?.SetActive(!IsUnlocked);

    public void OnClickBtn()
    {
        if (IsUnlocked)
        {
            if (ShortcutWindows.IsOpen(UIManager.UIWindowType.RelicPopup))
                return;
            UISound.Button();
            ShortcutWindows.Open(UIManager.UIWindowType.RelicPopup);
            return;
        }
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.InfoTextPopup))
            return;
        UISound.Fail();
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.InfoTextPopup, true, LocalizationManager.GetTranslation(LockTerm) ?? LockTerm);
    }

    private void Unsubscribe()
    {
        if (battle is not null)
            battle.OnClearChapter -= Refresh;
        battle = null;
    }
}
