namespace Vortane;

/// <summary>The content of a window: what the window manager asks on reopening and on the back key.</summary>
public interface UIScreen
{
    void ShowUI(object[] datas);

    void HideUI();

    void Refresh();

    /// <summary>True when the back key was handled.</summary>
    bool BackBtnAction();

    bool CheckSameOpen(object[] datas);
}
