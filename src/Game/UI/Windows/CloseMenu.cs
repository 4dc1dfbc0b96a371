using System.Numerics;
using Engine;
using Engine.Tweening;
using TweenEase = Engine.Tweening.Ease;
using Vortane.QX;

namespace Vortane;

/// <summary>The sliding close button, shown while a popup other than the listed kinds is on top.</summary>
public sealed class CloseMenu : Component
{
    private static readonly HashSet<UIManager.UIWindowType> hiddenFor =
    [
        UIManager.UIWindowType.WarningMessagePopup, UIManager.UIWindowType.VersionCheckPopup, UIManager.UIWindowType.ExitPopup,
        UIManager.UIWindowType.WeaponChangePopup, UIManager.UIWindowType.MakeResultPopup, UIManager.UIWindowType.PartsListPopup,
        UIManager.UIWindowType.DropItemPopup, UIManager.UIWindowType.LaboClassUPPopup, UIManager.UIWindowType.PartsReinforcePopup,
        UIManager.UIWindowType.GameOver_Boss, UIManager.UIWindowType.Intro, UIManager.UIWindowType.DungeonResultPopup_Success,
        UIManager.UIWindowType.DungeonResultPopup_Fail, UIManager.UIWindowType.TowerResultPopup_Success,
        UIManager.UIWindowType.TowerResultPopup_Fail, UIManager.UIWindowType.BuyPopup, UIManager.UIWindowType.DropPartsResultPopup,
        UIManager.UIWindowType.DropPartsResultListPopup, UIManager.UIWindowType.PartsGachaPopup_AD,
        UIManager.UIWindowType.PartsGachaPopup_Cash, UIManager.UIWindowType.BattleEquipPopup, UIManager.UIWindowType.RobotScreenPopup,
        UIManager.UIWindowType.MakeResultListPopup, UIManager.UIWindowType.RobotStatusScreen, UIManager.UIWindowType.BluePrintMakePopup,
        UIManager.UIWindowType.DropResultListPopup, UIManager.UIWindowType.CreditPopup, UIManager.UIWindowType.LaboPopup,
        UIManager.UIWindowType.GuideMessagePopup, UIManager.UIWindowType.BuyPopupExtra, UIManager.UIWindowType.OKPopup_NotCancel, UIManager.UIWindowType.WarningOKPopup_NotCancel,
        UIManager.UIWindowType.ServicePopup, UIManager.UIWindowType.OfflinePopup, UIManager.UIWindowType.RobotRecreatePopup,
        UIManager.UIWindowType.InputPopup, UIManager.UIWindowType.DPSDungeonResultPopup_Success, UIManager.UIWindowType.ChatPopup,
        UIManager.UIWindowType.LaboStageResultPopup_Success, UIManager.UIWindowType.LaboStageResultPopup_Fail,
        UIManager.UIWindowType.WormholeEquipPopup, UIManager.UIWindowType.RelicPopup, UIManager.UIWindowType.WormholeResultPopup,
    ];

    public SceneObject? btnObj;
    public float hideYPos;
    public float showYPos;
    public bool isShow;

    /// <summary>Asked for the unit info popup, which shows the button only in its confirm mode.</summary>
    public static Func<UIWindow, bool> IsConfirmPopup { get; set; } = _ => false;

    internal static void Reset() => IsConfirmPopup = _ => false;

    protected override void Awake()
    {
        hideYPos = -10 - (Engine.Screen.Height - Util.GetSafeArea().Bottom);
        if (btnObj is not null)
            btnObj.Transform.LocalPosition = new Vector3(0, hideYPos, 0);
    }

    /// <summary>Shows or hides the button for the window now on top.</summary>
    public void ApplyUI()
    {
        var current = UIManager.HasInstance ? UIManager.Instance!.GetCurrentWindow() : null;
        if (current is { UIType: UIManager.UIWindowType.TextMessagePopup or UIManager.UIWindowType.UserLevelUPPopup })
            return;
        var show = current is not null && current.windowType != WindowTransition.WindowType.Screen && current.UIType switch
        {
            UIManager.UIWindowType.UnitInfoPopup => IsConfirmPopup(current),
            var type => !hiddenFor.Contains(type),
        };
        if (show == isShow)
            return;
        isShow = show;
        if (btnObj is not null)
        {
            btnObj.MoveTo(TweenArgs.Hash("position", new Vector3(0, show ? showYPos : hideYPos, 0), "time", 0.2f,
                "easetype", TweenEase.EaseInOutSine, "islocal", true));
        }
    }
}
