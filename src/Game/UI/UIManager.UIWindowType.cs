/*
 * Identifies windows for the manager: the warning dialog methods pick their own type, callers of
 * SpawnUIScreen and ChangeUIScreen pass one, and CloseWindow closes the open popups whose type
 * matches. The numbers are explicit and have gaps.
 */
namespace Vortane.QX;

public sealed partial class UIManager
{
    /// <summary>Window types: screens below 100, common popups 101 to 110, feature popups from 201.</summary>
    public enum UIWindowType
    {
        Title = 1,
        YesNoPopup = 101,
        OKPopup = 102,
        WarningOKPopup_NotCancel = 103,
        GameOver_Boss = 233,
        Intro = 234,
        DungeonResultPopup_Success = 238,
        DungeonResultPopup_Fail = 239,
        TowerResultPopup_Success = 241,
        TowerResultPopup_Fail = 242,
        RepairPopup = 262,
        ReviewPopup = 284,
        OKPopup_NotCancel = 285,
        BossClear = 289,
        DPSDungeonResultPopup_Success = 299,
        LaboStageResultPopup_Success = 317,
        LaboStageResultPopup_Fail = 318,
        WormholeResultPopup = 321,
    }
}
