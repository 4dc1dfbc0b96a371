using Engine;

namespace Vortane.QX;

// The back key.
public sealed partial class UIManager
{
    /// <summary>
    /// The back key: the top window may handle it; otherwise the top window closes, and with one
    /// window left the exit dialog opens (or comes to the front).
    /// </summary>
    public void OnBackButtonPressed()
    {
        if (IsPlayFadeInOutScreen)
        {
            Log.Info("UIManager", "The back key is ignored while a fade plays");
            return;
        }
        UISound.Button();
        if (WindowStack.Count == 0)
            return;
        if (GetCurrentWindow() is { } top && top.BackBtnAction())
            return;
        if (WindowStack.Count > 1)
        {
            CloseWindow(PopWindow());
            return;
        }
        ShowExitDialog(true);
    }

    /// <summary>The quit question: an open one comes to the top; yes saves (every column, or the changed ones) and quits.</summary>
    public void ShowExitDialog(bool saveAll)
    {
        if (FindWindowOfType(UIWindowType.ExitPopup) is { } exit)
        {
            SetLastWindow(exit);
            return;
        }
        var dialog = SpawnUIScreen(UIWindowType.ExitPopup, true, noParams)?.GetComponent<YesNoPopup>();
        dialog?.SetData("", "Exit_Desc", "Btn_Yes", "Btn_No", () =>
        {
            VNRecord.ExportDataToServer(null, true, saveAll, 0, null);
            Application.Quit();
        }, null);
    }

    private SceneObject? FindWindowOfType(UIWindowType type) => GetWindow(type)?.SceneObject;
}
