using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The terms popup of Korean-language devices: confirm is enabled only with both boxes ticked, and
/// the back key does nothing. It counts as shown as soon as it opens, so it comes once per device.
/// </summary>
public sealed class ServicePopup : UIPopup
{
    public const string PreferenceKey = "ServicePopup_IsShow";

    public UIButton? okBtn;
    public UIToggle? toggle_1;
    public UIToggle? toggle_2;
    public bool accept1;
    public bool accept2;

    public static bool ServicePopup_IsShow => Preferences.GetInt(PreferenceKey, 0) == 1;

    public override void ShowUI(object[] datas)
    {
        Preferences.SetInt(PreferenceKey, 1);
        Preferences.Save();
        base.ShowUI(datas);
        Refresh();
    }

    public override void Refresh()
    {
        if (okBtn is not null)
            okBtn.IsEnabled = accept1 && accept2;
    }

    public void OnChangeCheckBox1(bool value)
    {
        accept1 = value;
        Refresh();
    }

    public void OnChangeCheckBox2(bool value)
    {
        accept2 = value;
        Refresh();
    }

    public void OnOkButtonPressed()
    {
        if (!accept1 || !accept2)
            return;
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    public override bool BackBtnAction() => true;
}
