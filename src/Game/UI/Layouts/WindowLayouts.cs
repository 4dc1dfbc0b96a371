/*
 * Lists which builder makes which window of the framework, as entries of the window catalogue.
 * Built ties a window type to a layout method, Template ties a resource path to one, and
 * NotBuiltYet names a type without a builder.
 */
using Vortane.QX;
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane;

/// <summary>The window framework's own lines of the window catalogue: the generic dialogs, the busy indicator and the toast.</summary>
public static class WindowLayouts
{
    /// <summary>
    /// Builders are passed as delegates; the OK dialogs need a lambda because their builder takes
    /// an argument. Types may share a builder, as ExitPopup and YesNoPopup do.
    /// </summary>
    public static readonly WindowEntry[] Entries =
    [
        Built(W.DropItemPopup, DialogLayouts.DropItem),
        Built(W.ExitPopup, DialogLayouts.YesNo),
        Built(W.InfoTextPopup, DialogLayouts.InfoText),
        Built(W.InputPopup, DialogLayouts.Input),
        Built(W.OKPopup, () => DialogLayouts.OK(notCancel: false)),
        Built(W.OKPopup_NotCancel, () => DialogLayouts.OK(notCancel: true)),
        Built(W.PartsSellPopup, DialogLayouts.Sell),
        Built(W.TextMessagePopup, DialogLayouts.TextMessage),
        Built(W.UserLevelUPPopup, DialogLayouts.UserLevelUp),
        NotBuiltYet(W.WarningMessagePopup),
        Built(W.WarningOKPopup_NotCancel, () => DialogLayouts.OK(notCancel: true)),
        Built(W.YesNoPopup, DialogLayouts.YesNo),
        Template(Loading.ResourcePath, BusyLayouts.Loading),
        Template(ToastMessageUI.TemplatePath, BusyLayouts.Toast),
    ];
}
