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
    }
}
