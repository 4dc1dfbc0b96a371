using Engine;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// The layouts of the window framework, each registered under its resource path: the generic
/// dialogs as "UI/UIPopup/{type}", the busy indicator as "Loading" and the toast as "ToastMessage".
/// </summary>
public static class WindowLayouts
{
    private static readonly (string Path, Func<SceneObject> Build)[] layouts =
    [
        (UIManager.WindowPath(UIManager.UIWindowType.YesNoPopup), DialogLayouts.YesNo),
        (UIManager.WindowPath(UIManager.UIWindowType.ExitPopup), DialogLayouts.YesNo),
        (UIManager.WindowPath(UIManager.UIWindowType.OKPopup), () => DialogLayouts.OK(notCancel: false)),
        (UIManager.WindowPath(UIManager.UIWindowType.OKPopup_NotCancel), () => DialogLayouts.OK(notCancel: true)),
        (UIManager.WindowPath(UIManager.UIWindowType.WarningOKPopup_NotCancel), () => DialogLayouts.OK(notCancel: true)),
        (UIManager.WindowPath(UIManager.UIWindowType.InputPopup), DialogLayouts.Input),
        (UIManager.WindowPath(UIManager.UIWindowType.TextMessagePopup), DialogLayouts.TextMessage),
        (UIManager.WindowPath(UIManager.UIWindowType.InfoTextPopup), DialogLayouts.InfoText),
        (UIManager.WindowPath(UIManager.UIWindowType.DropItemPopup), DialogLayouts.DropItem),
        (UIManager.WindowPath(UIManager.UIWindowType.UserLevelUPPopup), DialogLayouts.UserLevelUp),
        (Loading.ResourcePath, BusyLayouts.Loading),
        (ToastMessageUI.TemplatePath, BusyLayouts.Toast),
    ];

    /// <summary>Registers every layout not registered yet, so a program's own layout of a path stays.</summary>
    public static void Register()
    {
        foreach (var (path, build) in layouts)
        {
            if (!Resources.HasTemplate(path))
                Resources.RegisterTemplate(path, build);
        }
    }
}
