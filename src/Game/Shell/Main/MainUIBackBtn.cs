namespace Vortane.QX;

/// <summary>The on-screen back button of the menu bar.</summary>
public sealed class MainUIBackBtn : UIParts
{
    public void OnClickBtn()
    {
        UISound.Button();
        if (MainUI.HasInstance)
            MainUI.Instance?.ChangePrevScreen();
    }
}
